namespace KnockoutAlley.Tests.Game.Online;

/// <summary>
/// Two rollback sessions stepping frame by frame, each side's inputs and checksums reaching the other a
/// fixed number of frames after they were sent (a steady latency, no loss: the transport's own tests
/// cover loss).
/// </summary>
internal sealed class SessionPair
{
    private readonly List<(long Due, bool ToHost, long Tick, byte Input, bool IsSum, ulong Sum)> _wire = new();
    private readonly long[] _sent = [-1, -1];
    private long _frame;

    /// <param name="latency">frames from a step's send to the first step that sees it, at least 1</param>
    public SessionPair(int latency, int delay, Func<long, byte> hostDevice, Func<long, byte> guestDevice)
    {
        Latency = latency;
        HostGame = new CountingGame(hostDevice);
        GuestGame = new CountingGame(guestDevice);
        Host = HostGame.Session = new RollbackSession(HostGame, localIsHost: true, delay);
        Guest = GuestGame.Session = new RollbackSession(GuestGame, localIsHost: false, delay);
    }

    public int Latency { get; }
    public CountingGame HostGame { get; }
    public CountingGame GuestGame { get; }
    public RollbackSession Host { get; }
    public RollbackSession Guest { get; }
    /// <summary>Changes one input on its way from the host, as a broken device would.</summary>
    public Func<long, byte, byte> HostWire { get; set; } = (_, input) => input;

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>The furthest either side ran ahead of the remote inputs it had.</summary>
    public long MostAhead { get; private set; }

    /// <summary>Steps until both sessions stand at <paramref name="ticks"/> with every input confirmed and rolled back into.</summary>
    public void RunUntil(long ticks, int frameLimit = 10_000)
    {
        while ((Host.ConfirmedRemote < ticks - 1 || Guest.ConfirmedRemote < ticks - 1 || Host.Tick < ticks || Guest.Tick < ticks) && frameLimit-- > 0)
            Frame(ticks);
        Host.CatchUp();
        Guest.CatchUp();
    }

    private void Frame(long stopAt = long.MaxValue)
    {
        Deliver();
        Step(Host, toHost: false, 0, stopAt);
        Step(Guest, toHost: true, 1, stopAt);
        _frame++;
    }

    private void Step(RollbackSession session, bool toHost, int side, long stopAt)
    {
        if (session.Tick < stopAt) session.Step();
        else session.CatchUp();
        MostAhead = Math.Max(MostAhead, session.Tick - 1 - session.ConfirmedRemote);
        for (long t = _sent[side] + 1; t <= session.LastLocalTick; t++)
        {
            byte input = session.LocalInput(t);
            if (!toHost) input = HostWire(t, input);
            _wire.Add((_frame + Latency, toHost, t, input, false, 0));
        }
        _sent[side] = session.LastLocalTick;
        while (session.TryTakeChecksum(out long tick, out ulong sum)) _wire.Add((_frame + Latency, toHost, tick, 0, true, sum));
    }

    private void Deliver()
    {
        foreach (var m in _wire.Where(m => m.Due <= _frame).ToList())
        {
            var to = m.ToHost ? Host : Guest;
            if (m.IsSum) to.ReceiveRemoteChecksum(m.Tick, m.Sum);
            else to.ReceiveRemoteInput(m.Tick, m.Input);
            _wire.Remove(m);
        }
    }
}
