using System.Text.Json;

namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Reads the --settings file: one JSON object, handed to the game as it is.</summary>
internal static class SettingsFile
{
    /// <summary>Settings are a handful of addresses and switches; anything near this size is not a settings file.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static JsonElement Load(string path)
    {
        var text = InputFile.ReadText(path, "settings file", MaxFileBytes);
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
