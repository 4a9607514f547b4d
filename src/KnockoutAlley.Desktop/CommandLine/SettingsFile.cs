using System.Text.Json;

namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Reads the --settings file: one JSON object, handed to the game as it is.</summary>
internal static class SettingsFile
{
    public static JsonElement Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot read the settings file '{path}': {e.Message}", e);
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new HostingException($"the settings file '{path}' must hold a JSON object, not {Describe(document.RootElement.ValueKind)}.");
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new HostingException($"the settings file '{path}' is not valid JSON: {e.Message}", e);
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "true or false",
    };
}
