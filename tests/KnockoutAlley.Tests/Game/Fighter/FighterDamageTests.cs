/*
 * Checks what blows do to the fighter's health and animation, what a dead fighter ignores, and how
 * walking changes the selected opponent. Each test starts from a FightFixture past its opening
 * lock, with health at 100 unless it is set by hand.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class FighterDamageTests
{
    /// <summary>
    /// The division drops the remainder: 20 through a shield of 3 costs 6, and 7 through a shield
    /// of 2 costs 3. A shield of 0 lets the full 20 through.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 94f)]
    [InlineData(0, 20, 80f)]
    [InlineData(2, 7, 97f)]
    public void The_jacket_divides_each_blow(int shield, int blow, float healthAfter)
    {
        var fight = new FightFixture().Ready();
        fight.AddLevel().currentShield = shield;
        fight.Fighter.GotHit(blow);
        Assert.Equal(healthAfter, fight.Fighter.playerhealthVal);
    }

    /// <summary>
    /// Dropping from 40 to 20 plays the reaction, while dropping from 30 to 10 leaves the fighter
    /// in Idle.
    /// </summary>
    [Theory]
    [InlineData(40f, "React")]
    [InlineData(30f, "Idle")]
    public void A_blow_plays_the_reaction_unless_it_leaves_the_fighter_nearly_beaten(float health, string state)
    {
        var fight = new FightFixture().Ready();
        fight.Fighter.playerhealthVal = health;
        fight.Fighter.GotHit(20);
        fight.World.Tick();
        Assert.Equal(health - 20, fight.Fighter.playerhealthVal);
        Assert.Equal(state, fight.Animator.StateName);
    }

    [Fact]
    public void Once_dead_the_fighter_takes_no_blows_no_gestures_and_stops_moving()
    {
        var fight = new FightFixture().Ready();
        var fighter = fight.Fighter;
        fighter.Dead();
        fight.World.Tick();
        Assert.Equal(playercharacterState.dead, fighter._state);
        Assert.Equal("Dead", fight.Animator.StateName);

        fighter.GotHit(20);
        fighter.TakeInputSwipe(swipes.tapRight);
        fighter.target = new Vector3(3, 0, 0);
        fight.Run(1f);
        // Still 100, because Dead does not lower the health itself and the later blow is ignored.
        Assert.Equal(100f, fighter.playerhealthVal);
        Assert.Equal(Vector3.Zero, fighter.Transform.Position);
    }

    [Fact]
    public void The_fighter_walks_to_its_target_and_picks_the_opponent_its_line_meets()
    {
        var fight = new FightFixture().Ready();
        var opponents = fight.AddOpponents((true, 100f), (false, 100f));
        Assert.True(opponents.selectedEnemy!.fromLeft);

        fight.Fighter.target = new Vector3(0.5f, 0, 0);
        fight.Run(0.1f);
        // The fighter has covered about 0.2 in 0.1 second, and is already facing the right-hand
        // opponent, so the selection has switched before it arrives.
        Assert.Equal(0.2f, fight.Fighter.Transform.Position.X, 2);
        Assert.False(opponents.selectedEnemy!.fromLeft);
        fight.Run(1f);
        Assert.Equal(0.5f, fight.Fighter.Transform.Position.X, 4);
    }
}
