using System.Globalization;
using System.Text;
using System.Text.Json;

namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// Per-network overrides of the backend's fill settings, from the "adNetworks" key of --settings: each
/// network's stand-in hands them on with every ask, so a run can force a fill, no fill, a slow answer or a
/// video that stops early.
/// </summary>
public static class AdNetworkSettings
{
    public const string Key = "adNetworks";

    public static readonly string[] Networks = ["unity", "admob", "vungle", "ironsource", "facebook", "applovin"];
    private static readonly string[] Fields = ["fillRate", "latencyMs", "earlyCloseSeconds"];

    private static Dictionary<string, string> _queries = new(StringComparer.Ordinal);

    /// <summary>The query the stand-in of <paramref name="network"/> adds to its asks: "" or "?fillRate=1&amp;…".</summary>
    public static string QueryFor(string network) => Volatile.Read(ref _queries).GetValueOrDefault(network, "");

    public static void Reset() => Volatile.Write(ref _queries, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <exception cref="HostingException">naming the network and field whose value is not a number in range</exception>
    public static void Apply(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new HostingException($"settings: \"{Key}\" must be an object of networks ({string.Join(", ", Networks)}), not {value.GetRawText()}.");
        var queries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var network in value.EnumerateObject())
        {
            if (!Networks.Contains(network.Name))
                throw new HostingException($"settings: \"{Key}\" has no network \"{network.Name}\"; the networks are: {string.Join(", ", Networks)}.");
            if (network.Value.ValueKind != JsonValueKind.Object)
                throw new HostingException($"settings: \"{Key}.{network.Name}\" must be an object with {string.Join(", ", Fields)}.");
            var query = new StringBuilder();
            foreach (var field in network.Value.EnumerateObject())
            {
                if (!Fields.Contains(field.Name))
                    throw new HostingException($"settings: \"{Key}.{network.Name}\" has no field \"{field.Name}\"; the fields are: {string.Join(", ", Fields)}.");
                if (field.Value.ValueKind != JsonValueKind.Number || !InRange(field.Name, field.Value.GetDouble()))
                    throw new HostingException($"settings: \"{Key}.{network.Name}.{field.Name}\" must be {Range(field.Name)}, not {field.Value.GetRawText()}.");
                query.Append(query.Length == 0 ? '?' : '&').Append(field.Name).Append('=')
                    .Append(field.Value.GetDouble().ToString(CultureInfo.InvariantCulture));
            }
            queries[network.Name] = query.ToString();
        }
        Volatile.Write(ref _queries, queries);
    }

    private static bool InRange(string field, double value) => field switch
    {
        "fillRate" => value is >= 0 and <= 1,
        "latencyMs" => value is >= 0 and <= 10000,
        _ => value is >= 0 and <= 30,
    };

    private static string Range(string field) => field switch
    {
        "fillRate" => "a number from 0 to 1",
        "latencyMs" => "a number of milliseconds from 0 to 10000",
        _ => "a number of seconds from 0 (never) to 30",
    };
}
