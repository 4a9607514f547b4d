using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace KnockoutAlley.Services;

/// <summary>
/// A configuration document's text as a record. Keys it lacks keep their initial values, and so does a
/// key it sets to null: readers walk the lists and nested records without testing each for absence.
/// </summary>
public static class ConfigurationText
{
    public static bool TryParse<T>(string text, [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        try
        {
            record = JsonRecords.Deserialize<T>(text);
            FillNulls(record);
            problem = "";
            return true;
        }
        catch (RecordFormatException e)
        {
            record = null;
            problem = e.Message;
            return false;
        }
    }

    private static void FillNulls(object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            if (type.IsValueType || type == typeof(string) && field.GetValue(record) != null) continue;
            var value = field.GetValue(record);
            if (value == null)
            {
                value = type == typeof(string) ? "" : Activator.CreateInstance(type)!;
                field.SetValue(record, value);
            }
            if (value is not (string or IEnumerable)) FillNulls(value);
        }
    }
}
