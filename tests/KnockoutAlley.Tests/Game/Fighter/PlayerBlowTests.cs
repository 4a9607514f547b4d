/*
 * Follows a player's blow from the gesture to its results: damage, hits, score, sounds, sparks and
 * floating labels. Surrounded places the opponent's oversized body around the fighter, so a strike
 * connects without any walking or aiming. Tests hand the gesture straight to TakeInputSwipe and
 * then tick the world, which is when the switched-on fists or feet are found inside the body. One
 * gesture switches on two limbs and so normally lands two blows. HandCollider.specialHit is static
 * and carries the finisher's effect from the gesture to the next blow.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Spawning;

namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class PlayerBlowTests
{
    /// <summary>A fighter ready to strike, with an opponent body so large that any fist or foot switched on is inside it.</summary>
    private static (SpawnFixture Spawn, ListedOpponent Target) Surrounded(float health = 100f)
    {
        var spawn = new SpawnFixture();
        var target = spawn.AddOpponent(fromLeft: false, health, at: Vector3.Zero);
        var body = target.GetComponent<BoxCollider>()!;
        // Reaches two units from the centre in each direction, if the object is unscaled, so both
        // fists and both feet are within it when they switch on.
        body.Size = new Vector3(4f, 4f, 4f);
        spawn.Fight.Ready();
        return (spawn, target);
    }

    [Fact]
    public void A_tap_that_brings_both_fists_into_the_body_lands_two_blows()
    {
        var (spawn, target) = Surrounded();

        spawn.Fighter.TakeInputSwipe(swipes.tapRight);
        spawn.World.Tick();

        Assert.Equal(2, spawn.Level.currentHits);
        // Points and damage are separate figures: each fist scores 8, giving 16, and takes 10
        // health.
        Assert.Equal(16, spawn.Level.currentScore);
        Assert.Equal([((int)kicks.HandSpecialMiddle, 10f), ((int)kicks.HandSpecialMiddle, 10f)], target.Blows);
        Assert.Equal((2, 2, 0), (spawn.Count("HitSpark"), spawn.Count("ScorePopUp"), spawn.Count("SpecialHit")));
    }

    /// <summary>
    /// The sounds come in pairs, strike before reaction, once for each of the two limbs. Both fists
    /// striking first and both reactions following would fail.
    /// </summary>
    [Theory]
    [InlineData(swipes.tapLeft, "Hit1", "enemyReaction1")]
    [InlineData(swipes.left, "kick1", "enemyReaction2")]
    public void Each_landed_blow_plays_its_strike_and_the_opponents_reaction(swipes gesture, string strike, string reaction)
    {
        var (spawn, _) = Surrounded();
        // The list is taken before the blow and read after it, so it fills up as sounds play.
        var played = spawn.AddSounds();
        spawn.World.Tick();

        spawn.Fighter.TakeInputSwipe(gesture);
        spawn.World.Tick();

        Assert.Equal([strike, reaction, strike, reaction], played);
    }

    [Fact]
    public void A_blow_lands_again_each_time_a_fist_enters_anew()
    {
        var (spawn, target) = Surrounded();
        spawn.Fighter.TakeInputSwipe(swipes.tapLeft);
        spawn.World.Tick();

        // Switching the fist off and on needs a tick between the two, or the collision step would
        // never see it gone. The other fist stays inside meanwhile and adds nothing, so the total
        // is two blows from the tap plus one from the re-entry.
        spawn.Fighter.handCollider1!.SetActive(false);
        spawn.World.Tick();
        spawn.Fighter.handCollider1.SetActive(true);
        spawn.World.Tick();

        Assert.Equal(3, target.Blows.Count);
        Assert.Equal(3, spawn.Level.currentHits);
    }

    [Fact]
    public void Only_the_first_blow_after_a_finisher_shows_the_special_effect()
    {
        var (spawn, target) = Surrounded(health: 5f);
        // The fighter picks the finisher from its own copy of the health and from the selected
        // enemy, so both are set along with the target's real 5 health.
        spawn.Fighter.selectedEnemyHealth = 5f;
        spawn.Manager.selectedEnemy = target;

        spawn.Fighter.TakeInputSwipe(swipes.tapRight);
        // The gesture raises the flag before any contact. The first fist to land spends it on the
        // special effect, which leaves an ordinary spark for the second.
        Assert.True(HandCollider.specialHit);
        spawn.World.Tick();

        Assert.Equal((1, 1), (spawn.Count("SpecialHit"), spawn.Count("HitSpark")));
        Assert.False(HandCollider.specialHit);
        Assert.All(target.Blows, b => Assert.Equal((int)kicks.FinishMoveHands, b.Kick));
    }

    [Theory]
    [InlineData(swipes.left, -1f)]
    [InlineData(swipes.right, 1f)]
    public void A_foot_blow_shows_its_effects_one_unit_to_the_side_the_fighter_faces(swipes gesture, float side)
    {
        var (spawn, target) = Surrounded();

        spawn.Fighter.TakeInputSwipe(gesture);
        spawn.World.Tick();

        var fighter = spawn.Fighter.Transform.Position;
        var sparks = spawn.All("HitSpark");
        Assert.Equal(2, sparks.Count);
        foreach (var spark in sparks)
        {
            // The offset is taken from the fighter and not from the foot: one unit along x towards
            // the faced side and half a unit along negative z.
            Assert.Equal(fighter.X + side, spark.Transform.Position.X, 3);
            Assert.Equal(fighter.Z - 0.5f, spark.Transform.Position.Z, 3);
        }
        // A foot scores 18, so two make 36, while the damage stays at 10 like a fist's.
        Assert.Equal(36, spawn.Level.currentScore);
        Assert.Equal([((int)kicks.LegMiddle3, 10f), ((int)kicks.LegMiddle3, 10f)], target.Blows);
    }

    [Fact]
    public void A_fist_blow_shows_its_effects_where_the_fist_is_in_front_of_the_fighter()
    {
        var (spawn, _) = Surrounded();
        var fist = spawn.Fighter.handCollider1!;

        spawn.Fighter.TakeInputSwipe(swipes.tapRight);
        spawn.World.Tick();

        var fistAt = fist.Transform.Position;
        // Two fists make two sparks, so it is enough that one matches this fist. Its x and y
        // follow the fist, but its depth is the fighter's z less 0.5.
        Assert.Contains(spawn.All("HitSpark"), s => MathF.Abs(s.Transform.Position.X - fistAt.X) < 0.05f
            && MathF.Abs(s.Transform.Position.Y - fistAt.Y) < 0.05f
            && MathF.Abs(s.Transform.Position.Z - (spawn.Fighter.Transform.Position.Z - 0.5f)) < 1e-4f);
    }

    [Theory]
    [InlineData(swipes.tapRight, "+8")]
    [InlineData(swipes.right, "+18")]
    public void The_floating_score_shows_the_blows_points_and_is_gone_after_eight_tenths_of_a_second(swipes gesture, string label)
    {
        var (spawn, _) = Surrounded();

        spawn.Fighter.TakeInputSwipe(gesture);
        spawn.World.Tick();
        spawn.World.Tick();

        var popUps = spawn.All("ScorePopUp");
        Assert.Equal(2, popUps.Count);
        Assert.All(popUps, p => Assert.Equal(label, p.GetComponent<WorldText>()!.Text));
        float startY = popUps[0].Transform.Position.Y;

        // Just before the end both labels still exist, have risen more than half a unit and are
        // almost transparent. The next 0.1 seconds carry them past 0.8.
        spawn.Fight.Run(0.75f);
        Assert.Equal(2, spawn.Count("ScorePopUp"));
        Assert.True(popUps[0].Transform.Position.Y > startY + 0.5f);
        Assert.InRange(popUps[0].GetComponent<WorldText>()!.Color.A, 0f, 0.2f);

        spawn.Fight.Run(0.1f);
        Assert.Equal(0, spawn.Count("ScorePopUp"));
        Assert.All(popUps, p => Assert.False(p.ActiveInHierarchy));
    }

    [Fact]
    public void Impact_effects_remove_themselves_when_they_have_played()
    {
        var (spawn, _) = Surrounded();
        // Raises the flag by hand, so an ordinary kick shows one special effect and one spark
        // without needing a weak opponent.
        HandCollider.specialHit = true;

        spawn.Fighter.TakeInputSwipe(swipes.right);
        spawn.World.Tick();
        Assert.Equal((1, 1), (spawn.Count("SpecialHit"), spawn.Count("HitSpark")));

        spawn.Fight.Run(0.9f);
        Assert.Equal((0, 0, 0), (spawn.Count("SpecialHit"), spawn.Count("HitSpark"), spawn.Count("ScorePopUp")));
        // A tween still running here would be working on an effect that has already gone.
        Assert.Equal(0, spawn.World.Tweens.RunningCount);
    }

    [Fact]
    public void Effects_and_labels_are_reused_so_later_blows_make_no_new_objects()
    {
        var (spawn, _) = Surrounded();
        spawn.Fighter.TakeInputSwipe(swipes.right);
        // A full second lets the first kick's effects finish, so they are free for reuse when the
        // objects are counted.
        spawn.Fight.Run(1f);
        int objects = spawn.World.AllObjects().Count();

        int hits = spawn.Level.currentHits;
        spawn.Fighter.TakeInputSwipe(swipes.tapRight);
        spawn.Fight.Run(0.3f);
        // Without a landed blow no effect would be needed, and the equal object count below would
        // prove nothing.
        Assert.True(spawn.Level.currentHits > hits, "the second kick landed");
        Assert.Equal(objects, spawn.World.AllObjects().Count());
    }
}
