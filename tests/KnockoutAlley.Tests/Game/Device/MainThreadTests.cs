/*
 * Checks that work handed to MainThread from any thread runs on the thread that ticks the world,
 * once per call, and that a throwing call does not stop the rest. Each test resets the static
 * state, adds the component to a fresh world and ticks once before queueing. Calls with and
 * without an argument wait in separate queues, so order is checked within a kind, not between the
 * two.
 */
namespace KnockoutAlley.Tests.Game.Device;

[Collection(GameCollection.Name)]
public class MainThreadTests
{
    [Fact]
    public void Calls_queued_from_other_threads_run_on_the_main_thread_in_order_even_while_paused()
    {
        GameStaticState.Reset();
        var world = new World();
        world.CreateObject("PluginManager").AddComponent<MainThread>();
        world.Tick();
        // A time scale of zero is the pause; the queues have to drain regardless.
        world.Time.TimeScale = 0f;
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();
        var threads = new List<int>();

        var producer = new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                MainThread.Call(() => { ran.Add("f"); threads.Add(Environment.CurrentManagedThreadId); });
                // The number goes in as the argument, fixed when queued. A lambda capturing i
                // would read the loop's final value, 50, when it ran later.
                MainThread.Call(n => { ran.Add("c" + n); threads.Add(Environment.CurrentManagedThreadId); }, i);
            }
        });
        producer.Start();
        // Joining before the first tick means all 100 calls are already waiting, so this test has
        // no race between queueing and running.
        producer.Join();
        world.Tick();
        world.Tick();

        // The "f" entries are identical and can only be counted; the numbered ones must come out
        // as c0 to c49.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => "c" + i), ran.Where(r => r != "f"));
        Assert.Equal(50, ran.Count(r => r == "f"));
        Assert.All(threads, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void In_the_window_a_call_that_throws_is_logged_and_the_calls_after_it_still_run()
    {
        GameStaticState.Reset();
        // With StopOnFault off, an exception is logged and the world goes on ticking.
        var world = new World(new WorldOptions { StopOnFault = false });
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        world.CreateObject("PluginManager").AddComponent<MainThread>();
        world.Tick();
        var ran = new List<int>();

        MainThread.Call(() => ran.Add(1));
        MainThread.Call(() => throw new InvalidOperationException("a broken answer"));
        MainThread.Call(() => ran.Add(2));
        world.Tick();
        // Queued a tick later, to show that the queue still works after the fault and not only
        // that the same batch was finished.
        MainThread.Call(() => ran.Add(3));
        world.Tick();

        Assert.Equal([1, 2, 3], ran);
        Assert.Contains(log.Messages, m => m.Contains("a broken answer", StringComparison.Ordinal));
    }

    [Fact]
    public void Calls_queued_from_many_threads_while_the_queue_runs_each_run_once_in_their_threads_order()
    {
        GameStaticState.Reset();
        var world = new World();
        world.CreateObject("PluginManager").AddComponent<MainThread>();
        world.Tick();
        int mainThread = Environment.CurrentManagedThreadId;
        // Each round queues 6 x 400 = 2,400 calls of each kind, 4,800 together.
        const int producers = 6, each = 400, rounds = 10;

        for (int round = 0; round < rounds; round++)
        {
            // Only the main thread runs queued calls, so these lists need no lock.
            var functionsRan = new List<(int Producer, int Seq)>();
            var callsRan = new List<(int Producer, int Seq)>();
            var wrongThread = 0;
            // Holds the producers until all six are ready, so that they compete for the queue from
            // their first call.
            using var start = new Barrier(producers);
            var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
            {
                start.SignalAndWait();
                for (int i = 0; i < each; i++)
                {
                    // Each pass needs its own copy, because the lambdas run later and would
                    // otherwise share the changing i.
                    int seq = i;
                    MainThread.Call(() =>
                    {
                        if (Environment.CurrentManagedThreadId != mainThread) Interlocked.Increment(ref wrongThread);
                        functionsRan.Add((p, seq));
                    });
                    MainThread.Call(o =>
                    {
                        if (Environment.CurrentManagedThreadId != mainThread) Interlocked.Increment(ref wrongThread);
                        callsRan.Add(((int)o!, seq));
                    }, p);
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            // The queue runs while the producers are still appending to it.
            while (threads.Any(t => t.IsAlive) || functionsRan.Count + callsRan.Count < 2 * producers * each)
            {
                world.Tick();
                // The tick count adds up over all rounds; the limit turns a stuck queue into a
                // failure instead of an endless loop.
                Assert.True(world.Time.TickCount < 1_000_000, "the queue stopped running its calls");
            }
            threads.ForEach(t => t.Join());
            // One more tick after everything has run would bring out a call left queued twice, and
            // the exact counts below would then fail.
            world.Tick();

            Assert.Equal(0, wrongThread);
            foreach (var ran in new[] { functionsRan, callsRan })
            {
                // Order is promised per producer only, so the list is filtered by producer and
                // each part must read 0 to 399.
                Assert.Equal(producers * each, ran.Count);
                for (int p = 0; p < producers; p++)
                    Assert.Equal(Enumerable.Range(0, each), ran.Where(r => r.Producer == p).Select(r => r.Seq));
            }
        }
    }
}
