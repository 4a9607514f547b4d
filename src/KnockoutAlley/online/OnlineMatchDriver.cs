using System.Diagnostics;
using System.Runtime.CompilerServices;
using KnockoutAlley.Runtime.Rollback;

namespace KnockoutAlley.Online;

/// <summary>
/// Runs the world's ticks while an online match is on: first the scene's start, then nothing while the
/// other device is awaited (both sides begin the match from the same tick), then each tick slot takes in
/// what arrived, re-simulates at once if a prediction was wrong, runs the present tick through the
/// rollback session and sends this side's inputs. A stop (the other side gone, silent, broken, of
/// another version, or disagreeing) ends the match with its message; the world then ticks on as usual.
/// </summary>
public sealed class OnlineMatchDriver : IRollbackGame, IDisposable
{
    /// <summary>How long the other device is awaited, in real time.</summary>
    public const double ConnectSeconds = 20;
    /// <summary>Ticks a rollback may need, with room for the present and the catch-up after a stall.</summary>
    public const int SavedTicks = RollbackSession.MaxPrediction + 4;

    // Read-only, so the saved state of a tick never holds the driver: restoring a tick must not rewind it.
    private static readonly StrongBox<OnlineMatchDriver?> Current = new();

    private readonly World _world;
    private readonly OnlineChoice _choice;
    private readonly WorldSnapshots _snapshots;
    private readonly Stopwatch _waiting = new();
    private Stage _stage;
    private readonly Stopwatch _sent = Stopwatch.StartNew();
    private long _sentTick = -1;
    private long _sentAck = -1;
    private int _waitedSteps;
    private int _rollbacksShown;
    private string _shown = "";

    /// <summary>The name of the label that says when this side waits for the other and how often it had to.</summary>
    public const string StatusName = "OnlineStatus";
    /// <summary>How often a waiting side sends its unacknowledged inputs again, in real time.</summary>
    public const double ResendMs = 16;
    /// <summary>Steps in a row this side may wait before the label says so: a blink of a wait is no news.</summary>
    public const int WaitShownAfter = 10;

    /// <summary>Where the waits show; none in a test that needs no HUD.</summary>
    public Text? status;

    private enum Stage { Starting, Waiting, Playing, Over }

    private OnlineMatchDriver(World world, OnlineChoice choice, IPeerLink link)
    {
        _world = world;
        _choice = choice;
        _snapshots = new WorldSnapshots(world, SavedTicks, GameStaticState.Types);
        Peer = new OnlinePeer(link, choice.Role == OnlineRole.Host, world.Options.Version, world.Random.NextUInt() | (ulong)world.Random.NextUInt() << 32,
            choice.InputDelay, () => world.Time.TimePrecise);
    }

    /// <summary>The match this process plays online, if one is on.</summary>
    public static OnlineMatchDriver? Active => Current.Value;

    /// <summary>The key both sides' links must show: this game, this version.</summary>
    public static string ConnectionKey(World world) => world.Options.ProductName + "/" + world.Options.Version;

    /// <summary>Opens the link the choice asks for and takes over the world's ticks.</summary>
    public static OnlineMatchDriver Begin(World world, OnlineChoice choice)
    {
        Current.Value?.Dispose();
        string key = ConnectionKey(world);
        IPeerLink link = choice.Role == OnlineRole.Host ? LiteNetPeerLink.Host(choice.Port, key) : LiteNetPeerLink.Join(choice.Address, choice.Port, key);
        return Begin(world, choice, link);
    }

    /// <summary>As above over a given link (tests put a simulated network in between).</summary>
    public static OnlineMatchDriver Begin(World world, OnlineChoice choice, IPeerLink link)
    {
        var driver = new OnlineMatchDriver(world, choice, link);
        Current.Value = driver;
        world.Log.Info(choice.Role == OnlineRole.Host
            ? $"Online: hosting on UDP port {choice.Port}, input delay {choice.InputDelay}"
            : $"Online: joining {choice.Address}:{choice.Port}, input delay {choice.InputDelay}");
        return driver;
    }

    public World World => _world;
    public OnlinePeer Peer { get; }
    public RollbackSession? Session { get; private set; }
    public MatchStop Stop { get; private set; }
    public bool Playing => _stage == Stage.Playing;

    /// <summary>One tick's slot of the run (see the class summary).</summary>
    public void Step()
    {
        switch (_stage)
        {
            case Stage.Starting:
                _world.Tick();
                if (MultiPlayerMatch._instance is { phase: MatchPhase.lobby })
                {
                    _stage = Stage.Waiting;
                    _waiting.Start();
                }
                break;
            case Stage.Waiting:
                Await();
                break;
            case Stage.Playing:
                Play();
                break;
            default:
                _world.Tick();
                if (MultiPlayerMatch._instance == null) Dispose();
                break;
        }
    }

    private void Await()
    {
        Peer.Poll();
        if (Peer.Stop != MatchStop.None) Finish(Peer.Stop);
        else if (Peer.RemoteHello != null && Peer.Link.State == LinkState.Connected) StartMatch();
        else if (_waiting.Elapsed.TotalSeconds > ConnectSeconds) Finish(MatchStop.NoAnswer);
        else Thread.Sleep(5);
    }

    private void StartMatch()
    {
        var session = new RollbackSession(this, Peer.IsHost, _choice.InputDelay);
        Session = Peer.Session = session;
        _world.Random.Reseed(Peer.MatchSeed);
        // The two games came to the match by different ways, so their clocks differ; the match's times must not.
        var clock = _world.Time;
        clock.Restore(clock.TickCount, Peer.MatchClock, clock.DeltaTime, clock.TimeScale);
        MultiPlayerMatch._instance?.BeginMatch();
        _stage = Stage.Playing;
        _world.Log.Info($"Online: match begins at tick {_world.Time.TickCount}, seed {Peer.MatchSeed}, clock {Peer.MatchClock:F0} s");
    }

    private void Play()
    {
        var session = Session!;
        Peer.Poll();
        bool ran = session.Step();
        if (!ran) Thread.Sleep(1);
        if (MultiPlayerMatch._instance == null)
        {
            // The player left the scene in that tick.
            Peer.End(MatchStop.PeerLeft, GoodbyeReason.Left);
            Finish(MatchStop.None);
            Dispose();
            return;
        }
        // A waiting side repeats itself now and then (its last message may have been lost) rather than
        // answer every poll.
        if (ran || session.ConfirmedRemote != _sentAck || session.LastLocalTick != _sentTick || _sent.Elapsed.TotalMilliseconds >= ResendMs)
        {
            Peer.SendInputs();
            (_sentAck, _sentTick) = (session.ConfirmedRemote, session.LastLocalTick);
            _sent.Restart();
        }
        ShowWaits(ran, session);
        if (session.Desynced)
        {
            _world.Log.Warning($"Online: the checksums of tick {session.DesyncTick} differ.");
            Peer.End(MatchStop.Desync, GoodbyeReason.Desync);
            Finish(MatchStop.Desync);
        }
        else if (Peer.Stop != MatchStop.None) Finish(Peer.Stop);
    }

    private void ShowWaits(bool ran, RollbackSession session)
    {
        _waitedSteps = ran ? 0 : _waitedSteps + 1;
        string text = _waitedSteps >= WaitShownAfter ? "WAITING FOR THE OTHER PLAYER" : session.Stalls > 0 ? "STALLS " + session.Stalls : "";
        // A rollback puts the label back as it was too.
        if (session.Rollbacks != _rollbacksShown) (_shown, _rollbacksShown) = ("\n", session.Rollbacks);
        if (status == null || text == _shown) return;
        _shown = text;
        LocalizedText.Show(status, text);
    }

    private void Finish(MatchStop stop)
    {
        _stage = Stage.Over;
        Stop = stop;
        var s = Session;
        _world.Log.Info($"Online: {(stop == MatchStop.None ? "left" : "stopped: " + stop)} after {Peer.Silence.TotalSeconds:F1} s without a word from the other side; " +
                        (s == null ? "no match played" : $"{s.Tick} ticks, {s.Rollbacks} rollbacks ({s.RolledBackTicks} ticks, deepest {s.DeepestRollback}), {s.Stalls} stalls") +
                        $", {Peer.Malformed} malformed messages dropped; " + Traffic());
        if (stop != MatchStop.None) MultiPlayerMatch._instance?.StopOnline(MatchStops.Message(stop));
        if (status != null && _shown.Length > 0) LocalizedText.Show(status, _shown = "");
        Peer.Link.Close();
    }

    /// <summary>The link's traffic each way so far, the transport's own acknowledgements and pings included.</summary>
    public string Traffic()
    {
        var c = Peer.Link.Counters;
        return $"sent {c.BytesSent} B in {c.PacketsSent} packets, received {c.BytesReceived} B in {c.PacketsReceived} packets";
    }

    public void Dispose()
    {
        if (_stage != Stage.Over) Finish(MatchStop.None);
        Peer.Dispose();
        if (Current.Value == this) Current.Value = null;
    }

    void IRollbackGame.Save(long tick) => _snapshots.Save(tick);

    void IRollbackGame.Restore(long tick) => _snapshots.Restore(tick);

    void IRollbackGame.Advance(long tick, bool resimulating)
    {
        _world.IsResimulating = _world.Input.Held = resimulating;
        try { _world.Tick(); }
        finally { _world.IsResimulating = _world.Input.Held = false; }
    }

    ulong IRollbackGame.Checksum() => MultiPlayerMatch._instance is { } match ? MatchChecksum.Of(match) : 0;
}
