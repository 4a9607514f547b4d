using System.Text.Json;

namespace KnockoutAlley.Platform.Ads;

/// <summary>What the backend answered to one ask for an advertisement: a creative to show, or no fill.</summary>
public sealed record AdFill(string Network, string Kind, AdCreative Creative, float EarlyCloseSeconds)
{
    /// <summary>A fill answer, or null for no fill, an error or an answer not of that shape.</summary>
    public static AdFill? Parse(string network, string kind, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("fill", out var fill) || fill.ValueKind != JsonValueKind.True) return null;
            if (!root.TryGetProperty("creative", out var creative) || creative.ValueKind != JsonValueKind.Object) return null;
            var parsed = new AdCreative(
                Text(creative, "id"), Text(creative, "title"), Text(creative, "tagline"),
                Number(creative, "palette"), Math.Clamp(Number(creative, "seconds"), 1f, 30f));
            float early = root.TryGetProperty("earlyCloseSeconds", out var e) && e.ValueKind == JsonValueKind.Number ? e.GetSingle() : 0f;
            return parsed.Title.Length == 0 ? null : new AdFill(network, kind, parsed, Math.Max(0f, early));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Text(JsonElement o, string name)
        => o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    private static float Number(JsonElement o, string name)
        => o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0f;
}

/// <summary>A poster for one of the made-up games the networks advertise: its title, tagline, colours and video length.</summary>
public sealed record AdCreative(string Id, string Title, string Tagline, float Palette, float Seconds);

/// <summary>How a shown advertisement ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to its end (a rewarded video) or closed after being seen (a full-screen one).</summary>
    Completed,
    /// <summary>Closed before the end: a rewarded video pays nothing.</summary>
    ClosedEarly,
}
