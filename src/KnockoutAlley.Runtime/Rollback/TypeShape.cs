using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KnockoutAlley.Runtime.Rollback;

internal enum ShapeKind
{
    /// <summary>Outside the simulation: the reference is kept, the object never looked into.</summary>
    Outside,
    /// <summary>A value that cannot change: a string, a boxed number or enumeration.</summary>
    Value,
    /// <summary>A delegate: fixed once made, but its targets are state.</summary>
    Delegate,
    /// <summary>An object whose own fields never change; what they reference may.</summary>
    Fixed,
    /// <summary>An object or boxed struct whose fields change: saved in a shadow copy.</summary>
    Changing,
    /// <summary>An array: saved in a shadow array.</summary>
    Array,
}

/// <summary>How a saved world treats one runtime type, worked out and compiled on its first meeting.</summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    private readonly FieldCopier? _copy;
    private readonly FieldWalker? _walk;
    private readonly Lazy<FieldHasher?> _hash;
    private readonly int _elementSize;
    private readonly int _bytes;

    private TypeShape(Type type)
    {
        Type = type;
        TypeHash = XxHash64.HashToUInt64(MemoryMarshal.AsBytes((type.FullName ?? type.Name).AsSpan()));
        Kind = KindOf(type);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            ElementsAreReferences = !element.IsValueType;
            if (element.IsValueType && FieldLeaves.ContainsReferences(element))
            {
                if (type.GetArrayRank() != 1) throw Unsupported(type, "a many-dimensional array of structs holding references");
                _walk = ShapeCompiler.ElementWalker(element);
            }
            else if (ElementsAreReferences && type.GetArrayRank() != 1) throw Unsupported(type, "a many-dimensional array of references");
            ElementsAreRaw = element.IsPrimitive || element.IsEnum;
            _elementSize = element.IsValueType ? RuntimeHelpers.SizeOf(element.TypeHandle) : IntPtr.Size;
            _hash = new(() => ElementsAreReferences || ElementsAreRaw ? null : ShapeCompiler.ElementHasher(element));
            return;
        }
        if (Kind is ShapeKind.Changing) _copy = ShapeCompiler.Copier(type);
        _bytes = ObjectHeaderBytes + FieldLeaves.InstanceFields(type).Sum(f => f.FieldType.IsValueType ? RuntimeHelpers.SizeOf(f.FieldType.TypeHandle) : IntPtr.Size);
        if (Kind is ShapeKind.Changing or ShapeKind.Fixed) _walk = ShapeCompiler.Walker(type);
        _hash = new(() => Kind is ShapeKind.Outside or ShapeKind.Delegate || type == typeof(string) ? null : ShapeCompiler.Hasher(type));
    }

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static t => new TypeShape(t));

    public Type Type { get; }
    public ShapeKind Kind { get; }
    /// <summary>Identifies the type in a checksum, the same in every process.</summary>
    public ulong TypeHash { get; }
    public bool HasReferences => _walk != null || ElementsAreReferences;
    public bool ElementsAreReferences { get; }
    /// <summary>An array of numbers, hashed as its bytes.</summary>
    public bool ElementsAreRaw { get; }

    private const int ObjectHeaderBytes = 16, ArrayHeaderBytes = 24;

    /// <summary>About what a shadow takes in memory: its header and its fields or elements.</summary>
    public long ShadowBytes(object shadow) => shadow is Array array ? ArrayHeaderBytes + (long)array.Length * _elementSize : _bytes;

    public object NewShadow(object live)
    {
        if (live is Array array)
        {
            if (array.Rank == 1) return Array.CreateInstanceFromArrayType(Type, array.Length);
            var lengths = new int[array.Rank];
            for (int d = 0; d < lengths.Length; d++) lengths[d] = array.GetLength(d);
            return Array.CreateInstance(Type.GetElementType()!, lengths);
        }
        var shadow = RuntimeHelpers.GetUninitializedObject(Type);
        // A shadow is never constructed, so it must never be finalized either.
#pragma warning disable CA1816 // the shadow is not this object, and it is never disposed
        GC.SuppressFinalize(shadow);
#pragma warning restore CA1816
        return shadow;
    }

    public void Copy(object from, object to)
    {
        if (Kind == ShapeKind.Array) Array.Copy((Array)from, (Array)to, ((Array)from).Length);
        else _copy!(from, to);
    }

    public void Walk(object live, GraphVisitor visitor)
    {
        if (ElementsAreReferences)
        {
            var elements = (object?[])live;
            for (int i = 0; i < elements.Length; i++) visitor.Visit(elements[i]);
        }
        else _walk?.Invoke(live, visitor);
    }

    /// <summary>Hashes the object's own values; references go through the hasher, which numbers them.</summary>
    public void Hash(object live, StateHasher hasher)
    {
        if (Kind == ShapeKind.Array)
        {
            var array = (Array)live;
            hasher.AddInt64(array.Length);
            if (ElementsAreReferences)
            {
                var elements = (object?[])live;
                for (int i = 0; i < elements.Length; i++) hasher.AddReference(elements[i]);
            }
            else if (ElementsAreRaw) hasher.AddBytes(MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * _elementSize));
            else _hash.Value!(live, hasher);
            return;
        }
        _hash.Value?.Invoke(live, hasher);
    }

    private static ShapeKind KindOf(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum) return ShapeKind.Value;
        if (typeof(Delegate).IsAssignableFrom(type)) return ShapeKind.Delegate;
        if (RollbackExclusions.IsOutside(type)) return ShapeKind.Outside;
        if (type.IsArray) return ShapeKind.Array;
        if (type.IsValueType)
            return type.IsDefined(typeof(IsReadOnlyAttribute), false) ? ShapeKind.Fixed : ShapeKind.Changing;
        bool changes = FieldLeaves.InstanceFields(type).Any(f => !f.IsInitOnly && !RollbackExclusions.IsSkipped(f));
        return changes ? ShapeKind.Changing : ShapeKind.Fixed;
    }

    private static NotSupportedException Unsupported(Type type, string what) =>
        new($"A saved world cannot copy {type.FullName}: it is {what}. Mark it [NotRolledBack] if it is not the simulation's state.");
}
