using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// Hashes a world's state in the order of a walk from its roots: numbers by their bits, strings by their
/// characters, types by name, and every other object by the number the walk gave it when it first met it,
/// so the hash depends on the state alone, never on where objects lie in memory or on hash codes.
/// The world itself and what belongs to other scenes than the active one are not looked into: two
/// machines come to the same scene by different ways, with their own services kept across loads.
/// </summary>
internal sealed class StateHasher
{
    private const ulong NullMark = 0x6e756c6c, OutsideMark = 0x6f757473, DelegateMark = 0x64656c65, ObjectMark = 0x6f626a65;

    private readonly XxHash64 _hash = new();
    private readonly ulong[] _buffer = new ulong[256];
    private int _buffered;
    private readonly Dictionary<object, int> _numbers = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _pending = new();

    private Scene? _active;

    public void Begin(Scene active)
    {
        _active = active;
        _hash.Reset();
        _buffered = 0;
        _numbers.Clear();
        _pending.Clear();
    }

    /// <summary>Hashes everything reached so far and not yet hashed, and what that reaches.</summary>
    public void Drain()
    {
        while (_pending.TryPop(out var next))
        {
            var shape = TypeShape.Of(next.GetType());
            AddUInt64(shape.TypeHash);
            shape.Hash(next, this);
        }
    }

    public ulong End()
    {
        Drain();
        Flush();
        return _hash.GetCurrentHashAsUInt64();
    }

    public void AddInt64(long value) => AddUInt64((ulong)value);

    public void AddSingle(float value) => AddUInt64(BitConverter.SingleToUInt32Bits(value));

    public void AddDouble(double value) => AddUInt64(BitConverter.DoubleToUInt64Bits(value));

    public void AddBytes(ReadOnlySpan<byte> bytes)
    {
        AddUInt64((ulong)bytes.Length);
        Flush();
        _hash.Append(bytes);
    }

    public void AddReference(object? value)
    {
        switch (value)
        {
            case null:
                AddUInt64(NullMark);
                return;
            case string text:
                AddBytes(MemoryMarshal.AsBytes(text.AsSpan()));
                return;
            case Type type:
                AddBytes(MemoryMarshal.AsBytes((type.FullName ?? type.Name).AsSpan()));
                return;
            case Delegate callback:
                AddDelegate(callback);
                return;
        }
        var shape = TypeShape.Of(value.GetType());
        switch (shape.Kind)
        {
            case ShapeKind.Outside:
            case ShapeKind.Changing or ShapeKind.Fixed when !InActiveScene(value):
                // What lies outside differs from machine to machine (a sound device or none) and is not state.
                AddUInt64(OutsideMark);
                return;
            case ShapeKind.Value:
                AddUInt64(shape.TypeHash);
                shape.Hash(value, this);
                return;
        }
        ref int number = ref CollectionsMarshal.GetValueRefOrAddDefault(_numbers, value, out bool known);
        if (!known)
        {
            number = _numbers.Count;
            _pending.Push(value);
        }
        AddUInt64(ObjectMark);
        AddInt64(number);
    }

    private bool InActiveScene(object value) => value switch
    {
        World => false,
        Scene scene => scene == _active,
        SceneObject obj => obj.Scene == _active,
        Transform transform => transform.SceneObject.Scene == _active,
        Component component => component.Owner is not { } owner || owner.Scene == _active,
        _ => true,
    };

    private void AddDelegate(Delegate callback)
    {
        AddUInt64(DelegateMark);
        foreach (var single in Delegate.EnumerateInvocationList(callback))
        {
            var method = single.Method;
            AddReference(method.DeclaringType);
            AddBytes(MemoryMarshal.AsBytes(method.Name.AsSpan()));
            AddReference(single.Target);
        }
    }

    private void AddUInt64(ulong value)
    {
        if (_buffered == _buffer.Length) Flush();
        _buffer[_buffered++] = value;
    }

    private void Flush()
    {
        _hash.Append(MemoryMarshal.AsBytes(_buffer.AsSpan(0, _buffered)));
        _buffered = 0;
    }
}
