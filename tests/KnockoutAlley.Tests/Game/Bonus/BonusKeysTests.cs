/*
 * Starts the real game at its menu scene and presses keys while a bonus page is open, then checks
 * which pages are showing and how many coins were paid. GameMenu does the setup and the ticking.
 * The pages that the main menu would open on the same keys, theme selection for Enter and the quit
 * question for Escape, serve as evidence of a key that leaked through.
 */
namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>In the game's own menu, a bonus page takes the keys pressed over it, and the page under it hears nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class BonusKeysTests
{
    private sealed class GameMenu
    {
        public readonly World World;

        /// <summary>A later menu visit of the launch, so the main menu is in without the opening.</summary>
        public GameMenu(bool welcomed)
        {
            // Static state outlives a World, so it is reset before the new one is built. The
            // welcome preference is written before Configure and the scene load, so that the menu
            // finds it when it starts.
            var game = new KnockoutAlleyGame();
            game.ResetStaticState();
            World = new World(new WorldOptions { Scenes = game.Scenes, Clock = BonusMenu.At(BonusMenu.Morning) });
            if (welcomed) World.Platform.Prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, "true");
            game.Configure(World, null);
            StaticVariables.introShown = true;
            World.Scenes.LoadScene(MenuScene.Name);
            World.Tick();
            World.Tick();
        }

        public int Coins => World.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore));

        /// <summary>
        /// Single throws if the name is missing or used twice, so a renamed page fails the test
        /// instead of passing as hidden.
        /// </summary>
        public bool Showing(string name) => World.AllObjects().Single(o => o.Name == name).ActiveInHierarchy;

        public void Run(float seconds)
        {
            // Rounded, because a product that lands just under a whole number would lose a tick if
            // cut off.
            for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) World.Tick();
        }

        /// <summary>The key goes down on one tick and up on the next.</summary>
        public void Press(Key key)
        {
            World.Input.EnqueueKey(key, true);
            World.Input.EnqueueKey(key, false);
            World.Tick();
            World.Tick();
        }
    }

    [Fact]
    public void Enter_takes_the_welcome_gift_and_the_main_menu_does_not_play()
    {
        var menu = new GameMenu(welcomed: false);
        Assert.True(menu.Showing("WelcomeBonusPopUp"));

        // Escape neither closes the gift nor raises the quit question; the Enter that follows is
        // what pays the 500 coins.
        menu.Press(Key.Escape);
        menu.Press(Key.Enter);

        Assert.False(menu.Showing("WelcomeBonusPopUp"));
        Assert.Equal(500, menu.Coins);
        Assert.Equal(Pages.Menu, MenuManager._instance!._currentPage);
        Assert.False(menu.Showing("ThemeSelectionPage"));
        Assert.False(menu.Showing("ExitPopUp"));
    }

    [Fact]
    public void Enter_claims_the_marked_day_then_closes_and_Escape_closes_without_the_quit_question()
    {
        var menu = new GameMenu(welcomed: true);
        // The daily page is not checked until 1.5 seconds of game time have run.
        menu.Run(1.5f);
        Assert.True(menu.Showing("DailyBonusPage"));

        // The first Enter pays 100 coins and leaves the page open; only the second closes it.
        menu.Press(Key.Enter);
        Assert.Equal(100, menu.Coins);
        Assert.True(menu.Showing("DailyBonusPage"));
        menu.Press(Key.Enter);
        Assert.False(menu.Showing("DailyBonusPage"));
        Assert.False(menu.Showing("ThemeSelectionPage"));

        // Opened again so that Escape can be tried on its own, with the day already claimed.
        DailyBonusUIHandler._instance!.OpenFromMenu();
        menu.Press(Key.Escape);
        Assert.False(menu.Showing("DailyBonusPage"));
        Assert.False(menu.Showing("ExitPopUp"));
        // Game time must be running at normal speed once the page has closed.
        Assert.Equal(1f, menu.World.Time.TimeScale);
    }
}
