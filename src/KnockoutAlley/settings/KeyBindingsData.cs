using System.Text.Json;
using System.Text.Json.Serialization;

namespace KnockoutAlley.Settings;

/// <summary>
/// The fight's keys as the settings file holds them, slot name to key name. Read leniently: a value that
/// is not a text is kept as its raw JSON, so it reaches the check as an unknown key and costs only its own
/// slot, never the rest of the file.
/// </summary>
[JsonConverter(typeof(KeyBindingsConverter))]
public sealed class KeyBindingsData : Dictionary<string, string>
{
    public KeyBindingsData() { }

    public KeyBindingsData(IDictionary<string, string> entries) : base(entries) { }

    /// <summary>The file held something other than a map under the keys' name.</summary>
    public bool NotAMap { get; init; }
}

internal sealed class KeyBindingsConverter : JsonConverter<KeyBindingsData>
{
    public override KeyBindingsData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return new KeyBindingsData { NotAMap = true };
        var data = new KeyBindingsData();
        foreach (var entry in root.EnumerateObject())
            data[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
        return data;
    }

    public override void Write(Utf8JsonWriter writer, KeyBindingsData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (slot, key) in value) writer.WriteString(slot, key);
        writer.WriteEndObject();
    }
}
