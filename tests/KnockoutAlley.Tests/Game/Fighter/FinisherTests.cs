
/*
 * Checks the finisher, which replaces an ordinary move when a single opponent is left with little
 * enough health for one blow. AddOpponents sets up that situation, and one gesture then changes
 * the move, the time scale, the camera, the push on the opponent and the lock together. The other
 * tests cover the cases that stay ordinary, the turn toward the opponent, the return to normal
 * speed and the lock a later duck inherits.
 */
namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class FinisherTests
{
    /// <summary>
    /// A kick finisher steps 0.2 toward the opponent and a hand finisher steps 0.2 away. The camera
    /// values go with the opponent's side, not with the move.
    /// </summary>
    public static TheoryData<swipes, bool, kicks, float, float, float, float> Finishers => new()
    {
        // gesture, opponent on the left, move, step, camera height, camera distance, camera roll
        { swipes.right, false, kicks.BackFlipHit, 0.2f, 0f, 1f, 180f },
        { swipes.left, true, kicks.BackFlipHit, -0.2f, 4f, 0f, 0f },
        { swipes.tapRight, false, kicks.FinishMoveHands, -0.2f, 0f, 1f, 180f },
        { swipes.tapLeft, true, kicks.FinishMoveHands, 0.2f, 4f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Finishers))]
    public void The_blow_that_knocks_out_the_last_opponent_becomes_a_slow_motion_finisher(
        swipes gesture, bool fromLeft, kicks move, float step, float cameraHeight, float cameraDistance, float roll)
    {
        var fight = new FightFixture().Ready();
        var camera = fight.Add<CameraEffect>("Camera");
        var opponents = fight.AddOpponents((fromLeft, 5f));
        // Read before the gesture, as the step and the 2 second lock are measured from here.
        float startX = fight.Fighter.target.X, now = fight.World.Time.Time;

        fight.Fighter.TakeInputSwipe(gesture);

        Assert.Equal(move, fight.Fighter.selectedKick);
        Assert.Equal(CharacterControl.SlowMotionScale, fight.World.Time.TimeScale);
        Assert.True(HandCollider.specialHit);
        // The selected opponent gets exactly one push, of 1.4.
        Assert.Equal([1.4f], ((RecordingOpponent)opponents.selectedEnemy!).MoveBacks);
        Assert.Equal(startX + step, fight.Fighter.target.X, 4);
        Assert.Equal(now + 2f, fight.Fighter.swipeTimeVal, 3);
        Assert.Equal((cameraHeight, cameraDistance, roll), (camera.yOffset, camera.distance, camera.rotZVal));
    }

    /// <summary>
    /// The cases fail the conditions one at a time: two opponents at 5 health, a lone one already
    /// at 0, and a lone one at 10.5, which is more than a single blow takes.
    /// </summary>
    [Theory]
    [InlineData(2, 5f)]
    [InlineData(1, 0f)]
    [InlineData(1, 10.5f)]
    public void Without_a_lone_opponent_within_one_blow_the_move_stays_ordinary(int count, float health)
    {
        var fight = new FightFixture().Ready();
        fight.AddOpponents(Enumerable.Repeat((false, health), count).ToArray());
        fight.Fighter.TakeInputSwipe(swipes.right);
        Assert.Equal(kicks.LegMiddle3, fight.Fighter.selectedKick);
        Assert.Equal(1f, fight.World.Time.TimeScale);
        Assert.False(HandCollider.specialHit);
    }

    [Fact]
    public void A_finisher_turns_toward_an_opponent_on_the_other_side_and_slow_motion_eases_back()
    {
        var fight = new FightFixture().Ready();
        fight.AddOpponents((true, 5f));
        fight.Fighter.TakeInputSwipe(swipes.tapRight);
        // The tap was to the right but the opponent stands on the left, so the fighter ends up
        // facing 270, which is left.
        Assert.Equal(270f, fight.Yaw, 1);
        Assert.True(fight.Log.Contains("Here"));

        // The scale climbs back gradually: after 4 seconds of ticks it is at least 0.75, and after
        // 16 it is 1 to two decimals.
        fight.Run(4f);
        Assert.InRange(fight.World.Time.TimeScale, 0.75f, 1f);
        fight.Run(12f);
        Assert.Equal(1f, fight.World.Time.TimeScale, 2);
    }

    [Fact]
    public void A_duck_after_a_finisher_locks_gestures_for_the_finishers_time()
    {
        var fight = new FightFixture().Ready();
        fight.AddOpponents((false, 5f));
        fight.Fighter.TakeInputSwipe(swipes.right);
        // Normal speed is restored by hand so that 2.1 seconds of ticks really outlast the
        // finisher's 2 second lock.
        fight.World.Time.TimeScale = 1f;
        fight.Run(2.1f);
        float now = fight.World.Time.Time;
        fight.Fighter.TakeInputSwipe(swipes.down);
        // The duck takes over the finisher's 2 seconds, where after an ordinary punch it would
        // take 0.5.
        Assert.Equal(now + 2f, fight.Fighter.swipeTimeVal, 3);
    }
}
