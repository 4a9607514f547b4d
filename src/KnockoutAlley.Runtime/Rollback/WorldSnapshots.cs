namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// Saves and restores a whole world's state, tick by tick, for rollback: a ring of <c>capacity</c> saved
/// ticks (tick t lives in slot t mod capacity, so a save overwrites the one <c>capacity</c> ticks older).
///
/// A save walks the object graph from the world and the static fields of <c>staticHolders</c> and copies
/// the fields of every object that can change into a shadow object of the same type; a restore writes the
/// shadows back. Objects made after the save are then no longer referenced; objects destroyed after it
/// come back, because the shadows still hold them. What is not the simulation's (logs, sound devices,
/// the network, threads, types marked <see cref="NotRolledBackAttribute"/>) is kept by reference and
/// never looked into. Saves and restores of a world that makes nothing new allocate nothing.
/// The snapshots are never part of a saved state themselves, however the world comes to reach them.
/// </summary>
[NotRolledBack]
public sealed class WorldSnapshots
{
    private readonly World _world;
    private readonly SavedTick[] _ring;
    private readonly StaticFields _statics;
    private readonly StateHasher _hasher = new();

    public WorldSnapshots(World world, int capacity, IEnumerable<Type>? staticHolders = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _world = world;
        _statics = new StaticFields(staticHolders ?? []);
        _ring = new SavedTick[capacity];
        for (int i = 0; i < capacity; i++) _ring[i] = new SavedTick(_statics);
    }

    public int Capacity => _ring.Length;

    /// <summary>Objects the latest save copied (those whose fields can change).</summary>
    public int LastSavedObjects { get; private set; }

    /// <summary>About how many bytes the latest save's copies take.</summary>
    public long LastSavedBytes { get; private set; }

    /// <summary>The world's state as it stands now (between two ticks), filed under <paramref name="tick"/>.</summary>
    public void Save(long tick)
    {
        if (_world.IsTicking) throw new InvalidOperationException("A world is saved between ticks, not during one.");
        var slot = SlotOf(tick);
        slot.Save(_world, tick);
        LastSavedObjects = slot.ObjectCount;
        LastSavedBytes = slot.ShadowBytes;
    }

    /// <summary>Puts the world back exactly as it was saved under <paramref name="tick"/>; saves of later ticks are dropped.</summary>
    public void Restore(long tick)
    {
        if (_world.IsTicking) throw new InvalidOperationException("A world is restored between ticks, not during one.");
        var slot = SlotOf(tick);
        if (!slot.Holds || slot.Tick != tick) throw new InvalidOperationException(MissingTick(tick, slot));
        slot.Restore();
        foreach (var other in _ring)
            if (other.Holds && other.Tick > tick) other.Forget();
    }

    public bool Has(long tick)
    {
        var slot = SlotOf(tick);
        return slot.Holds && slot.Tick == tick;
    }

    /// <summary>
    /// A hash of the state two machines playing the same scene share: the clock, the random source and
    /// the active scene's objects with all they hold. Equal states give equal values in any process.
    /// Left out, because two machines come to the same scene by different ways: the static fields (a
    /// player's own progress and settings), objects kept across scene loads (the services), the world's
    /// own lists and queues, values marked <see cref="MachineLocalAttribute"/>, and what is not the
    /// simulation's at all. What the scene's objects do shows in their state a tick later.
    /// </summary>
    public ulong Checksum()
    {
        var scene = _world.Scenes.Active;
        _hasher.Begin(scene);
        _hasher.AddReference(_world.Time);
        _hasher.AddReference(_world.Random);
        _hasher.AddReference(scene);
        return _hasher.End();
    }

    private SavedTick SlotOf(long tick) => _ring[(int)(((tick % _ring.Length) + _ring.Length) % _ring.Length)];

    private string MissingTick(long tick, SavedTick slot)
    {
        var held = _ring.Where(s => s.Holds).Select(s => s.Tick).Order().ToList();
        string holds = held.Count == 0 ? "nothing" : $"ticks {string.Join(", ", held)}";
        string why = slot.Holds ? $"its slot has since been overwritten by tick {slot.Tick}" : "it was never saved, or a restore to an earlier tick dropped it";
        return $"No saved state for tick {tick}: {why}. The snapshots hold {holds}.";
    }
}
