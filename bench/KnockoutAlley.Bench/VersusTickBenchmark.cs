using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// A local two-player match in the back alley, both players trading blows from their halves of the
/// keyboard, rounds won and restarted while the ticks are timed and their allocations counted. Online
/// rollback re-simulates up to eight of these ticks within one drawn frame.
/// </summary>
public static class VersusTickBenchmark
{
    public const int RollbackTicks = 8;

    public static string Run(int measuredTicks)
    {
        var (world, _) = BenchFight.Start(MultiPlayerScene.Name, level: 0, seed: 5);
        world.Tick();
        Press(world, Key.Enter);
        for (int i = 0; i < 4 * Clock.TicksPerSecond; i++) Step(world, i);

        var match = MultiPlayerMatch._instance!;
        int rounds = 0;
        var times = new double[measuredTicks];
        var stopwatch = new Stopwatch();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredTicks; i++)
        {
            var before = match.phase;
            stopwatch.Restart();
            Step(world, i);
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
            if (match.phase == MatchPhase.roundOver && before != MatchPhase.roundOver) rounds++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double mean = times.Average();
        Array.Sort(times);
        return $"two-player match: {measuredTicks} ticks, rounds won while timed {rounds}; mean {mean:F4} ms, p99 {times[(int)(measuredTicks * 0.99)]:F4} ms, " +
               $"max {times[^1]:F4} ms; {RollbackTicks} ticks re-simulated {RollbackTicks * mean:F3} ms mean, {RollbackTicks * times[(int)(measuredTicks * 0.99)]:F3} ms at p99 " +
               $"(frame 16.7 ms); allocated {allocated / (double)measuredTicks:F1} B/tick";
    }

    /// <summary>
    /// Player 1 punches every 0.5 s, player 2 every 0.7 s; the result page's Enter starts a rematch. Decided by
    /// the tick alone, so a tick played again after a rollback gets the same.
    /// </summary>
    internal static void Step(World world, int tick)
    {
        if (tick % 30 == 0) Press(world, Key.D);
        else if (tick % 42 == 0) Press(world, Key.J);
        else if (MultiPlayerMatch._instance is { phase: MatchPhase.result }) Press(world, Key.Enter);
        else world.Tick();
    }

    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
    }
}
