/*
 * Checks what each training step shows and how the tutorial starts. The first test jumps to a step
 * and compares the tutorial's state with what a recording painter receives, so the text, board and
 * arrow must really be drawn. The second builds the tutorial by hand and follows it from inactive,
 * through a silent wait, to its first step.
 */
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public class TutorialStepTests
{
    /// <summary>
    /// Negative because 0 is a real arrow angle, the one for a right swipe.
    /// </summary>
    private const int Hidden = -1;

    [Theory]
    [InlineData(0, direcctionForTuto.tap, "Tap On Screen Right To Hit", Hidden)]
    [InlineData(1, direcctionForTuto.right, "Swipe Right", 0)]
    [InlineData(2, direcctionForTuto.rightUp, "Swipe RightUp", 55)]
    [InlineData(3, direcctionForTuto.tapLeft, "Tap On Screen Left To Hit", Hidden)]
    [InlineData(4, direcctionForTuto.left, "Swipe Left", 180)]
    [InlineData(5, direcctionForTuto.leftUp, "Swipe LeftUp", 135)]
    [InlineData(6, direcctionForTuto.up, "Swipe Up", 90)]
    public void Each_step_puts_its_instruction_on_the_board_and_its_arrow_on_screen(
        int number, direcctionForTuto expected, string text, int arrowDegrees)
    {
        var training = new TrainingFight((false, 100f));
        training.ShowStep(number);

        Assert.Equal(expected, training.Tutorial.direction);
        Assert.Equal(number + 1, training.Tutorial.number);
        Assert.False(TutorialManager.tutoDone);
        Assert.True(training.BoardShown);
        Assert.Equal(arrowDegrees != Hidden, training.ArrowShown);

        var painter = new RecordingPainter();
        training.World.Ui.Draw(painter);
        Assert.Contains(painter.Texts, t => t.Text == text);
        Assert.Contains(painter.Textures, t => t.Texture.Name == "TutorialBoard");
        // Gathers arrows of any angle, so a leftover arrow from another step fails the check as
        // surely as a missing one.
        var arrows = painter.Textures.FindAll(t => t.Texture.Name.StartsWith("Arrow", StringComparison.Ordinal));
        if (arrowDegrees == Hidden)
        {
            Assert.Empty(arrows);
            return;
        }
        Assert.Equal(arrowDegrees, ArrowImage.ScreenDegrees(training.Tutorial._arrow!.Transform.LocalRotation));
        // The angle picks the texture by name, so 180 must draw Arrow180 and nothing else whose
        // name starts with Arrow.
        Assert.Equal("Arrow" + arrowDegrees, Assert.Single(arrows).Texture.Name);
    }

    [Fact]
    public void Once_active_the_tutorial_reports_to_the_level_and_ignores_gestures_until_the_first_step_shows()
    {
        var fight = new FightFixture(tutorial: "false").Ready();
        var level = fight.AddLevel();
        fight.Add<NewSwipeScript>("Gestures");
        var tutorial = TutorialBoard.Create(fight.World);
        // The board is created switched off; the tutorial registers with the level only after it
        // is activated and the world has ticked.
        Assert.False(tutorial.SceneObject.ActiveSelf);
        tutorial.SceneObject.SetActive(true);
        fight.World.Tick();
        Assert.Same(tutorial, level._tutoManager);

        fight.Run(1f);
        // One second in, no step is showing yet, so even the first step's own gesture is refused
        // and nothing is painted.
        fight.Fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(kicks.empty, fight.Fighter.selectedKick);
        var painter = new RecordingPainter();
        fight.World.Ui.Draw(painter);
        Assert.Empty(painter.Textures);
        Assert.Empty(painter.Texts);

        // Brings the wait to just over two seconds, by when the first step is up and the same tap
        // is accepted.
        fight.Run(1.1f);
        Assert.Equal(1, tutorial.number);
        fight.Fighter.TakeInputSwipe(swipes.tapRight);
        Assert.Equal(kicks.HandSpecialMiddle, fight.Fighter.selectedKick);
    }
}
