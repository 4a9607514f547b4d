namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>
/// The busiest level's fight, warmed long enough for the first knock-outs, their fades and the effect
/// pools to fill (one blow a move, three blows an opponent: the eight of this level take almost four
/// minutes), then ticked to its last knock-out with each tick's allocation noted.
/// </summary>
internal sealed class WarmFightAllocation
{
    public const int BusiestLevel = 19;

    private WarmFightAllocation(AutoplayFight fight) => Fight = fight;

    public AutoplayFight Fight { get; }
    public int OpponentsAfterWarmUp { get; private set; }
    public int OpponentsLeft => EnemyManager._instance!._enemies.Count;
    public int TicksMeasured { get; private set; }

    /// <summary>The first ten ticks that allocated, as "tick N: B bytes".</summary>
    public List<string> Allocating { get; } = new();

    /// <summary>The fight made and warmed.</summary>
    public static WarmFightAllocation Warm()
    {
        var fight = Begin();
        fight.WarmUp();
        return fight;
    }

    /// <summary>The fight made, not yet ticked, for a check that listens to it from its start.</summary>
    public static WarmFightAllocation Begin() => new(new AutoplayFight(BusiestLevel, seed: 7, fullyEquipped: true, withLevelTable: true));

    public void WarmUp()
    {
        for (int i = 0; i < 150 * Clock.TicksPerSecond; i++) Fight.Tick();
        OpponentsAfterWarmUp = OpponentsLeft;
    }

    public void MeasureToLastKnockOut()
    {
        var enemies = EnemyManager._instance!._enemies;
        while (enemies.Count > 0 && TicksMeasured < 120 * Clock.TicksPerSecond)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            Fight.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            TicksMeasured++;
            // The tick the last opponent leaves the fight opens the level's end, which is not the fight.
            if (enemies.Count == 0) break;
            if (bytes > 0 && Allocating.Count < 10) Allocating.Add($"tick {Fight.World.Time.TickCount}: {bytes} B");
        }
    }
}
