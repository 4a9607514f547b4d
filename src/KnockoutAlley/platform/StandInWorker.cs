using System.Collections.Concurrent;

namespace KnockoutAlley.Platform;

/// <summary>
/// The thread a platform stand-in (the device plugin, the games services, a social kit) works on, as the
/// phone's own services work on theirs. Answers reach the game only through <see cref="MainThread"/>; a
/// headless run waits for the worker after each tick. A piece of work that throws is logged under the
/// worker's name and the next goes on.
/// </summary>
public sealed class StandInWorker : IBackgroundWorker, IDisposable
{
    private readonly World _world;
    private readonly string _name;
    private readonly BlockingCollection<Action> _work = new();
    private readonly Action? _afterLast;
    private int _pending;

    /// <param name="afterLast">run on the worker's thread once it has done its last piece of work</param>
    public StandInWorker(World world, string name, Action? afterLast = null)
    {
        _world = world;
        _name = name;
        _afterLast = afterLast;
        new Thread(Work) { IsBackground = true, Name = name }.Start();
        world.Platform.Workers.Add(this);
    }

    public World World => _world;

    public void Post(Action work)
    {
        Interlocked.Increment(ref _pending);
        if (!_work.TryAdd(work)) Interlocked.Decrement(ref _pending);
    }

    public static void OnMain(Action call) => MainThread.Call(call);

    /// <summary>True when the worker has nothing left to do; for tests and tools, never the game loop.</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);

    void IBackgroundWorker.WaitUntilIdle(TimeSpan limit) => WaitIdle(limit);

    public void Dispose()
    {
        _world.Platform.Workers.Remove(this);
        _work.CompleteAdding();
    }

    private void Work()
    {
        foreach (var work in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                _world.Log.Error($"{_name}:::: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }
        _afterLast?.Invoke();
    }
}
