/*
 * Converts records to and from JSON text through System.Text.Json, and can also lay JSON over a
 * record that already exists. Serialize and Deserialize hand the whole job to the serializer.
 * Overwrite instead parses the text and lets Fill and Merge walk it: Fill matches names to
 * members, and Merge either goes back into Fill for a nested record or deserializes a fresh value.
 * The readers share the same options, so values follow the same rules on both paths.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// Plain records to and from JSON: public fields and properties by name, enumerations as integers. Keys
/// missing from the text keep the record's initial values; keys the record does not know are ignored.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>
    /// Copies Options, so it must stay below it: static fields are initialized in the order they
    /// are written.
    /// </summary>
    private static readonly JsonSerializerOptions IndentedOptions = new(Options) { WriteIndented = true };

    public static string Serialize<T>(T record, bool indented = false)
        => JsonSerializer.Serialize(record, indented ? IndentedOptions : Options);

    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            // The text "null" is valid JSON but gives no record, so it is reported as a format
            // error.
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new RecordFormatException($"JSON for {typeof(T).Name} is null.");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new RecordFormatException($"Malformed JSON for {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Fills an existing record from the text: members named in it are replaced, nested records are filled
    /// in the same way, everything else keeps its current value.
    /// </summary>
    public static void Overwrite<T>(string json, T target) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            // The whole text is parsed before anything is set, so a syntax error leaves the target
            // untouched; a value of the wrong type is only found once the members before it have
            // been set.
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RecordFormatException($"JSON for {typeof(T).Name} must be an object.");
            Fill(target, document.RootElement);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new RecordFormatException($"Malformed JSON for {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Names match by exact case against the object's runtime type. Unknown names, readonly fields
    /// and indexers are passed over. With {"N":{"X":5}} and a target whose N holds X=1 and Y=2, N
    /// ends with X=5 and Y=2.
    /// </summary>
    private static void Fill(object target, JsonElement json)
    {
        var type = target.GetType();
        foreach (var property in json.EnumerateObject())
        {
            if (type.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false } field)
                field.SetValue(target, Merge(field.FieldType, field.GetValue(target), property.Value));
            else if (type.GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true, CanRead: true } member
                     && member.GetIndexParameters().Length == 0)
                member.SetValue(target, Merge(member.PropertyType, member.GetValue(target), property.Value));
        }
    }

    /// <summary>
    /// A nested record is filled in place and stays the same instance, so other references to it
    /// see the change. A null current value, or JSON that is not an object, takes the serializer's
    /// path.
    /// </summary>
    private static object? Merge(Type type, object? current, JsonElement json)
    {
        if (current != null && json.ValueKind == JsonValueKind.Object && IsPlainRecordClass(type))
        {
            Fill(current, json);
            return current;
        }
        return json.Deserialize(type, Options);
    }

    /// <summary>
    /// Structs, strings and collections are replaced whole, not merged: [3] laid over a list of 1
    /// and 2 leaves just 3.
    /// </summary>
    private static bool IsPlainRecordClass(Type type)
        => type.IsClass && type != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
}
