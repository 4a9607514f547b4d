/*
 * Describes by reflection which fields of a type are stored, so that CborRecordWriter and
 * CborRecordReader work from the same list. Of is the way in: it builds a shape on first use,
 * which validates the type, and keeps it in a cache shared by all callers. ElementType, IsRecord
 * and IsStorable sort types into lists, nested records and scalars.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>The stored fields of a plain record type, checked once: every one must be of a storable type.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

    private readonly Dictionary<string, FieldInfo> _byName;

    private RecordShape(Type type)
    {
        Type = type;
        // Structs are exempt because they can be created without a declared constructor. A private
        // constructor will do, as Create asks for non-public ones too.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) == null)
            throw new NotSupportedException($"{type.Name} cannot be stored: it needs a parameterless constructor.");
        var fields = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Readonly fields are not stored, so a record read back has whatever its constructor
            // gave them.
            if (field.IsInitOnly || field.IsLiteral) continue;
            if (!IsStorable(field.FieldType))
                throw new NotSupportedException($"{type.Name}.{field.Name} cannot be stored: {field.FieldType.Name} is not a supported type.");
            fields.Add(field);
        }
        Fields = fields;
        _byName = fields.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public Type Type { get; }
    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>The name the type is stored under; the namespace is left out so moving a type keeps old data readable.</summary>
    public string TypeName => Type.Name;

    /// <summary>
    /// Threads racing on a new type may each build a shape, but all get the one that was kept. A
    /// type that fails validation is not cached and throws again on the next call.
    /// </summary>
    public static RecordShape Of(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t));

    public FieldInfo? Field(string name) => _byName.GetValueOrDefault(name);

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <summary>
    /// Gives the item type of a one-dimensional array or a List, else null: int[] gives int, while
    /// int[,] gives null and is then refused by IsRecord as a collection.
    /// </summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Excluding generic types also rules out nullable value types such as int?. Decimal is named
    /// because IsPrimitive is false for it.
    /// </summary>
    public static bool IsRecord(Type type)
        => !type.IsPrimitive && !type.IsEnum && !type.IsPointer && !type.IsAbstract && !type.IsInterface
           && type != typeof(string) && type != typeof(decimal) && ElementType(type) == null && !type.IsGenericType
           && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    private static bool IsStorable(Type type)
    {
        if (type.IsEnum || type == typeof(string)) return true;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean or TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16
                or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64
                or TypeCode.Single or TypeCode.Double:
                return true;
        }
        // Nested lists are unwrapped one level at a time: List<int[]> leads to int[], then int.
        // Checking a record's fields here as well would never end for a type with a field of its
        // own type.
        if (ElementType(type) is Type element) return IsStorable(element);
        // A record's own fields are checked when it is first stored or read.
        return IsRecord(type);
    }
}
