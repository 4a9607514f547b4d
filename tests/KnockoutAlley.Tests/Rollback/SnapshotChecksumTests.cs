/*
 * Takes WorldSnapshots.Checksum at chosen moments of a played match and compares the values. The
 * first test rewinds one world to tick 205 through AfterOneTick, which relies on the caller having
 * saved that tick, and then brings a second world to the same point. The second test alters one
 * thing in place per case and checks whether the checksum moves.
 */
namespace KnockoutAlley.Tests.Rollback;

/// <summary>
/// The checksum two sides of an online match compare: the same state gives the same value, even in
/// another world whose objects lie elsewhere in memory with other hash codes, and one blow changes it.
/// </summary>
[Collection(Game.GameCollection.Name)]
public sealed class SnapshotChecksumTests
{
    [Fact]
    public void Equal_states_hash_alike_and_one_tick_with_a_blow_hashes_otherwise()
    {
        var played = PlayedWorld.Match();
        played.Run(205);
        var snapshots = new WorldSnapshots(played.World, 4, played.Statics);
        snapshots.Save(205);
        ulong atSave = snapshots.Checksum();

        ulong plain = AfterOneTick(played, snapshots, blow: null);
        ulong withBlow = AfterOneTick(played, snapshots, blow: Key.D);
        // Played after the blow, so its match with the first plain run shows that the restore
        // leaves nothing of the key press behind.
        ulong plainAgain = AfterOneTick(played, snapshots, blow: null);
        snapshots.Restore(205);

        Assert.Equal(atSave, snapshots.Checksum());
        Assert.Equal(plain, plainAgain);
        Assert.NotEqual(plain, withBlow);
        Assert.NotEqual(atSave, plain);

        var other = PlayedWorld.Match();
        other.Run(205);
        // No save comes first here: the checksum is taken from the live world, not from a stored
        // tick.
        Assert.Equal(atSave, new WorldSnapshots(other.World, 1, other.Statics).Checksum());
    }

    public static TheoryData<string, bool> Changes => new()
    {
        // what changes between two checksums, whether the checksum sees it
        { "the player's own coins", false },
        { "a services object kept across scene loads", false },
        { "a fighter's place", true },
        { "a draw from the random source", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_checksum_covers_the_match_and_not_what_each_machine_brings_to_it(string change, bool seen)
    {
        var played = PlayedWorld.MatchAfterStartUp();
        played.Run(120);
        var snapshots = new WorldSnapshots(played.World, 1, played.Statics);
        ulong before = snapshots.Checksum();

        switch (change)
        {
            case "the player's own coins":
                StaticVariables.totalScore += 500;
                break;
            case "a services object kept across scene loads":
                // The same one-unit shift as in the fighter's case, so the two differ only in
                // which object moves.
                played.World.Scenes.Persistent.Roots.Single(r => r.Name == "PluginManager").Transform.Position += System.Numerics.Vector3.UnitX;
                break;
            case "a fighter's place":
                MultiPlayerMatch._instance!.guestFighter!.Transform.Position += System.Numerics.Vector3.UnitX;
                break;
            default:
                // The drawn number is dropped; only the random source's advanced state can change
                // the checksum.
                played.World.Random.Range(0, 10);
                break;
        }

        Assert.Equal(seen, before != snapshots.Checksum());
    }

    private static ulong AfterOneTick(PlayedWorld played, WorldSnapshots snapshots, Key? blow)
    {
        snapshots.Restore(205);
        // The key must be queued before the tick that is to read it; null queues nothing.
        if (blow is Key key) played.World.Input.EnqueueKey(key, true);
        played.World.Tick();
        return snapshots.Checksum();
    }
}
