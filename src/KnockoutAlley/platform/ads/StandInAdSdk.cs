using System.Collections.Concurrent;

namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// What the six stand-in ad networks share. Like a real network's SDK, each works on a thread of its own:
/// it asks our backend for a fill there and reports there too; it reaches the game only through
/// <see cref="MainThread"/>, to put a creative on <see cref="AdScreens"/>. A headless run settles the
/// thread after every tick, so every answer arrives on the tick after its call.
/// </summary>
public abstract class StandInAdSdk : IBackgroundWorker, IDisposable
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";

    /// <summary>The error text of a load the backend did not fill.</summary>
    public const string NoFill = "No fill";

    private const float AskTimeoutSeconds = 15f;

    private readonly BlockingCollection<Action> _work = new();
    private int _pending;

    protected StandInAdSdk(World world, string network)
    {
        World = world;
        Network = network;
        var thread = new Thread(Work) { IsBackground = true, Name = network + " ads" };
        thread.Start();
        world.Platform.Workers.Add(this);
    }

    public string Network { get; }
    protected World World { get; }

    /// <summary>The thread the network reports on, for the checks that a report came from it.</summary>
    public int ThreadId { get; private set; }

    /// <summary>True when the thread has nothing left to do; for tests and tools, never the game loop.</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);

    void IBackgroundWorker.WaitUntilIdle(TimeSpan limit) => WaitIdle(limit);

    public void Dispose()
    {
        World.Platform.Workers.Remove(this);
        _work.CompleteAdding();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="work"/> on the network's thread.</summary>
    public void Run(Action work)
    {
        Interlocked.Increment(ref _pending);
        if (!_work.TryAdd(work)) Interlocked.Decrement(ref _pending);
    }

    /// <summary>Asks the backend for an advertisement of <paramref name="kind"/>; on the network's thread. Null: no fill.</summary>
    public AdFill? AskForFill(string kind)
    {
        var address = ServiceAddresses.AdFill(World, Network, kind);
        if (address.Length == 0) return null;
        var request = World.Platform.Web.Get(address + AdNetworkSettings.QueryFor(Network), AskTimeoutSeconds);
        request.WaitForCompletion(TimeSpan.FromSeconds(AskTimeoutSeconds + 1));
        if (!request.IsDone || request.Error != null || request.StatusCode is < 200 or > 299)
        {
            World.Log.Info($"Ads:::: {Network} {kind}: no answer ({request.Error ?? (request.IsDone ? "status " + request.StatusCode : "timed out")})");
            return null;
        }
        return AdFill.Parse(Network, kind, request.Text);
    }

    /// <summary>
    /// Shows <paramref name="fill"/> over the game; <paramref name="ended"/> runs on the network's thread once
    /// it closes. Without the screens (a world built without them) it ends at once, closed early.
    /// </summary>
    public void Play(AdFill fill, Action<AdOutcome> ended)
    {
        MainThread.Call(() =>
        {
            if (AdScreens.Instance is { } screens) screens.Show(fill, outcome => Run(() => ended(outcome)));
            else Run(() => ended(AdOutcome.ClosedEarly));
        });
    }

    private void Work()
    {
        ThreadId = Environment.CurrentManagedThreadId;
        foreach (var work in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                World.Log.Error($"Ads:::: {Network}: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }
    }
}
