/*
 * Saves numbered ticks of an otherwise empty world and checks which ones can still be restored.
 * The theory fills the ring, optionally rewinds it, and then asks for a tick that is gone, reading
 * the reason from the exception; the fact checks the rewind itself and the world's clock.
 */
namespace KnockoutAlley.Tests.Rollback;

/// <summary>The ring of saved ticks: which ticks it still holds, and a clear refusal for one it does not.</summary>
public sealed class SnapshotRingTests
{
    public static TheoryData<string, long[], long[], long, string> MissingTicks => new()
    {
        // case, ticks saved, ticks restored first, tick asked for, what the refusal says
        { "overwritten", [10, 11, 12, 13, 14], [], 10, "its slot has since been overwritten by tick 14" },
        { "never saved", [10, 11], [], 12, "it was never saved" },
        { "dropped by a restore to an earlier tick", [10, 11, 12], [10], 12, "a restore to an earlier tick dropped it" },
    };

    [Theory]
    [MemberData(nameof(MissingTicks))]
    public void Restoring_a_tick_the_ring_does_not_hold_is_refused_and_names_what_it_holds(string why, long[] saved, long[] restored, long asked, string message)
    {
        _ = why;
        var world = new World();
        // Four slots: in the first case the fifth save, 14, has to take the place of 10, while the
        // other cases never fill the ring.
        var snapshots = new WorldSnapshots(world, capacity: 4);
        foreach (long tick in saved)
        {
            // The world's clock counts from its own start, so the number given to Save is the
            // caller's label and need not match it.
            world.Tick();
            snapshots.Save(tick);
        }
        foreach (long tick in restored) snapshots.Restore(tick);

        Assert.False(snapshots.Has(asked));
        var refusal = Assert.Throws<InvalidOperationException>(() => snapshots.Restore(asked));
        Assert.StartsWith($"No saved state for tick {asked}: ", refusal.Message);
        Assert.Contains(message, refusal.Message);
        Assert.Contains("The snapshots hold ticks", refusal.Message);
    }

    [Fact]
    public void A_restore_keeps_its_own_tick_and_earlier_ones_and_puts_the_clock_back()
    {
        var world = new World();
        var snapshots = new WorldSnapshots(world, capacity: 8);
        for (long tick = 1; tick <= 5; tick++)
        {
            world.Tick();
            snapshots.Save(tick);
        }

        snapshots.Restore(3);

        Assert.Equal(3, world.Time.TickCount);
        Assert.True(snapshots.Has(3) && snapshots.Has(1));
        Assert.False(snapshots.Has(4) || snapshots.Has(5));
        world.Tick();
        // Restoring does not use up the saved tick: after one more tick the same state can be
        // fetched again.
        snapshots.Restore(3);
        Assert.Equal(3, world.Time.TickCount);
    }
}
