/*
 * Tests what happens when an opponent's fist touches the player, by switching a trigger sphere on
 * and off and ticking the world. The opponent is a ListedOpponent, whose GiveHit only counts, so
 * blows are read from BlowsGiven. One test compares an open player with a guarding one, the other
 * checks the pause between blows.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Spawning;

[Collection(GameCollection.Name)]
public class OpponentBlowTests
{
    /// <summary>An opponent beside the player whose fist, switched off for now, sits inside the player's body.</summary>
    private static (SpawnFixture Spawn, ListedOpponent Attacker, SceneObject Fist) Attacker()
    {
        var spawn = new SpawnFixture();
        var attacker = spawn.AddOpponent(fromLeft: false, at: new Vector3(1.5f, 0f, 0f));
        var fist = spawn.World.CreateObject("Fist", attacker.Transform);
        fist.Transform.LocalPosition = new Vector3(-1.5f, 1.2f, 0f);
        var volume = fist.AddComponent<SphereCollider>();
        volume.Radius = FighterFigure.FistRadius;
        volume.IsTrigger = true;
        fist.AddComponent<HandCollider>().enemy = true;
        fist.SetActive(false);
        spawn.World.Tick();
        return (spawn, attacker, fist);
    }

    /// <summary>
    /// The second tick, with the fist off, ends the contact, so the next call counts as a new
    /// touch.
    /// </summary>
    private static void Touch(SpawnFixture spawn, SceneObject fist)
    {
        fist.SetActive(true);
        spawn.World.Tick();
        fist.SetActive(false);
        spawn.World.Tick();
    }

    [Theory]
    [InlineData("Player", 1, "HitParticle", new[] { "gotHit" })]
    [InlineData("Block", 0, "HitSpark", new string[0])]
    public void An_opponents_fist_hurts_the_player_unless_the_guard_is_up(string playerTag, int blowsGiven, string effect, string[] sounds)
    {
        var (spawn, attacker, fist) = Attacker();
        var played = spawn.AddSounds();
        spawn.Fighter.Tag = playerTag;

        fist.SetActive(true);
        spawn.World.Tick();

        Assert.Equal(blowsGiven, attacker.BlowsGiven);
        var spark = Assert.Single(spawn.All(effect));
        Assert.Equal(fist.Transform.Position, spark.Transform.Position);
        // Health stays full even for a blow that lands, because the counting GiveHit takes none
        // away.
        Assert.Equal(100f, spawn.Fighter.playerhealthVal);
        Assert.True(fist.GetComponent<HandCollider>()!.gotHit);
        Assert.Equal(sounds, played);
    }

    [Fact]
    public void A_fist_that_touches_the_player_twice_within_eight_tenths_of_a_second_hurts_once()
    {
        var (spawn, attacker, fist) = Attacker();

        Touch(spawn, fist);
        spawn.Fight.Run(0.6f);
        Touch(spawn, fist);
        Assert.Equal(1, attacker.BlowsGiven);

        // This brings the time since the first blow past 0.8 s. The ignored touch at about 0.6 s
        // must not have restarted the wait, or this one would fail too.
        spawn.Fight.Run(0.2f);
        Touch(spawn, fist);
        Assert.Equal(2, attacker.BlowsGiven);
    }
}
