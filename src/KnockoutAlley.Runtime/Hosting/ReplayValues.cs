/*
 * Turns named values into a single JSON text and back, so that a reader gets the same .NET types
 * the writer was given, apart from enumerations, which return as long. Write puts a short kind tag
 * before each value, and Read uses that tag to pick the typed getter. The two switches must stay
 * in step: a tag written without a matching case in Read makes the whole text unreadable. Neither
 * method keeps state between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Named plain values as one line of JSON, each with its kind so an int stays an int:
/// {"coins": ["i", 300], "volume": ["f", 0.5], "name": ["s", "Player"]}.
/// </summary>
internal static class ReplayValues
{
    public static string Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in values)
            {
                writer.WriteStartArray(name);
                switch (value)
                {
                    case bool b: writer.WriteStringValue("b"); writer.WriteBooleanValue(b); break;
                    case int i: writer.WriteStringValue("i"); writer.WriteNumberValue(i); break;
                    case long l: writer.WriteStringValue("l"); writer.WriteNumberValue(l); break;
                    case float f: writer.WriteStringValue("f"); writer.WriteNumberValue(f); break;
                    case double d: writer.WriteStringValue("d"); writer.WriteNumberValue(d); break;
                    // A boxed enum does not match the int or long cases above, so it lands here
                    // and is stored by number. StaticFieldValues.ApplyPlain turns that long back
                    // into the field's enum type.
                    case Enum e: writer.WriteStringValue("l"); writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
                    default: writer.WriteStringValue("s"); writer.WriteStringValue(value.ToString()); break;
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        // The writer buffers its output, so its block has to end, which flushes it, before the
        // stream is read.
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <exception cref="FormatException">the text is not such an object</exception>
    public static List<KeyValuePair<string, object>> Read(string json)
    {
        var values = new List<KeyValuePair<string, object>>();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var pair = property.Value;
                if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2) throw new FormatException($"'{property.Name}' is not a [kind, value] pair");
                var value = pair[1];
                object read = pair[0].GetString() switch
                {
                    "b" => value.GetBoolean(),
                    "i" => value.GetInt32(),
                    "l" => value.GetInt64(),
                    "f" => value.GetSingle(),
                    "d" => value.GetDouble(),
                    "s" => value.GetString() ?? throw new FormatException($"'{property.Name}' has no text"),
                    var kind => throw new FormatException($"'{property.Name}' has the unknown kind '{kind}'"),
                };
                // A name that occurs twice is kept twice, in text order; ApplyPlain then leaves
                // the later value standing.
                values.Add(new(property.Name, read));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A getter used on the wrong JSON type throws InvalidOperationException, converted
            // here. A number out of range, such as 3000000000 tagged "i", already throws
            // FormatException and passes the filter.
            throw new FormatException(e.Message, e);
        }
        return values;
    }
}
