namespace KnockoutAlley.Tests.Rollback;

/// <summary>Rollback runs up to eight times a frame, so once warm it must allocate nothing.</summary>
[Collection(Game.GameCollection.Name)]
public sealed class SnapshotAllocationTests
{
    [Fact]
    public void Saving_restoring_and_playing_eight_ticks_again_in_a_steady_match_allocate_nothing()
    {
        var played = PlayedWorld.Match();
        played.Run(400);
        var snapshots = new WorldSnapshots(played.World, 10, played.Statics);
        long start = played.Tick;
        snapshots.Save(start);
        // Warm: every slot the rollback uses gets its shadows, and every tick of the stretch has been played.
        Rollback(played, snapshots, start);
        Rollback(played, snapshots, start);

        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            snapshots.Restore(start);
            snapshots.Save(start);
        }));
        Assert.Equal(0, SteadyAllocation.Of(() => Rollback(played, snapshots, start)));
    }

    private static void Rollback(PlayedWorld played, WorldSnapshots snapshots, long from)
    {
        snapshots.Restore(from);
        played.World.IsResimulating = true;
        for (int i = 0; i < 8; i++)
        {
            played.Run(1);
            snapshots.Save(played.Tick);
        }
        played.World.IsResimulating = false;
    }
}
