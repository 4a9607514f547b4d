using System.Runtime.InteropServices;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// One saved tick: a shadow copy of every changing object the world reached, and the static fields.
/// A save into the slot again reuses the shadows of the objects it met before, so a save of a world
/// that made nothing new allocates nothing; shadows of objects no longer reached are dropped now and then.
/// </summary>
internal sealed class SavedTick : GraphVisitor
{
    private struct Saved
    {
        public object Live;
        public object? Shadow;
        public TypeShape Shape;
        public int Round;
    }

    private readonly Dictionary<object, int> _index = new(ReferenceEqualityComparer.Instance);
    private readonly List<Saved> _saved = new();
    private readonly Stack<(object Live, TypeShape Shape)> _pending = new();
    private readonly StaticFields _statics;
    private readonly object[] _staticBoxes;
    private readonly TypeShape[] _staticBoxShapes;
    private int _round;
    private int _reached;

    public SavedTick(StaticFields statics)
    {
        _statics = statics;
        _staticBoxes = statics.NewBoxes();
        _staticBoxShapes = Array.ConvertAll(_staticBoxes, b => TypeShape.Of(b.GetType()));
    }

    public long Tick { get; private set; }
    public bool Holds { get; private set; }

    /// <summary>Objects the last save reached and copied.</summary>
    public int ObjectCount { get; private set; }

    /// <summary>The bytes of the shadow copies the last save filled, headers included.</summary>
    public long ShadowBytes { get; private set; }

    public void Save(World world, long tick)
    {
        Holds = false;
        // A save refused halfway (a type it cannot copy) may have left work behind.
        _pending.Clear();
        _round++;
        _reached = 0;
        ObjectCount = 0;
        ShadowBytes = 0;
        Visit(world);
        _statics.Save(_staticBoxes);
        for (int i = 0; i < _staticBoxes.Length; i++) _staticBoxShapes[i].Walk(_staticBoxes[i], this);
        while (_pending.TryPop(out var next)) next.Shape.Walk(next.Live, this);
        DropUnreached();
        Tick = tick;
        Holds = true;
    }

    public void Restore()
    {
        var saved = CollectionsMarshal.AsSpan(_saved);
        foreach (ref var entry in saved)
            if (entry.Round == _round && entry.Shadow != null) entry.Shape.Copy(entry.Shadow, entry.Live);
        _statics.Restore(_staticBoxes);
    }

    public void Forget() => Holds = false;

    // Everything met is filed once per save, services and delegates too, so an object met again costs
    // one lookup and no type test.
    public override void Visit(object? value)
    {
        if (value == null || value is string) return;
        ref int at = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, value, out bool known);
        TypeShape shape;
        if (known)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(_saved)[at];
            if (entry.Round == _round) return;
            entry.Round = _round;
            shape = entry.Shape;
            _reached++;
            if (shape.Kind is ShapeKind.Changing or ShapeKind.Array) Copy(ref entry);
        }
        else
        {
            shape = TypeShape.Of(value.GetType());
            at = _saved.Count;
            bool shadowed = shape.Kind is ShapeKind.Changing or ShapeKind.Array;
            _saved.Add(new Saved { Live = value, Shape = shape, Round = _round, Shadow = shadowed ? shape.NewShadow(value) : null });
            _reached++;
            if (shadowed) Copy(ref CollectionsMarshal.AsSpan(_saved)[at]);
        }
        switch (shape.Kind)
        {
            case ShapeKind.Delegate:
                foreach (var single in Delegate.EnumerateInvocationList((Delegate)value)) Visit(single.Target);
                break;
            case ShapeKind.Changing or ShapeKind.Fixed or ShapeKind.Array when shape.HasReferences:
                _pending.Push((value, shape));
                break;
        }
    }

    private void Copy(ref Saved entry)
    {
        if (entry.Shadow == null) return;
        entry.Shape.Copy(entry.Live, entry.Shadow);
        ObjectCount++;
        ShadowBytes += entry.Shape.ShadowBytes(entry.Shadow);
    }

    // Shadows of objects this save did not reach would keep dead objects alive; once they make up a
    // good share of the slot they are dropped, in one pass that allocates nothing.
    private void DropUnreached()
    {
        int unreached = _saved.Count - _reached;
        if (unreached <= 64 + _saved.Count / 4) return;
        int kept = 0;
        var saved = CollectionsMarshal.AsSpan(_saved);
        for (int i = 0; i < saved.Length; i++)
        {
            if (saved[i].Round != _round)
            {
                _index.Remove(saved[i].Live);
                continue;
            }
            if (kept != i)
            {
                saved[kept] = saved[i];
                _index[saved[kept].Live] = kept;
            }
            kept++;
        }
        _saved.RemoveRange(kept, _saved.Count - kept);
    }
}
