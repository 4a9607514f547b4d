/*
 * Ticks a fight with training unfinished until the instruction board shows, opens the quit page
 * with Escape, and compares where the two texts fall in the recorded draw calls.
 */
using KnockoutAlley.Tests.Game.Autoplay;
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Game.Tutorial;

/// <summary>A page opened during the training covers the instruction board instead of lying under it.</summary>
[Collection(GameCollection.Name)]
public class TutorialBoardLayerTests
{
    [Fact]
    public void The_quit_page_draws_over_the_training_board()
    {
        var fight = new AutoplayFight(level: 0, tutorialDone: false);
        var tutorial = () => GameManager._instance?._tutoManager;
        // The loop gives up quietly after 30 seconds of game time, so a board that never appeared
        // is caught by the check on its text below.
        for (int i = 0; i < 30 * Clock.TicksPerSecond && tutorial()?._textBoard?.SceneObject is not { ActiveInHierarchy: true }; i++) fight.Tick();
        var board = tutorial()?.textTuto?.Content;
        Assert.False(string.IsNullOrEmpty(board));

        fight.World.Input.EnqueueKey(Key.Escape, down: true);
        fight.World.Tick();
        fight.World.Input.EnqueueKey(Key.Escape, down: false);
        fight.World.Tick();
        Assert.True(UiManager.mee!.exitUi!.ActiveInHierarchy);

        var painter = new RecordingPainter();
        fight.World.Ui.Draw(painter);
        int boardAt = painter.Calls.IndexOf("text " + board);
        int quitAt = painter.Calls.IndexOf("text QUIT THIS FIGHT?");
        // IndexOf gives -1 for a missing text, so without the first condition a board that was not
        // drawn would pass.
        Assert.True(boardAt >= 0 && quitAt > boardAt, $"board text drawn at {boardAt}, the quit page's title at {quitAt}");
    }
}
