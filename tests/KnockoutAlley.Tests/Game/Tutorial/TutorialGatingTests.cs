
/*
 * Checks which gestures the fighter carries out during training by handing them straight to
 * TakeInputSwipe. Training builds a fight with the tutorial unfinished and forces the wanted
 * direction, so no test has to play through the earlier steps. Acceptance shows in two places: the
 * fighter's selectedKick and the static tutoDone, which the collection's tests share.
 */
namespace KnockoutAlley.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public class TutorialGatingTests
{
    private static (FightFixture Fight, TutorialManager Tutorial) Training(direcctionForTuto step)
    {
        var fight = new FightFixture(tutorial: "false");
        var level = fight.AddLevel();
        level._tutoManager = fight.Add<TutorialManager>("Tutorial");
        // By then the tutorial has shown its first step; the test puts it on the one it needs.
        fight.Ready();
        level._tutoManager._direction = step;
        return (fight, level._tutoManager);
    }

    /// <summary>
    /// A straight step ignores the diagonal flag, while a diagonal step needs it: a right swipe
    /// passes for right either way, but for rightUp only with upAlso set.
    /// </summary>
    [Theory]
    [InlineData(direcctionForTuto.tap, swipes.tapRight, false, true)]
    [InlineData(direcctionForTuto.tap, swipes.tapLeft, false, false)]
    [InlineData(direcctionForTuto.right, swipes.right, false, true)]
    [InlineData(direcctionForTuto.right, swipes.right, true, true)]
    [InlineData(direcctionForTuto.rightUp, swipes.right, true, true)]
    [InlineData(direcctionForTuto.rightUp, swipes.right, false, false)]
    [InlineData(direcctionForTuto.tapLeft, swipes.tapLeft, false, true)]
    [InlineData(direcctionForTuto.left, swipes.right, false, false)]
    [InlineData(direcctionForTuto.leftUp, swipes.left, true, true)]
    [InlineData(direcctionForTuto.up, swipes.up, false, true)]
    [InlineData(direcctionForTuto.up, swipes.left, false, false)]
    public void Only_the_steps_gesture_is_carried_out_and_reported(direcctionForTuto step, swipes gesture, bool diagonal, bool accepted)
    {
        var (fight, _) = Training(step);
        fight.Fighter.upAlso = diagonal;
        fight.Fighter.TakeInputSwipe(gesture);
        Assert.Equal(accepted, fight.Fighter.selectedKick != kicks.empty);
        Assert.Equal(accepted, TutorialManager.tutoDone);
    }

    [Fact]
    public void Between_steps_every_gesture_is_ignored()
    {
        var (fight, tutorial) = Training(direcctionForTuto.tap);
        fight.Fighter.TakeInputSwipe(swipes.tapRight);
        fight.Run(0.6f);
        // The swipe now matches the direction, so only the pause after the accepted tap can refuse
        // it; carried out, it would replace HandSpecialMiddle.
        tutorial._direction = direcctionForTuto.right;
        fight.Fighter.TakeInputSwipe(swipes.right);
        Assert.Equal(kicks.HandSpecialMiddle, fight.Fighter.selectedKick);
    }

    [Fact]
    public void A_refused_right_tap_still_turns_the_fighter_right()
    {
        var (fight, _) = Training(direcctionForTuto.left);
        // Starts the fighter facing left, so a yaw of 90 can only come from the refused tap.
        fight.Fighter.Transform.Rotation = Rotations.Euler(0, -90, 0);
        fight.Fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(kicks.empty, fight.Fighter.selectedKick);
        Assert.Equal(90f, fight.Yaw, 1);
    }
}
