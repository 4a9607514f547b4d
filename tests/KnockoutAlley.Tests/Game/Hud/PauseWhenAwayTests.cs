/*
 * Polls a WindowActivityWatch by hand against a fake window whose two flags the tests set, then
 * runs the fight and looks at which HUD page is up. A flag change reaches the world only through
 * Poll, so each change is followed by a Poll on that world and then by some ticks.
 */
using KnockoutAlley.Desktop.Window;

namespace KnockoutAlley.Tests.Game.Hud;

/// <summary>A running fight pauses itself when the window goes out of the player's reach, through a fake window.</summary>
[Collection(GameCollection.Name)]
public sealed class PauseWhenAwayTests
{
    private sealed class FakeWindow : IWindowActivity
    {
        public bool Focused { get; set; } = true;
        public bool Minimized { get; set; }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_running_fight_opens_its_pause_page_and_stays_paused_after_coming_back(bool focusedAway, bool minimizedAway)
    {
        var fight = new HudFixture();
        var window = new FakeWindow();
        var watch = new WindowActivityWatch(window);
        // This poll sees the window within reach, which makes the later one a change from present
        // to away.
        watch.Poll(fight.World);
        fight.Run(0.5f);

        window.Focused = focusedAway;
        window.Minimized = minimizedAway;
        watch.Poll(fight.World);
        fight.Run(1f);
        Assert.True(fight.Hud.pauseUi!.ActiveSelf);
        Assert.False(fight.Hud.playAreaUi!.ActiveSelf);
        // Game time is noted while paused; finding the same value after another second of ticks
        // shows that coming back did not restart the clock.
        float paused = fight.World.Time.Time;

        window.Focused = true;
        window.Minimized = false;
        watch.Poll(fight.World);
        fight.Run(1f);
        Assert.True(fight.Hud.pauseUi.ActiveSelf);
        Assert.Equal(paused, fight.World.Time.Time);
    }

    [Fact]
    public void A_window_that_opens_without_focus_does_not_pause_the_fight()
    {
        var fight = new HudFixture();
        var watch = new WindowActivityWatch(new FakeWindow { Focused = false });
        watch.Poll(fight.World);
        // The second poll still finds no focus: staying away since the start must not count as
        // leaving.
        watch.Poll(fight.World);
        fight.Run(0.5f);
        Assert.False(fight.Hud.pauseUi!.ActiveSelf);
        Assert.True(fight.Hud.playAreaUi!.ActiveSelf);
    }

    [Fact]
    public void The_quit_question_and_a_decided_level_keep_their_pages()
    {
        var fight = new HudFixture();
        var window = new FakeWindow();
        var watch = new WindowActivityWatch(window);
        watch.Poll(fight.World);
        fight.Click("PauseButton");
        fight.Click("QuitButton");
        window.Focused = false;
        watch.Poll(fight.World);
        fight.Run(0.2f);
        Assert.True(fight.Hud.exitUi!.ActiveSelf);
        Assert.False(fight.Hud.pauseUi!.ActiveSelf);

        var won = new HudFixture();
        // A new watch goes with the new world. The window is still unfocused from the first half,
        // so focus is given back before the first poll and the loss after the win is a real
        // change.
        watch = new WindowActivityWatch(window);
        window.Focused = true;
        watch.Poll(won.World);
        won.Level.OnlevelComplete();
        window.Focused = false;
        watch.Poll(won.World);
        won.Run(0.2f);
        Assert.False(won.Hud.pauseUi!.ActiveSelf);
    }
}
