/*
 * Keeps one world and one ring of steps going: Frame plays a new step, saves it, restores the
 * state of eight ticks earlier and replays the same step numbers, so the world ends each frame one
 * tick further on. Warm-up runs through the same path with its timings discarded. Saves must exist
 * for the eight preceding ticks before the first Frame, which the opening loop provides.
 */
using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// Online rollback in the two-player match: every drawn frame plays one tick and saves it, then rolls
/// back eight ticks (restore, and eight ticks played again, each saved) as a late input would make it,
/// timing the save, the restore and the whole rollback, and counting what they allocate.
/// </summary>
public static class RollbackBenchmark
{
    public const int RollbackTicks = 8;

    /// <summary>
    /// Needs at least one frame, since averaging an empty array throws.
    /// </summary>
    public static string Run(int frames)
    {
        var (world, _) = BenchFight.Start(MultiPlayerScene.Name, level: 0, seed: 5);
        var snapshots = new WorldSnapshots(world, RollbackTicks + 2, GameStaticState.Types);
        int step = 0;
        for (int i = 0; i < 4 * Clock.TicksPerSecond; i++) PlayAndSave(world, snapshots, step++);
        // The nulls become empty spans, which Frame takes as a sign to record nothing.
        for (int i = 0; i < 120; i++) Frame(world, snapshots, ref step, null, null, null);

        var saves = new double[frames];
        var restores = new double[frames];
        var rollbacks = new double[frames];
        // Read after the result arrays are created, so they are not counted; allocations on other
        // threads are not either.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame(world, snapshots, ref step, saves.AsSpan(i, 1), restores.AsSpan(i, 1), rollbacks.AsSpan(i, 1));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        snapshots.Checksum();
        var checksums = new double[60];
        for (int i = 0; i < checksums.Length; i++)
        {
            var stopwatch = Stopwatch.StartNew();
            snapshots.Checksum();
            checksums[i] = stopwatch.Elapsed.TotalMilliseconds;
        }

        return $"rollback (two-player match): a snapshot holds {snapshots.LastSavedObjects} objects, {snapshots.LastSavedBytes / 1024.0:F0} KB; " +
               $"save {Figures(saves)}; restore {Figures(restores)}; rollback of {RollbackTicks} ticks (restore + {RollbackTicks} ticks each saved) {Figures(rollbacks)} " +
               $"(frame 16.7 ms); allocated {allocated / (double)frames:F1} B per frame of one tick and one rollback; checksum {Figures(checksums)}";
    }

    private static void Frame(World world, WorldSnapshots snapshots, ref int step, Span<double> save, Span<double> restore, Span<double> rollback)
    {
        var stopwatch = Stopwatch.StartNew();
        Step(world, step++);
        stopwatch.Restart();
        snapshots.Save(world.Time.TickCount);
        if (!save.IsEmpty) save[0] = stopwatch.Elapsed.TotalMilliseconds;

        // Not restarted after the restore, so the rollback time includes it.
        stopwatch.Restart();
        snapshots.Restore(world.Time.TickCount - RollbackTicks);
        if (!restore.IsEmpty) restore[0] = stopwatch.Elapsed.TotalMilliseconds;
        world.IsResimulating = true;
        // Once step has advanced from 100 to 101, this replays steps 93 to 100, and the tick count
        // returns to where it was before the restore.
        for (int k = RollbackTicks; k > 0; k--) PlayAndSave(world, snapshots, step - k);
        world.IsResimulating = false;
        if (!rollback.IsEmpty) rollback[0] = stopwatch.Elapsed.TotalMilliseconds;
    }

    private static void PlayAndSave(World world, WorldSnapshots snapshots, int step)
    {
        Step(world, step);
        snapshots.Save(world.Time.TickCount);
    }

    /// <summary>
    /// With 60 checksums the p99 index is (int)59.4 = 59, the slowest one; 666 frames give index
    /// 659.
    /// </summary>
    private static string Figures(double[] times)
    {
        double mean = times.Average();
        var sorted = times.Order().ToArray();
        return $"mean {mean:F3} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F3} ms";
    }

    /// <summary>
    /// Input follows from the step number and the match phase, so a replayed step presses the same
    /// key: 42 gives J, while 210, a multiple of both 30 and 42, gives D.
    /// </summary>
    private static void Step(World world, int step) => VersusTickBenchmark.Step(world, step);
}
