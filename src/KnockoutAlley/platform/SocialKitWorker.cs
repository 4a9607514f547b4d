using System.Collections.Concurrent;

namespace KnockoutAlley.Platform;

/// <summary>
/// The thread a social kit stand-in works on, as the phone's kits work on theirs. Answers reach the game
/// only through <see cref="MainThread"/>; a headless run waits for the worker after each tick.
/// </summary>
public sealed class SocialKitWorker : IBackgroundWorker, IDisposable
{
    private readonly World _world;
    private readonly string _name;
    private readonly BlockingCollection<Action> _work = new();
    private int _pending;

    public SocialKitWorker(World world, string name)
    {
        _world = world;
        _name = name;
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

    void IBackgroundWorker.WaitUntilIdle(TimeSpan limit) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, limit);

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
    }
}
