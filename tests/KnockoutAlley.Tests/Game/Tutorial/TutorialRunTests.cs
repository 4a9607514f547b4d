
/*
 * Plays the training through to its end and checks what it hands over to the regular fight. The
 * first test performs the seven gestures in order, the second starts at the last step and times
 * the closing messages, and the third calls SetNextTuto directly on different line-ups. Opponents
 * are given as a side and a health, and their order is the order of the manager's _enemies. The
 * finished state is kept both in StaticVariables.tutoShown and in the stored preferences.
 */
namespace KnockoutAlley.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public class TutorialRunTests
{
    [Fact]
    public void Seven_correct_gestures_take_the_training_to_its_end_bringing_in_the_left_opponent_on_the_way()
    {
        // The unequal health values tell the opponents apart: the 60 read from the fighter at the
        // end must belong to the left one.
        var training = new TrainingFight((false, 100f), (true, 60f));
        var right = training.Manager._enemies[0];
        var left = training.Manager._enemies[1];
        (string Touch, string Text, kicks Kick)[] steps =
        [
            (TrainingFight.TapRight, "Tap On Screen Right To Hit", kicks.HandSpecialMiddle),
            ("0", "Swipe Right", kicks.LegMiddle3),
            ("45", "Swipe RightUp", kicks.SpecialLegUp),
            (TrainingFight.TapLeft, "Tap On Screen Left To Hit", kicks.HandSpecialMiddle),
            ("180", "Swipe Left", kicks.LegMiddle3),
            ("135", "Swipe LeftUp", kicks.SpecialLegUp),
            ("90", "Swipe Up", kicks.ToCenterPoint),
        ];
        Assert.Same(right, training.Manager.selectedEnemy);

        for (int i = 0; i < steps.Length; i++)
        {
            var (touch, text, kick) = steps[i];
            Assert.Equal(text, training.Board);
            // The fourth step is the first to the left, so the left opponent must be selected by
            // the time its text shows.
            if (i == 3) Assert.Same(left, training.Manager.selectedEnemy);
            // Clearing the old kick makes the next check prove that this touch produced one.
            training.Fighter.selectedKick = kicks.empty;
            training.Touch(touch);
            Assert.Equal(kick, training.Fighter.selectedKick);
            Assert.Equal("", training.Board);
            // Waits for whatever text follows; after the seventh gesture that is the completion
            // message, which the checks below the loop rely on.
            training.RunUntil(() => training.Board.Length > 0, 1.1f);
        }

        Assert.Equal(60f, training.Fighter.selectedEnemyHealth);
        Assert.Equal(TutorialManager.CompletedText, training.Board);
        Assert.Equal("true", StaticVariables.tutoShown);
        Assert.Equal(TutorialManager.LastStep, training.Tutorial.number);
    }

    [Fact]
    public void After_the_last_step_the_training_is_stored_as_done_and_the_closing_words_lead_into_the_regular_fight()
    {
        var training = new TrainingFight((false, 100f), (true, 100f));
        training.ShowStep(6);
        Assert.True(training.ArrowShown);
        training.Touch("90");
        // With no target and a zero count, the values checked at the end can only have been set by
        // the closing sequence.
        training.Manager.selectedEnemy = null;
        training.Level.currentTargetCount = 0;
        var prefs = training.World.Platform.Prefs;
        // The gesture alone does not finish the training; the flag changes when the completion
        // text appears about a second later.
        Assert.Equal("false", StaticVariables.tutoShown);

        // Each closing stage is timed from the one before, so the whole sequence lasts about three
        // seconds: completed, start of the fight, then an empty board with a target selected.
        float first = training.RunUntil(() => training.Board == TutorialManager.CompletedText, 1.2f);
        Assert.InRange(first, 0.98f, 1.02f);
        Assert.Equal("true", StaticVariables.tutoShown);
        Assert.Equal("true", prefs.GetString(nameof(playerprefsStrings.tutoComplete)));
        Assert.True(training.BoardShown);
        Assert.False(training.ArrowShown);

        float second = training.RunUntil(() => training.Board == TutorialManager.StartFightText, 1.2f);
        Assert.InRange(second, 0.98f, 1.02f);
        Assert.Equal("Lets Start Fight!!! ", training.Board);
        Assert.Null(training.Manager.selectedEnemy);

        float last = training.RunUntil(() => training.Board.Length == 0, 1.2f);
        Assert.InRange(last, 0.98f, 1.02f);
        Assert.False(training.BoardShown);
        Assert.Contains(training.Manager.selectedEnemy, training.Manager._enemies);
        Assert.Equal(2, training.Level.currentTargetCount);
        Assert.Equal(TutorialManager.LastStep, training.Tutorial.number);

        // The regular fight: gestures are no longer checked against the steps.
        training.Run(0.5f);
        training.Touch(TrainingFight.TapLeft);
        Assert.Equal(kicks.HandSpecialMiddle, training.Fighter.selectedKick);
        // A left tap turns the fighter to 270 degrees, though the last training step asked for an
        // upward swipe.
        Assert.Equal(270f, training.Fight.Yaw, 1);
    }

    /// <summary>
    /// Each letter is one opponent's side and -1 means no change. For RLL the first L is at index
    /// 1, whose health is 10 * (1 + 1) = 20, and the target count becomes 3.
    /// </summary>
    [Theory]
    [InlineData("RR", -1)]
    [InlineData("", -1)]
    [InlineData("RLL", 1)]
    [InlineData("LR", 0)]
    public void SetNextTuto_selects_the_first_opponent_on_the_left_or_changes_nothing(string sides, int expected)
    {
        var fight = new FightFixture(tutorial: "false");
        var level = fight.AddLevel();
        var opponents = new (bool FromLeft, float Health)[sides.Length];
        for (int i = 0; i < sides.Length; i++) opponents[i] = (sides[i] == 'L', 10f * (i + 1));
        var manager = fight.AddOpponents(opponents);
        var before = manager.selectedEnemy;
        float health = fight.Fighter.selectedEnemyHealth;
        // No line-up here has 99 opponents, so the value shows whether SetNextTuto wrote the
        // count.
        level.currentTargetCount = 99;

        manager.SetNextTuto();

        if (expected < 0)
        {
            Assert.Same(before, manager.selectedEnemy);
            Assert.Equal(health, fight.Fighter.selectedEnemyHealth);
            Assert.Equal(99, level.currentTargetCount);
            return;
        }
        Assert.Same(manager._enemies[expected], manager.selectedEnemy);
        Assert.Equal(10f * (expected + 1), fight.Fighter.selectedEnemyHealth);
        Assert.Equal(sides.Length, level.currentTargetCount);
    }
}
