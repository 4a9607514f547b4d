/*
 * Presses the quit, cancel and story buttons with a fight's HUD present, and the quit button once
 * from the menu for contrast. HudFixture supplies the fight and MenuFixture the menu; the handlers
 * are called directly, and the outcome is read from the game state, time scale and quit request.
 */
using KnockoutAlley.Tests.Game.Hud;

namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The buttons that behave differently in a fight, where there is no menu controller.</summary>
[Collection(GameCollection.Name)]
public sealed class FightButtonTests
{
    [Theory]
    [InlineData(gameState.playing, false, gameState.levelFailed)]
    [InlineData(gameState.levelCompleted, true, gameState.levelCompleted)]
    [InlineData(gameState.levelFailed, true, gameState.levelFailed)]
    public void Quitting_a_running_fight_loses_the_level_and_once_it_has_ended_leaves_the_game(gameState before, bool quits, gameState after)
    {
        var fight = new HudFixture();
        fight.Level._state = before;
        // Frozen time and an open question are set up by hand, so that the resumed time and the
        // hidden pop-up checked below are real changes.
        fight.World.Time.TimeScale = 0f;
        fight.Hud.exitUi!.SetActive(true);

        fight.Buttons.OnExitYes();
        fight.World.Tick();

        Assert.Equal(quits, fight.World.QuitRequested);
        Assert.Equal(after, fight.Level._state);
        if (!quits) Assert.Equal((false, 1f), (fight.Hud.exitUi.ActiveSelf, fight.World.Time.TimeScale));
    }

    [Fact]
    public void Quitting_from_the_menu_leaves_the_game()
    {
        var menu = new MenuFixture(secondVisit: true);
        // On the main menu the back action raises the quit question that the next call answers.
        menu.Menu.OnBackButton();
        menu.Buttons.OnExitYes();
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void The_story_button_in_a_fight_hides_the_huds_story_and_lets_time_run()
    {
        // Index 0 is a theme's first level, so the fight opens on its story with time stopped.
        var fight = new HudFixture(level: 0);
        Assert.True(fight.Hud.storyUi!.ActiveSelf);
        Assert.Equal(0f, fight.World.Time.TimeScale);

        fight.Buttons.OnStoryNextClicked();
        fight.World.Tick();

        Assert.False(fight.Hud.storyUi.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }

    [Fact]
    public void Cancelling_the_quit_question_in_a_fight_hides_it_and_lets_time_run()
    {
        var fight = new HudFixture();
        fight.World.Time.TimeScale = 0f;
        fight.Hud.exitUi!.SetActive(true);

        fight.Buttons.OnCloseExitPopUp();

        // Checked without a tick in between, so cancelling must take effect within the call.
        Assert.Equal((false, 1f), (fight.Hud.exitUi.ActiveSelf, fight.World.Time.TimeScale));
    }
}
