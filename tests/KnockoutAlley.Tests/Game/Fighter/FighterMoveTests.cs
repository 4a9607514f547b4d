
/*
 * Checks how a swipe or tap becomes a move: the kick chosen, the side faced, the step taken, the
 * colliders switched on and the time until the next gesture is accepted. TakeInputSwipe sets the
 * move at once, while the animator's state is read after ticks have run. The later tests chain
 * gestures to probe the lock, the duck and its guard, which shows in the fighter's tag.
 */
namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class FighterMoveTests
{
    /// <summary>
    /// The diagonal flag turns a side swipe from LegMiddle3 into SpecialLegUp and changes nothing
    /// else in the row. The upward swipe locks for 1 second, the others for 0.5.
    /// </summary>
    public static TheoryData<swipes, bool, kicks, float, float, float, bool, bool> Moves => new()
    {
        // gesture, diagonal, move, facing, busy time, step, fists on, feet on
        { swipes.left, false, kicks.LegMiddle3, -90f, 0.5f, -0.1f, false, true },
        { swipes.left, true, kicks.SpecialLegUp, -90f, 0.5f, -0.1f, false, true },
        { swipes.right, false, kicks.LegMiddle3, 90f, 0.5f, 0.1f, false, true },
        { swipes.right, true, kicks.SpecialLegUp, 90f, 0.5f, 0.1f, false, true },
        { swipes.up, false, kicks.ToCenterPoint, 90f, 1f, 0.1f, false, true },
        { swipes.tapLeft, false, kicks.HandSpecialMiddle, -90f, 0.5f, -0.1f, true, false },
        { swipes.tapRight, false, kicks.HandSpecialMiddle, 90f, 0.5f, 0.1f, true, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_gesture_plays_its_move_faces_its_side_steps_and_locks_for_the_moves_time(
        swipes gesture, bool diagonal, kicks move, float facing, float busy, float step, bool fists, bool feet)
    {
        var fight = new FightFixture().Ready();
        var fighter = fight.Fighter;
        // Both values are read before the gesture, because the step and the busy time are counted
        // from them.
        float startX = fighter.target.X, now = fight.World.Time.Time;

        fighter.upAlso = diagonal;
        fighter.TakeInputSwipe(gesture);
        fight.World.Tick();

        Assert.Equal(move, fighter.selectedKick);
        Assert.Equal((int)move, fight.Animator.GetInteger(FightNames.SelectedkickNumber));
        Assert.Equal(move.ToString(), fight.Animator.StateName);
        // Yaw is reported from 0 to 360, so a facing of -90 is compared as 270.
        Assert.Equal(GameMath.Repeat(facing, 360f), fight.Yaw, 1);
        Assert.Equal(startX + step, fighter.target.X, 4);
        Assert.Equal(now + busy, fighter.swipeTimeVal, 3);
        // The diagonal flag is used up by the move; left on, it would turn the next side swipe
        // into a diagonal one.
        Assert.False(fighter.upAlso);
        Assert.Equal(fists, fighter.handCollider1!.ActiveSelf && fighter.handCollider2!.ActiveSelf);
        Assert.Equal(feet, fighter.legCollider1!.ActiveSelf && fighter.legCollider2!.ActiveSelf);
    }

    [Fact]
    public void Gestures_are_ignored_for_the_first_three_seconds_and_while_a_move_is_under_way()
    {
        // Ready is left out on purpose, since the opening lock is what is being tested: the tap at
        // 2 seconds is refused and the one at 3.1 is taken.
        var fight = new FightFixture();
        var fighter = fight.Fighter;
        fight.Run(2f);
        fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(kicks.empty, fighter.selectedKick);

        fight.Run(1.1f);
        fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(kicks.HandSpecialMiddle, fighter.selectedKick);
        float afterFirst = fighter.target.X;

        // Only 0.3 of the punch's 0.5 second has passed, so this tap must not add a step. After
        // the next 0.3 the lock is over and the target moves by another 0.1.
        fight.Run(0.3f);
        fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(afterFirst, fighter.target.X);

        fight.Run(0.3f);
        fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(afterFirst + 0.1f, fighter.target.X, 4);
    }

    [Fact]
    public void A_duck_keeps_the_previous_moves_busy_time_and_raises_the_guard_while_it_plays()
    {
        var fight = new FightFixture().Ready();
        var fighter = fight.Fighter;
        fighter.TakeInputSwipe(swipes.tapRight);
        // Waits 0.6 second so that the punch's 0.5 second lock has ended and the duck is accepted.
        fight.Run(0.6f);

        float now = fight.World.Time.Time;
        fighter.TakeInputSwipe(swipes.down);
        Assert.Equal(now + 0.5f, fighter.swipeTimeVal, 3);
        // The duck leaves selectedKick on the punch, and its own lock is again the punch's 0.5
        // second.
        Assert.Equal(kicks.HandSpecialMiddle, fighter.selectedKick);

        fight.Run(0.1f);
        Assert.Equal("Crouch", fight.Animator.StateName);
        Assert.Equal(ForAnimationEvent.BlockTag, fighter.Tag);
        fight.Run(0.5f);
        Assert.Equal(ForAnimationEvent.PlayerTag, fighter.Tag);
    }

    /// <summary>
    /// The second value is how long the duck has run when the attack comes, so the guard is cut
    /// both early and later on.
    /// </summary>
    [Theory]
    [InlineData(swipes.tapRight, 0.1f)]
    [InlineData(swipes.tapLeft, 0.3f)]
    [InlineData(swipes.right, 0.1f)]
    [InlineData(swipes.up, 0.3f)]
    public void A_move_that_cuts_a_duck_short_drops_the_guard(swipes attack, float after)
    {
        var fight = new FightFixture().Ready();
        var fighter = fight.Fighter;
        // The first duck of a fight locks nothing, so a blow can follow before it ends.
        fighter.TakeInputSwipe(swipes.down);
        fight.Run(after);
        Assert.Equal(ForAnimationEvent.BlockTag, fighter.Tag);

        fighter.TakeInputSwipe(attack);
        // The tag has to change within the gesture call itself, before any tick.
        Assert.Equal(ForAnimationEvent.PlayerTag, fighter.Tag);
        // Two seconds outlast the duck, showing that nothing left over from it raises the guard
        // again. The blow of 10 then lands in full and leaves 90.
        fight.Run(2f);
        Assert.Equal(ForAnimationEvent.PlayerTag, fighter.Tag);
        fighter.GotHit(10);
        Assert.Equal(90f, fighter.playerhealthVal);
    }

    [Fact]
    public void A_landed_punch_frame_pushes_the_camera_impulse()
    {
        var fight = new FightFixture().Ready();
        var camera = fight.Add<CameraEffect>("Camera");
        fight.Fighter.TakeInputSwipe(swipes.tapLeft);
        // The camera eases the impulse back at once, so look for its peak.
        float peak = 0f;
        // The impulse comes on a frame of the punch and fades straight away, so the camera is read
        // after each tick and the highest value kept.
        for (int i = 0; i < 24; i++)
        {
            fight.World.Tick();
            peak = MathF.Max(peak, camera.camDistanceVal);
        }
        Assert.InRange(peak, 0.45f, 0.5f);
    }
}
