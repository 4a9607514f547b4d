using System.Text.Json;

namespace KnockoutAlley.Platform;

/// <summary>One button of the exit page: its caption and the one value it answers with.</summary>
public sealed record ExitPageButton(string label, string action);

/// <summary>
/// The exit page the web view shows, as the backend serves it: a JSON object
/// <c>{"title": "...", "message": "...", "buttons": [{"label": "Quit", "action": "close"}, ...]}</c>.
/// An action is "close" (leave the game), "no" (stay), "rateit" (rate this game) or a package id to open
/// in the store; one to four buttons. Anything else makes the page fail to load, as a broken page would.
/// </summary>
public sealed record ExitPageDocument(string title, string message, IReadOnlyList<ExitPageButton> buttons)
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxButtons = 4;
    private const int MaxTitle = 60;
    private const int MaxMessage = 400;
    private const int MaxLabel = 24;

    /// <summary>The page, or null with the reason it cannot be shown.</summary>
    public static ExitPageDocument? TryParse(byte[] body, out string? problem)
    {
        problem = null;
        if (body.Length > MaxBytes)
        {
            problem = $"the page is {body.Length} bytes, more than {MaxBytes}";
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail(out problem, "the page is not a JSON object");
            var title = Text(root, "title", MaxTitle, out problem);
            var message = title == null ? null : Text(root, "message", MaxMessage, out problem);
            if (title == null || message == null) return null;
            if (!root.TryGetProperty(nameof(buttons), out var list) || list.ValueKind != JsonValueKind.Array
                || list.GetArrayLength() is 0 or > MaxButtons)
                return Fail(out problem, $"\"buttons\" must be a list of 1 to {MaxButtons} buttons");
            var read = new List<ExitPageButton>();
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) return Fail(out problem, "a button is not an object");
                var label = Text(item, "label", MaxLabel, out problem);
                var action = label == null ? null : Text(item, "action", 200, out problem);
                if (label == null || action == null) return null;
                if (!IsAction(action)) return Fail(out problem, $"the button \"{label}\" has the action \"{action}\", which is none of close, no, rateit or a package id");
                read.Add(new ExitPageButton(label, action));
            }
            return new ExitPageDocument(title, message, read);
        }
        catch (JsonException e)
        {
            return Fail(out problem, "the page is not JSON: " + e.Message);
        }
    }

    public static bool IsAction(string action) => action is "close" or "no" or "rateit" || DevicePluginSettings.IsPackageId(action);

    private static string? Text(JsonElement parent, string name, int maxLength, out string? problem)
    {
        problem = null;
        if (parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            && value.GetString() is { Length: > 0 } text && text.Length <= maxLength)
            return text;
        problem = $"\"{name}\" must be a text of 1 to {maxLength} characters";
        return null;
    }

    private static ExitPageDocument? Fail(out string? problem, string reason)
    {
        problem = reason;
        return null;
    }
}
