using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// The player against eight opponents (four each side) in the back alley, throwing a blow at the
/// selected one every half second, so sparks, labels, reactions and knock-outs all happen while the
/// ticks are timed and their allocations counted.
/// </summary>
public static class CrowdFightBenchmark
{
    public static string Run(int measuredTicks)
    {
        // The second level of the theme: the first opens on its story panel, which holds time still.
        var (world, _) = BenchFight.Start(Theme1Scene.Name, level: 1, seed: 11);
        world.Tick();
        var manager = EnemyManager._instance!;
        for (int i = 0; i < 8; i++) manager.CreateEnemy(i % 4, fromRight: i % 2 == 0);

        for (int i = 0; i < 6 * Clock.TicksPerSecond; i++) Step(world, i);

        var times = new double[measuredTicks];
        var stopwatch = new Stopwatch();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int opponentsAtStart = manager._enemies.Count;
        for (int i = 0; i < measuredTicks; i++)
        {
            stopwatch.Restart();
            Step(world, i);
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return $"8-opponent fight: {measuredTicks} ticks, opponents {opponentsAtStart} → {manager._enemies.Count}, " +
               $"hits landed {GameManager._instance?.currentHits}; mean {times.Average():F4} ms, p99 {times[(int)(measuredTicks * 0.99)]:F4} ms, " +
               $"max {times[^1]:F4} ms (budget 0.2 ms); allocated {allocated / (double)measuredTicks:F1} B/tick (budget 0)";
    }

    /// <summary>A blow toward the selected opponent every half second, the way a player would tap.</summary>
    private static void Step(World world, int tick)
    {
        var fighter = CharacterControl._instance;
        var opponent = EnemyManager._instance?.selectedEnemy;
        if (tick % 30 == 0 && fighter != null && opponent != null)
            fighter.TakeInputSwipe((tick / 30 % 3, opponent.fromLeft) switch
            {
                (0, true) => swipes.left,
                (0, false) => swipes.right,
                (_, true) => swipes.tapLeft,
                _ => swipes.tapRight,
            });
        world.Tick();
    }
}
