namespace KnockoutAlley.Tests.Game.Online;

/// <summary>
/// The smallest deterministic game a rollback session can drive: two running hashes of every tick's
/// inputs, so any input applied to the wrong tick, twice or not at all shows in the end state.
/// </summary>
internal sealed class CountingGame : IRollbackGame
{
    private readonly Dictionary<long, (ulong Host, ulong Guest)> _saved = new();
    private readonly Func<long, byte> _device;

    public CountingGame(Func<long, byte> device) => _device = device;

    public RollbackSession Session { get; set; } = null!;
    public ulong Host { get; private set; } = 17;
    public ulong Guest { get; private set; } = 29;
    public long PresentTicks { get; private set; }
    public long ResimulatedTicks { get; private set; }
    /// <summary>The inputs each tick last ran with.</summary>
    public SortedDictionary<long, TickInputs> Ran { get; } = new();
    /// <summary>The inputs each tick ran with the first time, the remote one as predicted then.</summary>
    public SortedDictionary<long, TickInputs> FirstRan { get; } = new();

    public void Save(long tick) => _saved[tick] = (Host, Guest);

    public void Restore(long tick) => (Host, Guest) = _saved[tick];

    public void Advance(long tick, bool resimulating)
    {
        if (resimulating) ResimulatedTicks++;
        else
        {
            PresentTicks++;
            Session.RecordLocalInput(_device(tick));
        }
        var inputs = Session.Inputs(tick);
        Ran[tick] = inputs;
        FirstRan.TryAdd(tick, inputs);
        Host = Host * 31 + inputs.Host + (ulong)tick;
        Guest = Guest * 37 + inputs.Guest + inputs.HostBefore;
    }

    public ulong Checksum() => Host ^ (Guest * 0x9E3779B97F4A7C15);

    /// <summary>The same game run without a network: tick t with the inputs given for it.</summary>
    public static (ulong Host, ulong Guest) Local(long ticks, Func<long, byte> host, Func<long, byte> guest)
    {
        ulong h = 17, g = 29;
        for (long t = 0; t < ticks; t++)
        {
            h = h * 31 + host(t) + (ulong)t;
            g = g * 37 + guest(t) + (t > 0 ? host(t - 1) : (byte)0);
        }
        return (h, g);
    }
}
