/*
 * Follows a selected opponent through its choices between attacking, backing off and resting, tick
 * by tick. Health and the number of back-offs allowed are set up front; the tests then watch
 * _state, currentMoveBack, target and position to see what it chose. Two further tests set the
 * player dead or the level failed and check what that stops. RunUntil carries a time limit, so the
 * state is often asserted again after it.
 */
namespace KnockoutAlley.Tests.Game.Opponents;

[Collection(GameCollection.Name)]
public class OpponentBackOffTests
{
    public static TheoryData<float, float, string[]> Sequences => new()
    {
        // health, back-offs allowed, the first five things the selected opponent does at fighting distance
        { 60f, 2f, ["attack", "attack", "attack", "attack", "attack"] },
        { 40f, 2f, ["back off", "attack", "back off", "attack", "attack"] },
        { 40f, 0f, ["attack", "attack", "attack", "attack", "attack"] },
        { 40f, 1f, ["back off", "attack", "attack", "attack", "attack"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Below_half_health_it_backs_off_as_often_as_allowed_attacking_between(float health, float backOffs, string[] expected)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, canMoveBackFor: backOffs, waitTime: 1f, selected: true);
        opponent.healthVal = health;

        var seen = new List<string>();
        var backOffTargets = new List<float>();
        // The values before the first tick are the baseline; the loop compares each tick with the
        // one before it.
        float moves = opponent.currentMoveBack;
        var state = opponent._state;
        // Stops after 2400 ticks if the sequence never fills up, so a stuck opponent fails the
        // comparison and does not hang the run.
        for (int tick = 0; tick < 60 * 40 && seen.Count < expected.Length; tick++)
        {
            fight.World.Tick();
            // A back-off is seen as a rise in the counter, an attack as the change into hitting.
            // Counting the state itself would add an attack for each tick it lasts.
            if (opponent.currentMoveBack > moves)
            {
                seen.Add("back off");
                backOffTargets.Add(opponent.target.X);
            }
            else if (opponent._state == enemycharacterState.hitting && state != enemycharacterState.hitting)
            {
                seen.Add("attack");
            }
            moves = opponent.currentMoveBack;
            state = opponent._state;
        }

        Assert.Equal(expected, seen);
        Assert.All(backOffTargets, x => Assert.Equal(6.5f, x, 3));
    }

    [Fact]
    public void After_backing_off_it_rests_three_seconds_at_its_waiting_point_before_it_comes_back()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, canMoveBackFor: 1f, selected: true);
        opponent.healthVal = 30f;
        fight.World.Tick();
        // With health at 30 the first tick already makes it back off, so the escape time is
        // stamped here and canHitNow is still true.
        float escaped = opponent.waitTimeForEscape;
        Assert.True(opponent.canHitNow);

        fight.RunUntil(() => opponent._state == enemycharacterState.readytoHitPlayer, 10f);
        // Measured from the stamp, the wait includes the walk to 6.5, and a tenth of a second is
        // left for the ticks around it.
        Assert.InRange(fight.Now - escaped, 3f, 3.1f);
        Assert.Equal(6.5f, opponent.Transform.Position.X, 1);

        // The attack starts on arrival, within half a unit of the fighting point, and closes the rest.
        fight.RunUntil(() => opponent._state == enemycharacterState.hitting, 10f);
        // The extra 0.02 over half a unit is slack for where a tick happens to land.
        Assert.InRange(opponent.Transform.Position.X, OpponentFigure.FightingDistance, OpponentFigure.FightingDistance + 0.52f);
        Assert.True(opponent.handcollider1!.Enabled && opponent.handCollider2!.Enabled);
        fight.Run(0.3f);
        Assert.Equal(OpponentFigure.FightingDistance, opponent.Transform.Position.X, 3);
    }

    [Fact]
    public void Once_the_player_is_beaten_the_opponent_still_takes_its_turns_but_throws_nothing()
    {
        var fight = new OpponentFight();
        fight.Fight.Fighter._state = playercharacterState.dead;
        var opponent = fight.Spawn(2.5f, selected: true);
        fight.RunUntil(() => opponent._state == enemycharacterState.hitting, 5f);
        Assert.Equal(enemycharacterState.hitting, opponent._state);
        // One more tick gives the animator the chance to leave idle; it must not, although the
        // state says hitting.
        fight.World.Tick();
        Assert.True(opponent._self!.IsInState(OpponentAnimator.IdleState));
    }

    [Fact]
    public void In_a_failed_level_the_opponent_never_attacks()
    {
        var fight = new OpponentFight();
        var level = fight.Fight.AddLevel();
        fight.World.Tick();
        level._state = gameState.levelFailed;
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        // The state is checked on each of the 180 ticks, because an attack that began and ended in
        // between would be missed by one check at the end.
        for (int tick = 0; tick < 180; tick++)
        {
            fight.World.Tick();
            Assert.NotEqual(enemycharacterState.hitting, opponent._state);
        }
    }
}
