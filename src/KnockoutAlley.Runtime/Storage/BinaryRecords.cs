using System.Formats.Cbor;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// Plain records in a self-describing binary form (CBOR): a map holding the type's name under "$type"
/// and one entry per public field. Reading builds only the record asked for and its declared field
/// types, whatever the data claims; unknown entries are skipped.
/// </summary>
public static class BinaryRecords
{
    internal const string TypeKey = "$type";

    /// <exception cref="NotSupportedException">The record has a field of a type that cannot be stored.</exception>
    public static byte[] Serialize<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = new CborWriter(CborConformanceMode.Strict);
        CborRecordWriter.WriteRecord(writer, RecordShape.Of(typeof(T)), record, depth: 0);
        return writer.Encode();
    }

    /// <exception cref="RecordFormatException">The data is corrupt, truncated or holds another type.</exception>
    public static T Deserialize<T>(ReadOnlyMemory<byte> data)
    {
        var shape = RecordShape.Of(typeof(T));
        try
        {
            var reader = new CborReader(data, CborConformanceMode.Strict);
            var record = CborRecordReader.ReadRecord(reader, shape, depth: 0);
            if (reader.BytesRemaining != 0)
                throw new RecordFormatException($"Binary data for {shape.TypeName} has {reader.BytesRemaining} stray bytes after the record.");
            return (T)record;
        }
        catch (Exception e) when (e is CborContentException or InvalidOperationException or OverflowException or FormatException)
        {
            throw new RecordFormatException($"Corrupt binary data for {shape.TypeName}: {e.Message}", e);
        }
    }

    public static T Deserialize<T>(byte[] data) => Deserialize<T>(new ReadOnlyMemory<byte>(data));
}
