/*
 * Covers blows in both directions: what an opponent does when hit, and how its own blows reach the
 * player. The first tests call GotHit, MoveBack and GiveHit directly on an opponent from
 * OpponentFight. The last ones go through the physics: Attacker places a switched-off fist inside
 * the player, and switching it on for a tick makes the trigger contact happen. There the attacker
 * is a ListedOpponent, which counts its blows in BlowsGiven.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Spawning;

namespace KnockoutAlley.Tests.Game.Opponents;

[Collection(GameCollection.Name)]
public class OpponentBlowTests
{
    [Theory]
    [InlineData((int)kicks.LegMiddle3, HitReaction.OnStomockHeavy1)]
    [InlineData((int)kicks.ToCenterPoint, HitReaction.OncenterPoint)]
    [InlineData((int)kicks.HandSpecialMiddle, HitReaction.OnHeadHeavy3)]
    [InlineData((int)kicks.SpecialLegUp, HitReaction.OnHeadHeavy3)]
    [InlineData((int)kicks.BackFlipHit, HitReaction.OnHeadHeavy3)]
    public void A_blow_it_survives_plays_the_reaction_for_the_move(int kick, HitReaction reaction)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(1.6f, selected: true);
        fight.Run(0.3f);

        opponent.GotHit(kick, 30f);

        Assert.Equal(70f, opponent.healthVal);
        Assert.Equal(reaction, opponent._hitReact);
        Assert.Equal((int)reaction, opponent._self!.GetInteger("SelectedReactNumber"));
        // The fighter keeps its own copy of the selected opponent's health, and the two must agree
        // after a blow: 100 - 30 = 70.
        Assert.Equal(70f, fight.Fight.Fighter.selectedEnemyHealth);
        // Being hit switches both fists off, so an attack under way can no longer land.
        Assert.False(opponent.handcollider1!.Enabled || opponent.handCollider2!.Enabled);
        Assert.Equal(OpponentFigure.FightingDistance, opponent.target.X, 4);
        // The reaction is chosen at once, but the animator enters it on the next tick. Its states
        // bear the names of the HitReaction members, so renaming one breaks this link.
        fight.World.Tick();
        Assert.True(opponent._self.IsInState(reaction.ToString()));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void An_opponent_that_is_not_selected_never_attacks_and_keeps_to_its_waiting_point(bool fromLeft, bool anotherSelected)
    {
        var fight = new OpponentFight();
        var other = fight.Spawn(fromLeft ? 7f : -7f);
        // The player faces right: its line test would pick an opponent standing there.
        fight.Fight.Fighter.lineCastTarget = null;
        var waiting = fight.Spawn(fromLeft ? -1.2f : 1.2f, distance: 6.5f);
        fight.Manager.selectedEnemy = anotherSelected ? other : null;

        for (int tick = 0; tick < 60 * 8; tick++)
        {
            fight.World.Tick();
            Assert.NotEqual(enemycharacterState.hitting, waiting._state);
            Assert.False(waiting.handcollider1!.Enabled);
        }
        // It starts at 1.2, well inside striking range, and must walk out to 6.5 on the side it
        // came from.
        Assert.Equal(fromLeft ? -6.5f : 6.5f, waiting.Transform.Position.X, 3);
    }

    [Fact]
    public void Moved_back_for_a_finisher_it_freezes_beside_the_player_yet_the_blow_still_lands()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(-1.8f, selected: true);
        // Moving the player off the origin shows that the step back is measured from the player:
        // 0.3 - 1.4 = -1.1, not -1.4.
        fight.Fight.Fighter.Transform.Position = new Vector3(0.3f, 0, 0);

        opponent.MoveBack(1.4f);

        // The dead flag goes up before the killing blow and holds the opponent still. GotHit must
        // not turn the blow away because of it.
        Assert.True(opponent.dead);
        Assert.Equal(0.3f - 1.4f, opponent.Transform.Position.X, 4);
        fight.Run(1.5f);
        Assert.Equal(0.3f - 1.4f, opponent.Transform.Position.X, 4);
        Assert.NotEqual(enemycharacterState.hitting, opponent._state);

        opponent.GotHit((int)kicks.BackFlipHit, 100f);
        Assert.Equal(1, opponent._self!.GetInteger("SelectedDeadNumber"));
        fight.Run(0.6f);
        Assert.DoesNotContain(opponent, fight.Manager._enemies);
    }

    [Fact]
    public void Its_blow_hurts_the_player_by_its_whole_strength_with_the_sound_of_its_weapon()
    {
        var fight = new OpponentFight();
        var armed = fight.Spawn(6f, weapon: true, strength: 7.9f);
        var bare = fight.Spawn(-6f, strength: 12f);

        armed.GiveHit();
        // The fraction of the strength is dropped: 100 - 7 = 93, and then 93 - 12 = 81.
        Assert.Equal(93f, fight.Fight.Fighter.playerhealthVal);
        bare.GiveHit();
        Assert.Equal(81f, fight.Fight.Fighter.playerhealthVal);
    }

    [Fact]
    public void During_the_tutorial_opponents_wait_closer_and_the_selected_one_swings_without_its_clip()
    {
        var fight = new OpponentFight(tutorial: "false");
        var opponent = fight.Spawn(1.5f, distance: 7f, selected: true);
        // The distance of 7 asked for is cut to 4 while the tutorial runs.
        Assert.Equal(4f, opponent.distance);
        fight.RunUntil(() => opponent._state == enemycharacterState.hitting, 3f);
        Assert.Equal(enemycharacterState.hitting, opponent._state);
        fight.World.Tick();
        Assert.False(opponent._self!.IsTriggerSet("Hit"));
        Assert.True(opponent._self.IsInState(OpponentAnimator.IdleState));
    }

    // A fist of an opponent reaching the player, through the trigger volumes.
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
        // The fist goes off before the first tick, so no contact happens until a test switches it
        // on.
        fist.SetActive(false);
        spawn.World.Tick();
        return (spawn, attacker, fist);
    }

    /// <summary>
    /// The second tick, with the fist off, ends the contact, so the next Touch begins a new one.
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
        // The guard is recognised by the fighter's tag alone.
        spawn.Fighter.Tag = playerTag;

        fist.SetActive(true);
        spawn.World.Tick();

        Assert.Equal(blowsGiven, attacker.BlowsGiven);
        var spark = Assert.Single(spawn.All(effect));
        Assert.Equal(fist.Transform.Position, spark.Transform.Position);
        // The health stays full even when a blow is counted, so BlowsGiven is the proof that the
        // hit was passed on.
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

        // The third touch comes just over 0.8 s after the first but only about 0.2 s after the
        // second. It counts, so a touch that was turned away does not start the wait again.
        spawn.Fight.Run(0.2f);
        Touch(spawn, fist);
        Assert.Equal(2, attacker.BlowsGiven);
    }
}
