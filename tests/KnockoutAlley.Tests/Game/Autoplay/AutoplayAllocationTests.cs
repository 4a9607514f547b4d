namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>
/// A warm fight allocates nothing per tick, blows, sparks, score labels, knock-outs and their fades
/// included, so the collector never pauses a fight. Allocation is deterministic; a timing would not be.
/// </summary>
[Collection(GameCollection.Name)]
public class AutoplayAllocationTests
{
    private const int BusiestLevel = 19;

    [Fact]
    public void A_warm_fight_of_the_busiest_level_allocates_nothing_until_its_last_knock_out()
    {
        var fight = new AutoplayFight(BusiestLevel, seed: 7, fullyEquipped: true, withLevelTable: true);
        // Long enough for the first knock-outs, their fades and the effect pools to fill: one blow a move,
        // three blows an opponent, and the eight of this level take almost four minutes.
        for (int i = 0; i < 150 * Clock.TicksPerSecond; i++) fight.Tick();
        var enemies = EnemyManager._instance!._enemies;
        Assert.True(enemies.Count >= 3, $"only {enemies.Count} opponents left after the warm-up");

        int ticks = 0, before = enemies.Count;
        var allocating = new List<string>();
        while (enemies.Count > 0 && ticks < 120 * Clock.TicksPerSecond)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            fight.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            ticks++;
            // The tick the last opponent leaves the fight opens the level's end, which is not the fight.
            if (enemies.Count == 0) break;
            if (bytes > 0 && allocating.Count < 10) allocating.Add($"tick {fight.World.Time.TickCount}: {bytes} B");
        }
        int knockOuts = before - enemies.Count;

        Assert.Empty(enemies);
        Assert.True(knockOuts >= 3, $"{knockOuts} knock-outs measured");
        Assert.True(allocating.Count == 0, $"over {ticks} ticks: " + string.Join(", ", allocating));
    }
}
