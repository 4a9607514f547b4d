using KnockoutAlley.Tests.Game.Autoplay;
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Game.Tutorial;

/// <summary>
/// The first run's training in the real first scene, played by the automatic player, which makes each
/// step's gesture the moment the step shows, and then the regular fight to its end.
/// </summary>
[Collection(GameCollection.Name)]
public class TrainingSceneTests
{
    private sealed class Playthrough
    {
        /// <summary>For each step, the side of every opponent its gesture struck ("" when it struck air).</summary>
        public readonly List<string> Struck = new();
        public int StartFightTicks;
        public bool StartFightCameBack;
        public bool CaptionUnderBoard;
        public bool Completed;
    }

    private static Playthrough Play()
    {
        var fight = new AutoplayFight(level: 0, tutorialDone: false);
        var seen = new Playthrough();
        var health = new Dictionary<EnemyCharacter, float>();
        var struck = new SortedSet<string>();
        int step = -1;
        bool startFightGone = false;
        for (int i = 0; i < 90 * Clock.TicksPerSecond && !seen.Completed; i++)
        {
            fight.Tick();
            var tutorial = GameManager._instance!._tutoManager;
            if (tutorial != null && !TutorialManager.tutoDone && tutorial.number - 1 != step)
            {
                if (step >= 0) seen.Struck.Add(string.Join(",", struck));
                step = tutorial.number - 1;
                struck.Clear();
            }
            foreach (var opponent in EnemyManager._instance!._enemies)
            {
                if (health.TryGetValue(opponent, out var before) && opponent.healthVal < before) struck.Add(opponent.fromLeft ? "left" : "right");
                health[opponent] = opponent.healthVal;
            }
            // The last step's blow lands within the second before the closing words.
            if (tutorial?.textTuto?.Content == TutorialManager.CompletedText && seen.Struck.Count == step)
                seen.Struck.Add(string.Join(",", struck));

            if (tutorial?.textTuto?.Content == TutorialManager.StartFightText)
            {
                seen.StartFightTicks++;
                seen.StartFightCameBack |= startFightGone;
            }
            else if (seen.StartFightTicks > 0) startFightGone = true;
            if (tutorial?._textBoard is { SceneObject.ActiveInHierarchy: true } && i % 10 == 0)
            {
                var painter = new RecordingPainter();
                fight.World.Ui.Draw(painter);
                seen.CaptionUnderBoard |= painter.Texts.Any(t => t.Text == FightHud.ThemeTitles[0]);
            }
            seen.Completed = GameManager._instance._state == gameState.levelCompleted;
        }
        return seen;
    }

    [Fact]
    public void Every_step_lands_on_an_opponent_on_its_side_and_the_closing_words_go_after_a_second()
    {
        var seen = Play();

        Assert.Equal(["right", "right", "right", "left", "left", "left", "left"], seen.Struck);
        Assert.False(seen.CaptionUnderBoard, "the theme's caption shows under the training board");
        Assert.True(seen.Completed);
        Assert.InRange(seen.StartFightTicks, Clock.TicksPerSecond - 1, Clock.TicksPerSecond + 1);
        Assert.False(seen.StartFightCameBack);
    }
}
