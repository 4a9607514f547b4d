using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// One fight scene ticked headless with nobody at the controls: the mean and worst cost of a tick and the
/// bytes allocated per tick once the scene has settled, against the budget of 0.2 ms and 0 bytes.
/// </summary>
public static class FightTickBenchmark
{
    public static string Run(int measuredTicks, string scene = "Theme1")
    {
        // The second level of the theme: the first opens on its story panel, which holds time still.
        var (world, _) = BenchFight.Start(scene, level: 1, seed: 7);

        // Let the opening lock, first selection and walk-ins play out before measuring.
        for (int i = 0; i < 10 * Clock.TicksPerSecond; i++) world.Tick();

        var times = new double[measuredTicks];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var stopwatch = new Stopwatch();
        for (int i = 0; i < measuredTicks; i++)
        {
            stopwatch.Restart();
            world.Tick();
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return $"{scene}: {measuredTicks} ticks, {world.AllObjects().Count()} objects; " +
               $"mean {times.Average():F4} ms, median {times[measuredTicks / 2]:F4} ms, p99 {times[(int)(measuredTicks * 0.99)]:F4} ms " +
               $"(budget 0.2 ms); allocated {allocated / (double)measuredTicks:F1} B/tick (budget 0)";
    }
}
