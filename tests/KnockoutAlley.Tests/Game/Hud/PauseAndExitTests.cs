
/*
 * Covers the ways out of a running fight: pause, the quit question, the back key and refusing a
 * second chance. The tests press HUD buttons by name, or Escape through PressBack, and then check
 * which page is active and whether game time runs. LevelFailRecorder sits on the level's own
 * object and counts the "OnLevelFail" messages, which shows whether leaving was treated as a
 * defeat.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class PauseAndExitTests
{
    [Fact]
    public void Pause_holds_game_time_until_resume_restores_it()
    {
        var fight = new HudFixture();
        fight.Run(0.5f);

        Assert.True(fight.Click("PauseButton"));
        Assert.False(fight.Hud.playAreaUi!.ActiveSelf);
        Assert.True(fight.Hud.pauseUi!.ActiveSelf);
        // One tick lets the stopped time scale take hold before the clock is read; after that, two
        // seconds of ticks must not move it.
        fight.World.Tick();
        float paused = fight.World.Time.Time;
        fight.Run(2f);
        Assert.Equal(paused, fight.World.Time.Time);
        Assert.Equal(0f, fight.World.Time.TimeScale);

        Assert.True(fight.Click("ResumeButton"));
        Assert.True(fight.Hud.playAreaUi.ActiveSelf);
        Assert.False(fight.Hud.pauseUi.ActiveSelf);
        fight.Run(1f);
        Assert.InRange(fight.World.Time.Time - paused, 0.98f, 1.02f);
    }

    [Fact]
    public void Keeping_on_fighting_closes_the_quit_question_and_runs_the_fight_again()
    {
        var fight = new HudFixture();
        fight.Click("PauseButton");
        Assert.True(fight.Click("QuitButton"));
        Assert.True(fight.Hud.exitUi!.ActiveSelf);
        Assert.False(fight.Hud.pauseUi!.ActiveSelf);

        // Quitting was asked from the pause page, but refusing leads straight back to the play
        // area with time running, not to the pause page.
        Assert.True(fight.Click("ExitNoButton"));
        fight.Run(0.5f);
        Assert.False(fight.Hud.exitUi.ActiveSelf);
        Assert.True(fight.Hud.playAreaUi!.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
        Assert.Equal(0, fight.Level.GetComponent<LevelFailRecorder>()?.Calls ?? 0);
    }

    [Fact]
    public void The_back_key_asks_to_quit_a_running_fight_and_takes_the_question_back()
    {
        var fight = new HudFixture();
        fight.Run(0.5f);

        PressBack(fight);
        Assert.True(fight.Hud.exitUi!.ActiveSelf);
        Assert.Equal(0f, fight.World.Time.TimeScale);

        PressBack(fight);
        Assert.False(fight.Hud.exitUi.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);

        // With this flag off the back key no longer opens the quit question, even though the fight
        // is running.
        fight.Buttons.Is_ExitCanShow = false;
        PressBack(fight);
        Assert.False(fight.Hud.exitUi.ActiveSelf);
    }

    private static void PressBack(HudFixture fight)
    {
        // The release gets its own tick, so a second call is a new key press and not the same one
        // still held.
        fight.World.Input.EnqueueKey(Key.Escape, true);
        fight.World.Tick();
        fight.World.Input.EnqueueKey(Key.Escape, false);
        fight.World.Tick();
    }

    /// <summary>
    /// The same Yes button has two meanings: in a running fight it sends one failure message and
    /// keeps the game open, in an ended one it requests the quit and sends none.
    /// </summary>
    [Theory]
    [InlineData(gameState.playing, false)]
    [InlineData(gameState.levelCompleted, true)]
    [InlineData(gameState.levelFailed, true)]
    public void Confirming_the_quit_loses_a_running_fight_and_leaves_the_game_once_it_has_ended(gameState state, bool quits)
    {
        var fight = new HudFixture();
        var failures = fight.Level.SceneObject.AddComponent<LevelFailRecorder>();
        // The state is set before the clicks because the answer to the quit question depends on
        // it.
        fight.Level._state = state;
        fight.Click("PauseButton");
        fight.Click("QuitButton");

        Assert.True(fight.Click("ExitYesButton"));

        Assert.Equal(quits, fight.World.QuitRequested);
        Assert.Equal(quits ? 0 : 1, failures.Calls);
        if (!quits)
        {
            Assert.False(fight.Hud.exitUi!.ActiveSelf);
            Assert.Equal(1f, fight.World.Time.TimeScale);
        }
    }

    [Fact]
    public void Giving_up_the_second_chance_loses_the_level_and_puts_the_fighter_down()
    {
        var fight = new HudFixture();
        var failures = fight.Level.SceneObject.AddComponent<LevelFailRecorder>();
        // Opens the second-chance page directly, so the fighter need not be beaten first and is
        // not dead before the click.
        fight.Hud.levelfailvideo!.SceneObject.SetActive(true);

        Assert.True(fight.Click("NoThanksButton"));

        Assert.False(fight.Hud.levelfailvideo.SceneObject.ActiveSelf);
        Assert.Equal(1, failures.Calls);
        Assert.Equal(playercharacterState.dead, CharacterControl._instance!._state);
    }
}

/// <summary>Hears the level flow's "OnLevelFail" message, as the level flow itself does.</summary>
internal sealed class LevelFailRecorder : Component
{
    public int Calls;

    /// <summary>
    /// Reached by its name through the message, so renaming it would leave Calls at 0 without a
    /// compile error.
    /// </summary>
    public void OnLevelFail() => Calls++;
}
