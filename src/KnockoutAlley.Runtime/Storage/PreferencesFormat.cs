/*
 * Turns preference values into the bytes of the JSON file and back, for PreferencesFile to store
 * and load. Write tags each value as int, float or string, and Read uses the tag to restore the
 * same .NET type, going through ReadValue for each entry. The tag matters because the float 5 and
 * the int 5 are both written as 5. A rejected entry fails the whole read with a FormatException,
 * on which PreferencesFile moves the file aside and turns to the backup.
 */
using System.Text.Json;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The stored preferences file: readable JSON that names each value's type, e.g.
/// <c>{"format":1,"values":{"Coins":{"type":"int","value":120}}}</c>.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes existing files unreadable unless Read
    /// also learns to take the old one.
    /// </summary>
    private const int Version = 1;
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is disposed, so this block has to end before the
        // buffer is copied.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        json.WriteString("type", "int");
                        json.WriteNumber("value", i);
                        break;
                    case float f:
                        json.WriteString("type", "float");
                        // JSON has no NaN or infinities; they are kept as their names.
                        if (float.IsFinite(f)) json.WriteNumber("value", f);
                        else json.WriteString("value", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                        break;
                    // Values must be int, float or string; another type fails the cast with
                    // InvalidCastException.
                    default:
                        json.WriteString("type", "string");
                        json.WriteString("value", (string)value);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; any flaw in it makes it unreadable, with the reason in the exception.</summary>
    public static Dictionary<string, object> Read(byte[] contents)
    {
        // An editor may save the file with a UTF-8 byte-order mark; the JSON reader does not take one.
        var json = contents.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != Version)
            throw new FormatException("missing or unknown format number");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new FormatException("missing \"values\" object");

        // Keys are compared by exact characters, so "coins" and "Coins" are separate entries. If a
        // key appears twice, the later one wins.
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
            values[entry.Name] = ReadValue(entry.Name, entry.Value);
        return values;
    }

    private static object ReadValue(string key, JsonElement entry)
    {
        // The order of "type" and "value" inside an entry does not matter, and other members are
        // ignored.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
            throw new FormatException($"entry \"{key}\" needs a \"type\" and a \"value\"");

        // The kind is tested before each TryGet call because those throw on an element that is not
        // a number. An int of 2147483648 or 1.5 matches no case and ends in the default, as does
        // an unknown type name.
        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                return i;
            // A number beyond float's range, such as 1e39, is refused here rather than loaded as
            // infinity.
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f):
                return f;
            case "float" when value.ValueKind == JsonValueKind.String && NonFinite(value.GetString()) is float special:
                return special;
            case "string" when value.ValueKind == JsonValueKind.String:
                return value.GetString()!;
            default:
                throw new FormatException($"entry \"{key}\" has a bad {type.GetString()} value");
        }
    }

    /// <summary>
    /// Accepts exactly the three names Write produces, case included; null makes the caller's
    /// pattern fail, so the entry is rejected.
    /// </summary>
    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
