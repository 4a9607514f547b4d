using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// The busiest level of the game (the last: eight opponents, armed and heavy ones among them) fought by
/// the automatic player in the best equipment: the cost of a tick with the player's input fed, and the
/// bytes allocated per tick while the fight is on, against the budget of 0.2 ms and 0 bytes. The
/// automatic player's own share is measured apart.
/// </summary>
public static class AutoplayTickBenchmark
{
    public const int BusiestLevel = 19;

    public static string Run(ulong seed = 7)
    {
        var (world, game) = BenchFight.Start(Theme4Scene.Name, BusiestLevel, seed, fullyEquipped: true);
        var autoplayer = game.CreateAutoplayer(world)!;

        // Measure from the first opponent's arrival while the crowd is still standing.
        int warmUp = 7 * Clock.TicksPerSecond;
        int measured = 30 * Clock.TicksPerSecond;
        for (int i = 0; i < warmUp; i++) Step(world, autoplayer);

        var times = new double[measured];
        var stopwatch = new Stopwatch();
        long feedAllocated = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
        {
            stopwatch.Restart();
            long beforeFeed = GC.GetAllocatedBytesForCurrentThread();
            autoplayer.Feed();
            feedAllocated += GC.GetAllocatedBytesForCurrentThread() - beforeFeed;
            world.Tick();
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int left = EnemyManager._instance?._enemies.Count ?? 0;
        Array.Sort(times);
        return $"Level {BusiestLevel + 1} ({Theme4Scene.Name}) under autoplay: {measured} ticks, {left} opponents left; " +
               $"mean {times.Average():F4} ms, p99 {times[(int)(measured * 0.99)]:F4} ms (budget 0.2 ms); " +
               $"allocated {allocated / (double)measured:F1} B/tick, {feedAllocated / (double)measured:F1} B/tick of it by the automatic player (budget 0)";
    }

    private static void Step(World world, IInputSource autoplayer)
    {
        autoplayer.Feed();
        world.Tick();
    }
}
