namespace KnockoutAlley.Tests.Rollback;

/// <summary>
/// Rolling a world back and playing the same inputs again gives the very same world: saved at tick T,
/// played N ticks on, restored to T and played the same N ticks, its state snapshot matches the first
/// run's to the byte, through blows, sparks and floating scores made and gone, a round's end and a rematch.
/// </summary>
[Collection(Game.GameCollection.Name)]
public sealed class RollbackReplayTests
{
    public static TheoryData<string, int, int, bool> Stretches => new()
    {
        // world, ticks played before the save, ticks played after it, whether objects come and go in between
        // The match's first sparks show at tick 218; its first round ends at tick 1029 and the result
        // page's rematch starts at tick 2526.
        { "match", 200, 60, true },
        { "match", 400, 8, false },
        { "match", 1000, 60, true },
        { "match", 2500, 40, true },
        { "match after start-up", 300, 60, true },
        // Pooled sparks, embers and floating scores are switched on and off.
        { "fight", 300, 120, true },
        { "fight", 620, 8, false },
        { "fight", 900, 200, true },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void A_restored_world_plays_the_same_ticks_again_to_the_same_state(string world, int before, int after, bool objectsComeAndGo)
    {
        var played = world switch
        {
            "match" => PlayedWorld.Match(),
            "match after start-up" => PlayedWorld.MatchAfterStartUp(),
            _ => PlayedWorld.Fight(),
        };
        played.Run(before);
        var snapshots = new WorldSnapshots(played.World, 10, played.Statics);
        long saved = played.Tick;
        snapshots.Save(saved);
        var atSave = played.Dump();
        var objectsAtSave = ObjectsAndSwitches(played.World);
        var seen = new HashSet<(SceneObject, bool)>(objectsAtSave);

        for (int i = 0; i < after; i++)
        {
            played.Run(1);
            seen.UnionWith(ObjectsAndSwitches(played.World));
        }
        var firstRun = played.Dump();
        ulong firstChecksum = snapshots.Checksum();

        snapshots.Restore(saved);
        Assert.Equal(atSave, played.Dump());
        played.Run(after);

        Assert.Equal(firstRun, played.Dump());
        Assert.Equal(firstChecksum, snapshots.Checksum());
        Assert.NotEqual(atSave, firstRun);
        if (objectsComeAndGo) Assert.NotEqual(objectsAtSave, seen);
    }

    private static HashSet<(SceneObject, bool)> ObjectsAndSwitches(World world) => world.AllObjects().Select(o => (o, o.ActiveInHierarchy)).ToHashSet();

    [Fact]
    public void Objects_made_after_the_save_are_gone_and_those_destroyed_after_it_are_back()
    {
        var played = PlayedWorld.Fight();
        played.Run(300);
        var snapshots = new WorldSnapshots(played.World, 4, played.Statics);
        snapshots.Save(played.Tick);
        var before = played.World.AllObjects().ToList();

        var destroyed = before.First(o => o.Transform.Parent == null && o.Name != "Main Camera");
        played.World.Destroy(destroyed);
        var made = played.World.CreateObject("MadeAfterTheSave");
        Assert.True(destroyed.IsDestroyed);

        snapshots.Restore(300);

        Assert.Equal(before, played.World.AllObjects().ToList());
        Assert.False(destroyed.IsDestroyed);
        Assert.DoesNotContain(made, played.World.AllObjects());
    }
}
