
/*
 * Sends touches through the recogniser and checks how the training answers. ShowStep jumps to a
 * zero-based step, Touch performs a tap or a swipe named by its angle in degrees, and the
 * fighter's kick, the board, the arrow and the pending ShowTuto call show the outcome. An accepted
 * gesture clears the board and schedules the next step; a refused one leaves all of that as it
 * was.
 */
namespace KnockoutAlley.Tests.Game.Tutorial;

/// <summary>The fighter under training, driven by real touches through the fight's recogniser.</summary>
[Collection(GameCollection.Name)]
public class TutorialGestureTests
{
    /// <summary>
    /// Angles run counter-clockwise from the right: 45 is up and right, 90 straight up, 135 up and
    /// left. Steps 1 and 4 ask for a straight swipe but take the diagonal one, which also decides
    /// the kick.
    /// </summary>
    [Theory]
    [InlineData(1, "45", kicks.SpecialLegUp)]
    [InlineData(2, "45", kicks.SpecialLegUp)]
    [InlineData(4, "135", kicks.SpecialLegUp)]
    [InlineData(5, "135", kicks.SpecialLegUp)]
    [InlineData(6, "90", kicks.ToCenterPoint)]
    public void A_step_takes_its_gesture_diagonal_swipes_counting_for_the_straight_steps_too(int number, string touch, kicks kick)
    {
        var training = new TrainingFight((false, 100f), (true, 100f));
        training.ShowStep(number);

        training.Touch(touch);

        Assert.Equal(kick, training.Fighter.selectedKick);
        Assert.True(TutorialManager.tutoDone);
        Assert.False(training.BoardShown);
        Assert.False(training.ArrowShown);
        Assert.Equal("", training.Board);
        // The next step is only scheduled here, which is why the board is empty rather than
        // showing new text.
        Assert.True(training.Tutorial.IsInvoking(nameof(TutorialManager.ShowTuto)));
    }

    [Theory]
    [InlineData(0, TrainingFight.TapLeft)]
    [InlineData(0, "0")]
    [InlineData(1, TrainingFight.TapRight)]
    [InlineData(1, "180")]
    [InlineData(2, "0")]
    [InlineData(3, TrainingFight.TapRight)]
    [InlineData(4, "90")]
    [InlineData(5, "180")]
    [InlineData(6, "45")]
    public void Any_other_gesture_does_nothing_and_the_step_stays(int number, string touch)
    {
        var training = new TrainingFight((false, 100f), (true, 100f));
        training.ShowStep(number);
        string instruction = training.Board;

        training.Touch(touch);

        Assert.Equal(kicks.empty, training.Fighter.selectedKick);
        Assert.False(training.Fighter.handCollider1!.ActiveSelf || training.Fighter.legCollider1!.ActiveSelf);
        Assert.False(TutorialManager.tutoDone);
        Assert.Equal(instruction, training.Board);
        Assert.True(training.BoardShown);
        Assert.False(training.Tutorial.IsInvoking(nameof(TutorialManager.ShowTuto)));
        // The number already points at the following step while one is on the board, so step 0
        // reads 1; a refused gesture must not move it on.
        Assert.Equal(number + 1, training.Tutorial.number);
    }

    [Fact]
    public void For_a_second_after_a_correct_gesture_every_gesture_is_ignored_then_the_next_step_takes_its_own()
    {
        var training = new TrainingFight((false, 100f));
        training.Touch(TrainingFight.TapRight);
        Assert.Equal(kicks.HandSpecialMiddle, training.Fighter.selectedKick);
        float done = training.Now;

        // Past the fighter's own half-second lock, but still between steps.
        training.Run(0.6f);
        // A right swipe is what the coming step wants and a right tap what the last one wanted;
        // neither may count while no step is showing.
        training.Touch("0");
        training.Touch(TrainingFight.TapRight);
        Assert.Equal(kicks.HandSpecialMiddle, training.Fighter.selectedKick);
        Assert.False(training.BoardShown);

        training.RunUntil(() => training.BoardShown, 1f);
        // The delay runs from the accepted gesture. Had the ignored touches restarted it, the
        // board would return more than 0.6 seconds late.
        Assert.InRange(training.Now - done, TutorialManager.NextStepDelay - 0.02f, TutorialManager.NextStepDelay + 0.02f);
        Assert.Equal("Swipe Right", training.Board);
        training.Touch("0");
        Assert.Equal(kicks.LegMiddle3, training.Fighter.selectedKick);
    }
}
