/*
 * Writes a record as a CBOR map laid out as CborRecordReader expects it: the type name first, then
 * each field of the RecordShape by name. WriteRecord and WriteValue call each other for nested
 * records, and depth counts those calls. Both go by declared types, so an object of a derived
 * class is stored under the field's type with that type's fields.
 */
using System.Collections;
using System.Formats.Cbor;

namespace KnockoutAlley.Runtime.Storage;

internal static class CborRecordWriter
{
    // Deeper than any record the game keeps; it stops a record that contains itself.
    public const int MaxDepth = 64;

    public static void WriteRecord(CborWriter writer, RecordShape shape, object record, int depth)
    {
        if (depth > MaxDepth) throw new NotSupportedException($"{shape.TypeName} nests deeper than {MaxDepth} records.");
        // The map's length is fixed up front, and the extra one is the type name: three fields
        // make four entries.
        writer.WriteStartMap(shape.Fields.Count + 1);
        writer.WriteTextString(BinaryRecords.TypeKey);
        writer.WriteTextString(shape.TypeName);
        foreach (var field in shape.Fields)
        {
            writer.WriteTextString(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(record), depth);
        }
        writer.WriteEndMap();
    }

    private static void WriteValue(CborWriter writer, Type type, object? value, int depth)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        // A boxed enum matches none of the integer patterns below, so without this branch it would
        // be taken for a record.
        if (type.IsEnum)
        {
            if (Enum.GetUnderlyingType(type) == typeof(ulong)) writer.WriteUInt64(Convert.ToUInt64(value));
            else writer.WriteInt64(Convert.ToInt64(value));
            return;
        }
        switch (value)
        {
            case bool b: writer.WriteBoolean(b); return;
            case sbyte or short or int or long: writer.WriteInt64(Convert.ToInt64(value)); return;
            case byte or ushort or uint or ulong: writer.WriteUInt64(Convert.ToUInt64(value)); return;
            case float f: writer.WriteSingle(f); return;
            case double d: writer.WriteDouble(d); return;
            case string s: writer.WriteTextString(s); return;
        }
        if (RecordShape.ElementType(type) is Type element)
        {
            var items = (IList)value;
            writer.WriteStartArray(items.Count);
            // Items get the declared element type, so a null item is written as null and an enum
            // item as its number.
            foreach (var item in items) WriteValue(writer, element, item, depth);
            writer.WriteEndArray();
            return;
        }
        WriteRecord(writer, RecordShape.Of(type), value, depth + 1);
    }
}
