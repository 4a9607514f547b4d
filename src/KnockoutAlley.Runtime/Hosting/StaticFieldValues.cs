using System.Reflection;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// The writable static fields of a game's state classes: the plain ones (numbers, flags, texts,
/// enumerations) as named values a replay keeps, and all of them as they stand, to put back after a
/// second world has used the process for a while.
/// </summary>
public static class StaticFieldValues
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static IEnumerable<FieldInfo> Writable(Type type)
        => type.ContainsGenericParameters ? [] : type.GetFields(Declared).Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static bool IsPlain(Type type)
        => type.IsEnum || type == typeof(bool) || type == typeof(int) || type == typeof(long) || type == typeof(float)
           || type == typeof(double) || type == typeof(string);

    /// <summary>The plain fields with a value, named "Namespace.Class.field".</summary>
    public static List<KeyValuePair<string, object>> CapturePlain(IEnumerable<Type> types)
    {
        var values = new List<KeyValuePair<string, object>>();
        foreach (var type in types)
            foreach (var field in Writable(type))
                if (IsPlain(field.FieldType) && field.GetValue(null) is { } value)
                    values.Add(new(type.FullName + "." + field.Name, value));
        return values;
    }

    /// <summary>Sets the named plain fields; a name no field has any more is skipped.</summary>
    public static void ApplyPlain(IEnumerable<Type> types, IEnumerable<KeyValuePair<string, object>> values)
    {
        var byName = new Dictionary<string, FieldInfo>();
        foreach (var type in types)
            foreach (var field in Writable(type))
                if (IsPlain(field.FieldType)) byName[type.FullName + "." + field.Name] = field;
        foreach (var (name, value) in values)
        {
            if (!byName.TryGetValue(name, out var field)) continue;
            var type = field.FieldType;
            object converted = type.IsEnum ? Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture))
                : type == typeof(string) ? value.ToString()! : Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
            field.SetValue(null, converted);
        }
    }

    /// <summary>Every writable field as it stands now; calling the result puts them all back.</summary>
    public static Action SaveAll(IEnumerable<Type> types)
    {
        var saved = new List<(FieldInfo Field, object? Value)>();
        foreach (var type in types)
            foreach (var field in Writable(type))
                saved.Add((field, field.GetValue(null)));
        return () =>
        {
            foreach (var (field, value) in saved) field.SetValue(null, value);
        };
    }
}
