using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// The busiest level of the game (the last: eight opponents, armed and heavy ones among them) fought by
/// the automatic player in the best equipment: the cost of a tick with the player's input fed, and the
/// bytes allocated per tick from the end of a warm-up (first knock-outs, effect pools filled) to the last
/// knock-out, against the budget of 0.2 ms and 0 bytes. The automatic player's own share is measured apart.
/// </summary>
public static class AutoplayTickBenchmark
{
    public const int BusiestLevel = 19;

    public static string Run(ulong seed = 7)
    {
        var (world, game) = BenchFight.Start(Theme4Scene.Name, BusiestLevel, seed, fullyEquipped: true);
        var autoplayer = game.CreateAutoplayer(world)!;

        int warmUp = 60 * Clock.TicksPerSecond;
        int limit = 120 * Clock.TicksPerSecond;
        for (int i = 0; i < warmUp; i++) Step(world, autoplayer);

        var enemies = EnemyManager._instance!._enemies;
        int atStart = enemies.Count;
        var times = new List<double>(limit);
        var stopwatch = new Stopwatch();
        long feedAllocated = 0, allocated = 0;
        while (enemies.Count > 0 && times.Count < limit)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            stopwatch.Restart();
            autoplayer.Feed();
            long afterFeed = GC.GetAllocatedBytesForCurrentThread();
            world.Tick();
            double ms = stopwatch.Elapsed.TotalMilliseconds;
            // The tick the last opponent leaves opens the level's end, which is not the fight.
            if (enemies.Count == 0) break;
            times.Add(ms);
            feedAllocated += afterFeed - before;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int measured = times.Count;
        times.Sort();
        return $"Level {BusiestLevel + 1} ({Theme4Scene.Name}) under autoplay, after {warmUp / Clock.TicksPerSecond} s: {measured} ticks, " +
               $"opponents {atStart} → {enemies.Count}; mean {times.Average():F4} ms, p99 {times[(int)(measured * 0.99)]:F4} ms (budget 0.2 ms); " +
               $"allocated {allocated / (double)measured:F1} B/tick, {feedAllocated / (double)measured:F1} B/tick of it by the automatic player (budget 0)";
    }

    private static void Step(World world, IInputSource autoplayer)
    {
        autoplayer.Feed();
        world.Tick();
    }
}
