using KnockoutAlley.Tests.Game.Autoplay;

namespace KnockoutAlley.Tests.Game.Replays;

/// <summary>
/// Recording adds nothing to what a warm fight allocates per tick: the events go into a buffer made when
/// the recording starts. The fight is the allocation test's own, with a recorder listening to its input.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RecordingAllocationTests
{
    [Fact]
    public void A_warm_recorded_fight_of_the_busiest_level_allocates_nothing_until_its_last_knock_out()
    {
        var fight = new AutoplayFight(19, seed: 7, fullyEquipped: true, withLevelTable: true);
        var recorder = ReplayRecorder.Begin(fight.World, "Theme4", 19, GameStaticState.Types);
        for (int i = 0; i < 150 * Clock.TicksPerSecond; i++) fight.Tick();
        var enemies = EnemyManager._instance!._enemies;
        Assert.True(enemies.Count >= 3, $"only {enemies.Count} opponents left after the warm-up");

        int ticks = 0, eventsBefore = recorder.EventCount;
        var allocating = new List<string>();
        while (enemies.Count > 0 && ticks < 120 * Clock.TicksPerSecond)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            fight.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            ticks++;
            if (enemies.Count == 0) break;
            if (bytes > 0 && allocating.Count < 10) allocating.Add($"tick {fight.World.Time.TickCount}: {bytes} B");
        }

        Assert.Empty(enemies);
        Assert.True(recorder.EventCount > eventsBefore + 100, $"{recorder.EventCount - eventsBefore} events recorded while measured");
        Assert.True(allocating.Count == 0, $"over {ticks} ticks: " + string.Join(", ", allocating));
    }
}
