namespace KnockoutAlley.Online;

/// <summary>
/// Rollback between two devices running the same deterministic game. Each side sends only its inputs per
/// tick. The local input acts <see cref="InputDelay"/> ticks after it is read; a remote input not yet
/// arrived is predicted as the last one repeated; when a real input differs from what was predicted, the
/// state of its tick is restored and every tick since is simulated again, before the present tick runs.
/// The present never runs more than <see cref="MaxPrediction"/> ticks past the last remote input known
/// with all before it: beyond that the local side waits (a stall). Every <see cref="ChecksumInterval"/>
/// ticks the state of a tick both sides have confirmed is hashed, for the other side to compare.
/// </summary>
public sealed class RollbackSession
{
    public const int MaxPrediction = 8;
    public const int ChecksumInterval = 60;
    /// <summary>How far ahead of this side a remote input may claim to be; anything further is not a real peer's.</summary>
    public const int MaxRemoteLead = 64;
    private const int SumSlots = 8;

    private readonly IRollbackGame _game;
    private readonly InputRing _local = new();
    private readonly InputRing _remote = new();
    // The remote input each simulated tick was last run with, to tell a wrong prediction from a right one.
    private readonly InputRing _used = new();
    private readonly long[] _sumTicks = new long[SumSlots];
    private readonly ulong[] _sums = new ulong[SumSlots];
    private readonly long[] _remoteSumTicks = new long[SumSlots];
    private readonly ulong[] _remoteSums = new ulong[SumSlots];
    private readonly Queue<(long Tick, ulong Sum)> _outgoingSums = new();
    private long _rollbackFrom = long.MaxValue;
    private long _lastFinalSum;
    private bool _recordedLocal;

    public RollbackSession(IRollbackGame game, bool localIsHost, int inputDelay)
    {
        if (inputDelay is < 0 or > MaxInputDelay) throw new ArgumentOutOfRangeException(nameof(inputDelay), inputDelay, $"from 0 to {MaxInputDelay} ticks");
        _game = game;
        LocalIsHost = localIsHost;
        InputDelay = inputDelay;
        Array.Fill(_sumTicks, -1L);
        Array.Fill(_remoteSumTicks, -1L);
        // The first ticks act before any input read here can reach them: they stand still.
        for (int t = 0; t < inputDelay; t++) _local.Set(t, 0);
        LastLocalTick = inputDelay - 1;
    }

    public const int MaxInputDelay = 3;

    public bool LocalIsHost { get; }
    public int InputDelay { get; }

    /// <summary>The next tick to simulate: every tick before it has run at least once.</summary>
    public long Tick { get; private set; }

    /// <summary>The last tick whose remote input, and every one before it, has arrived; −1 before any.</summary>
    public long ConfirmedRemote { get; private set; } = -1;

    /// <summary>The last tick whose local input has been read (it runs <see cref="InputDelay"/> ticks after reading).</summary>
    public long LastLocalTick { get; private set; }

    /// <summary>True while ticks run a second time after a wrong prediction: nothing they do may reach the player twice.</summary>
    public bool Resimulating { get; private set; }

    /// <summary>The tick being run now, the first time or again.</summary>
    public long AdvancingTick { get; private set; }

    public int Rollbacks { get; private set; }
    public long RolledBackTicks { get; private set; }
    public int DeepestRollback { get; private set; }
    /// <summary>Steps that waited because the remote inputs were too far behind.</summary>
    public int Stalls { get; private set; }

    /// <summary>The first tick whose two checksums differ; −1 while they agree.</summary>
    public long DesyncTick { get; private set; } = -1;
    public bool Desynced => DesyncTick >= 0;

    /// <summary>This side would run further ahead of the remote inputs than it may, so it waits.</summary>
    public bool Stalled => Tick - ConfirmedRemote > MaxPrediction;

    /// <summary>
    /// One step of the present: rolls back if an arrived input proved a prediction wrong, then runs the
    /// present tick unless that would go too far ahead. False when the step waited.
    /// </summary>
    public bool Step()
    {
        CatchUp();
        return AdvancePresent();
    }

    /// <summary>
    /// Runs the present tick, reading this device's input, unless that would go too far ahead of the remote
    /// inputs (false: the step waited). A rollback an arrived input asks for waits for <see cref="CatchUp"/>,
    /// so a host can re-simulate right after the present tick, before new device input queues up.
    /// </summary>
    public bool AdvancePresent()
    {
        if (Desynced) return false;
        if (Stalled)
        {
            Stalls++;
            return false;
        }
        _game.Save(Tick);
        _recordedLocal = false;
        Run(Tick);
        if (!_recordedLocal) RecordLocalInput(0);
        Tick++;
        FinalizeSums();
        return true;
    }

    /// <summary>This device's input, read during a present tick: it acts <see cref="InputDelay"/> ticks later.</summary>
    public void RecordLocalInput(byte input)
    {
        if (Resimulating || _recordedLocal) return;
        _recordedLocal = true;
        LastLocalTick = Tick + InputDelay;
        _local.Set(LastLocalTick, input);
    }

    public byte LocalInput(long tick) => _local.Get(tick);

    /// <summary>Both sides' inputs of a tick being run, the remote one predicted while it has not arrived.</summary>
    public TickInputs Inputs(long tick)
    {
        byte local = _local.Get(tick), remote = RemoteOrPredicted(tick);
        byte localBefore = tick > 0 ? _local.Get(tick - 1) : (byte)0;
        byte remoteBefore = tick > 0 ? RemoteOrPredicted(tick - 1) : (byte)0;
        return LocalIsHost ? new(local, remote, localBefore, remoteBefore) : new(remote, local, remoteBefore, localBefore);
    }

    /// <summary>
    /// A remote input has arrived. False for one no real peer would send (before the match or too far
    /// ahead); one already known is ignored.
    /// </summary>
    public bool ReceiveRemoteInput(long tick, byte input)
    {
        if (tick < 0 || tick > Tick + MaxRemoteLead) return false;
        if (tick <= ConfirmedRemote || _remote.Has(tick)) return true;
        _remote.Set(tick, input);
        if (tick < Tick && _used.Get(tick) != input) _rollbackFrom = Math.Min(_rollbackFrom, tick);
        while (_remote.Has(ConfirmedRemote + 1)) ConfirmedRemote++;
        return true;
    }

    /// <summary>The remote side's hash of the state at the start of <paramref name="tick"/>. False for a tick no checksum falls on.</summary>
    public bool ReceiveRemoteChecksum(long tick, ulong sum)
    {
        if (tick <= 0 || tick % ChecksumInterval != 0 || tick > Tick + MaxRemoteLead) return false;
        int slot = SumSlot(tick);
        _remoteSumTicks[slot] = tick;
        _remoteSums[slot] = sum;
        Compare(tick);
        return true;
    }

    /// <summary>A checksum of a confirmed tick, for the other side; false when none is waiting.</summary>
    public bool TryTakeChecksum(out long tick, out ulong sum)
    {
        bool any = _outgoingSums.TryDequeue(out var next);
        (tick, sum) = next;
        return any;
    }

    private byte RemoteOrPredicted(long tick)
    {
        if (tick <= ConfirmedRemote) return _remote.Get(tick);
        for (long t = tick; t > ConfirmedRemote && t > tick - InputRing.Capacity; t--)
            if (_remote.Has(t)) return _remote.Get(t);
        return ConfirmedRemote >= 0 ? _remote.Get(ConfirmedRemote) : (byte)0;
    }

    /// <summary>Re-simulates from the earliest tick whose prediction an arrived input proved wrong, back to the present.</summary>
    public void CatchUp()
    {
        if (_rollbackFrom >= Tick)
        {
            _rollbackFrom = long.MaxValue;
            return;
        }
        long from = _rollbackFrom;
        _rollbackFrom = long.MaxValue;
        int depth = (int)(Tick - from);
        Rollbacks++;
        RolledBackTicks += depth;
        DeepestRollback = Math.Max(DeepestRollback, depth);
        _game.Restore(from);
        Resimulating = true;
        try
        {
            for (long t = from; t < Tick; t++)
            {
                if (t > from) _game.Save(t);
                Run(t);
            }
        }
        finally
        {
            Resimulating = false;
        }
        FinalizeSums();
    }

    private void Run(long tick)
    {
        AdvancingTick = tick;
        _used.Set(tick, RemoteOrPredicted(tick));
        _game.Advance(tick, Resimulating);
        long next = tick + 1;
        if (next % ChecksumInterval != 0) return;
        int slot = SumSlot(next);
        _sumTicks[slot] = next;
        _sums[slot] = _game.Checksum();
    }

    /// <summary>A checksum is final once the ticks before it ran with confirmed inputs; it is sent then, once.</summary>
    private void FinalizeSums()
    {
        long next = _lastFinalSum + ChecksumInterval;
        while (next <= Tick && next - 1 <= ConfirmedRemote && next - 1 < _rollbackFrom)
        {
            int slot = SumSlot(next);
            if (_sumTicks[slot] == next) _outgoingSums.Enqueue((next, _sums[slot]));
            _lastFinalSum = next;
            Compare(next);
            next += ChecksumInterval;
        }
    }

    private void Compare(long tick)
    {
        int slot = SumSlot(tick);
        if (tick > _lastFinalSum || _sumTicks[slot] != tick || _remoteSumTicks[slot] != tick) return;
        if (_sums[slot] != _remoteSums[slot] && !Desynced) DesyncTick = tick;
    }

    private static int SumSlot(long tick) => (int)(tick / ChecksumInterval % SumSlots);
}
