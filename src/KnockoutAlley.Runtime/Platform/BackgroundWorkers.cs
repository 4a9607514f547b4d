namespace KnockoutAlley.Runtime.Platform;

/// <summary>Something that works on a thread of its own and hands its answers to the main thread.</summary>
public interface IBackgroundWorker
{
    /// <summary>Blocks until everything handed to the worker so far has been done, or the limit passed.</summary>
    void WaitUntilIdle(TimeSpan limit);
}

/// <summary>
/// The stand-ins' own threads (a device plugin, say). Headless ticks race ahead of the wall clock, so the
/// host settles them after every tick: each answer then reaches the game on the tick after its call,
/// however the threads were scheduled, and a run replays tick for tick. The window leaves them alone.
/// </summary>
public sealed class BackgroundWorkers
{
    /// <summary>The longest one worker is waited for after a tick.</summary>
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);

    private readonly List<IBackgroundWorker> _workers = [];

    public void Add(IBackgroundWorker worker)
    {
        lock (_workers) _workers.Add(worker);
    }

    public void Remove(IBackgroundWorker worker)
    {
        lock (_workers) _workers.Remove(worker);
    }

    /// <summary>Called after every headless tick, so it allocates nothing; workers join and leave on the main thread only.</summary>
    public void Settle()
    {
        lock (_workers)
            foreach (var worker in _workers) worker.WaitUntilIdle(WaitLimit);
    }
}
