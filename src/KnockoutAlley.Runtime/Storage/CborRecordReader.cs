/*
 * Rebuilds a record from CBOR by following the fields of its RecordShape, mirroring what
 * CborRecordWriter produces. ReadRecord checks the stored type name, creates the record and hands
 * each known field to ReadValue, which reads scalars itself, passes arrays and lists to ReadList
 * and returns to ReadRecord for nested records. All three advance one shared CborReader, so each
 * must consume exactly one whole value. CBOR and overflow exceptions are left to
 * BinaryRecords.Deserialize, which wraps them in RecordFormatException.
 */
using System.Collections;
using System.Formats.Cbor;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>Reads records strictly by their declared types; the data never chooses what gets built.</summary>
internal static class CborRecordReader
{
    public static object ReadRecord(CborReader reader, RecordShape shape, int depth)
    {
        if (depth > CborRecordWriter.MaxDepth)
            throw new RecordFormatException($"Binary data nests records deeper than {CborRecordWriter.MaxDepth}.");
        reader.ReadStartMap();
        // The type name has to be the first entry; the peek catches an empty map, which has no key
        // to read.
        if (reader.PeekState() == CborReaderState.EndMap || reader.ReadTextString() != BinaryRecords.TypeKey)
            throw new RecordFormatException($"Binary data for {shape.TypeName} does not start with its type name.");
        var storedName = reader.ReadTextString();
        if (storedName != shape.TypeName)
            throw new RecordFormatException($"Binary data holds a {storedName}, not a {shape.TypeName}.");

        // A field absent from the data keeps the value it has after Create.
        var record = shape.Create();
        while (reader.PeekState() != CborReaderState.EndMap)
        {
            var key = reader.ReadTextString();
            var field = shape.Field(key);
            if (field == null) reader.SkipValue();
            else field.SetValue(record, ReadValue(reader, field.FieldType, depth));
        }
        reader.ReadEndMap();
        return record;
    }

    private static object? ReadValue(CborReader reader, Type type, int depth)
    {
        // A null for a value type goes on to a typed read, which throws.
        if (!type.IsValueType && reader.PeekState() == CborReaderState.Null)
        {
            reader.ReadNull();
            return null;
        }
        // Enums come before the switch because Type.GetTypeCode reports their underlying type.
        // Only ulong needs the unsigned read: a uint value such as 4000000000 still fits in a
        // long.
        if (type.IsEnum)
        {
            return Enum.GetUnderlyingType(type) == typeof(ulong)
                ? Enum.ToObject(type, reader.ReadUInt64())
                : Enum.ToObject(type, reader.ReadInt64());
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return reader.ReadBoolean();
            // Narrow integers are read wide and cast with a check, so 200 for an sbyte throws
            // OverflowException instead of wrapping to -56.
            case TypeCode.SByte: return checked((sbyte)reader.ReadInt64());
            case TypeCode.Int16: return checked((short)reader.ReadInt64());
            case TypeCode.Int32: return reader.ReadInt32();
            case TypeCode.Int64: return reader.ReadInt64();
            case TypeCode.Byte: return checked((byte)reader.ReadUInt64());
            case TypeCode.UInt16: return checked((ushort)reader.ReadUInt64());
            case TypeCode.UInt32: return reader.ReadUInt32();
            case TypeCode.UInt64: return reader.ReadUInt64();
            case TypeCode.Single: return (float)reader.ReadDouble();
            case TypeCode.Double: return reader.ReadDouble();
            case TypeCode.String: return reader.ReadTextString();
        }
        if (RecordShape.ElementType(type) is Type element) return ReadList(reader, type, element, depth);
        // Only nested records add to the depth; lists pass it on unchanged, as the declared type
        // already limits how far they nest.
        return ReadRecord(reader, RecordShape.Of(type), depth + 1);
    }

    private static object ReadList(CborReader reader, Type type, Type element, int depth)
    {
        reader.ReadStartArray();
        // The count in the data is not trusted for sizing: a few corrupt bytes could claim billions.
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        while (reader.PeekState() != CborReaderState.EndArray) items.Add(ReadValue(reader, element, depth));
        reader.ReadEndArray();
        if (!type.IsArray) return items;
        var array = Array.CreateInstance(element, items.Count);
        items.CopyTo(array, 0);
        return array;
    }
}
