using System.Diagnostics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley.Bench;

/// <summary>
/// The busiest Theme1 level (four opponents, the heavy one among them) fought by the automatic player:
/// the cost of a tick with the player's input fed, and the bytes allocated per tick, while the fight is
/// on, against the budget of 0.2 ms and 0 bytes. The automatic player's own share is measured apart: the
/// blows that land create their sparks and floating scores, which allocate in the game itself.
/// </summary>
public static class AutoplayTickBenchmark
{
    public const int BusiestLevel = 4;

    public static string Run(ulong seed = 7)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes, Seed = seed });
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        game.Configure(world, null);
        var autoplayer = game.CreateAutoplayer(world);
        world.Scenes.LoadScene(Theme1Scene.Name);
        StaticVariables.selectedLevel = BusiestLevel;

        // Measure from the first opponent's arrival until the fight has all but ended.
        int warmUp = 7 * Clock.TicksPerSecond;
        int measured = 38 * Clock.TicksPerSecond;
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
        return $"Theme1 level {BusiestLevel + 1} under autoplay: {measured} ticks, {left} opponents left; " +
               $"mean {times.Average():F4} ms, p99 {times[(int)(measured * 0.99)]:F4} ms (budget 0.2 ms); " +
               $"allocated {allocated / (double)measured:F1} B/tick, {feedAllocated / (double)measured:F1} B/tick of it by the automatic player (budget 0)";
    }

    private static void Step(World world, IInputSource autoplayer)
    {
        autoplayer.Feed();
        world.Tick();
    }
}
