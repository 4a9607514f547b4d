/*
 * Drives the menu with pointer events at the buttons' screen positions and checks which pages are
 * active afterwards. LaterVisit builds a menu that skips the opening and already shows the main
 * page, and Tap presses a named button, then lets Settle run the animations out. ShownPages reads
 * the result from the page objects themselves, so a page that fails to switch off shows up as an
 * extra entry. A tap must settle before the next one, since the next button has to be found on
 * screen.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The menu as a player taps through it, on a later visit: every page opens on its own and its back or home button leaves it.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuRoundTripTests
{
    /// <summary>
    /// The first column is a path of button names separated by spaces, tapped in order from the
    /// main menu. Upgrades is reached by two paths, and its home button must lead to the main menu
    /// from both.
    /// </summary>
    [Theory]
    [InlineData("PlayButton", Pages.ThemeSelection, "ThemeHomeButton", Pages.Menu)]
    [InlineData("PlayButton ThemeCard1", Pages.LevlSelection, "LevelBackButton", Pages.ThemeSelection)]
    [InlineData("PlayButton ThemeCard1", Pages.LevlSelection, "LevelHomeButton", Pages.Menu)]
    [InlineData("PlayButton ThemeCard1 LevelUpgradesButton", Pages.Upgrades, "UpgradesHomeButton", Pages.Menu)]
    [InlineData("UpgradesButton", Pages.Upgrades, "UpgradesHomeButton", Pages.Menu)]
    [InlineData("StoreButton", Pages.Store, "StoreBackButton", Pages.Menu)]
    [InlineData("SettingsButton", Pages.Settings, "SettingsHomeButton", Pages.Menu)]
    public void Each_page_opens_alone_and_its_way_back_leaves_it(string taps, Pages opened, string leave, Pages after)
    {
        var menu = LaterVisit();
        foreach (var button in taps.Split(' ')) Tap(menu, button);
        Assert.Equal(opened, menu.Menu._currentPage);
        // The current page and the active objects are checked separately: _currentPage could be
        // right while the old page is still switched on.
        Assert.Equal([opened], ShownPages(menu));

        Tap(menu, leave);
        Assert.Equal(after, menu.Menu._currentPage);
        Assert.Equal([after], ShownPages(menu));
    }

    /// <summary>
    /// With one level unlocked the second card must first be brought into view, and tapping it
    /// leads nowhere. With six, level 6 opens the second theme and its card is tapped straight
    /// away, so the page must come in with that card already in view.
    /// </summary>
    [Theory]
    [InlineData(1, "NextThemeButton ThemeCard2", Pages.ThemeSelection)]
    [InlineData(6, "ThemeCard2", Pages.LevlSelection)]
    public void A_theme_card_opens_its_levels_once_the_theme_is_open(int unlockedLevels, string taps, Pages after)
    {
        var menu = LaterVisit(unlockedLevels);
        Tap(menu, "PlayButton");
        foreach (var button in taps.Split(' ')) Tap(menu, button);

        Assert.Equal([after], ShownPages(menu));
        // The first theme has five levels, so the second theme's lock goes away from the sixth
        // unlocked level on.
        Assert.Equal(unlockedLevels > 5, !menu.Menu.theme2LockTex!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_quit_question_taken_back_brings_the_main_menu_in_once_more()
    {
        var menu = LaterVisit();
        // The back action is called directly, without a button, so the test has to settle by
        // itself before looking.
        menu.Menu.OnBackButton();
        Settle(menu);
        Assert.True(menu.Menu.exitPopUp!.ActiveSelf);
        Assert.Empty(ShownPages(menu));

        Tap(menu, "ExitNoButton");
        Assert.False(menu.Menu.exitPopUp.ActiveSelf);
        Assert.Equal([Pages.Menu], ShownPages(menu));
    }

    [Fact]
    public void The_stores_share_offer_opens_its_pop_up_and_its_close_leaves_the_store_showing()
    {
        var menu = LaterVisit();
        Tap(menu, "StoreButton");
        Tap(menu, "StoreShareButton");
        Assert.True(menu.Menu.fbsharepopup!.ActiveSelf);

        Tap(menu, "ShareCloseButton");
        Assert.False(menu.Menu.fbsharepopup.ActiveSelf);
        // The pop-up lies over the store and is not among the pages ShownPages looks at, so the
        // store must be the sole entry.
        Assert.Equal([Pages.Store], ShownPages(menu));
    }

    [Fact]
    public void The_settings_sound_button_mutes_and_both_speakers_show_it()
    {
        var menu = LaterVisit();
        Tap(menu, "SettingsButton");
        Tap(menu, "SettingsSoundButton");

        var m = menu.Menu;
        // Muting is read from the listener volume, which covers the whole world's sound. Both
        // speaker images must then hold the very sprite stored in soundOn.
        Assert.Equal(0f, menu.World.Audio.ListenerVolume);
        Assert.Same(m.soundOn, m.soundTarget!.Sprite);
        var settingsSpeaker = m.settingsPage!.Transform.FindDeep("SettingsSoundIcon")!.SceneObject.GetComponent<Image>()!;
        Assert.Same(m.soundOn, settingsSpeaker.Sprite);
    }

    /// <summary>The menu on a second visit in a launch: no opening, the main menu at once.</summary>
    private static MenuCanvasFixture LaterVisit(int unlockedLevels = 1)
    {
        // The callback runs after the static state is reset and before the scene loads. Set
        // earlier, introShown would be wiped; set later, the scene would already have loaded
        // without it.
        var menu = new MenuCanvasFixture(before: world =>
        {
            StaticVariables.introShown = true;
            // The preference key is the member's own name, spelling included, so renaming the
            // member changes the key.
            world.Platform.Prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), unlockedLevels);
        });
        Settle(menu);
        Assert.Equal([Pages.Menu], ShownPages(menu));
        return menu;
    }

    private static Pages[] ShownPages(MenuCanvasFixture menu)
    {
        var m = menu.Menu;
        ForMenuAnimations?[] pages = [m.menuPage, m.settingsPage, m.upgradePage, m.themeSelctionPage, m.levelSelPage, m.storePage];
        // Sorting by enum value makes the result independent of the order of the array above.
        return pages.Where(p => p!.SceneObject.ActiveSelf).Select(p => p!._page).Order().ToArray();
    }

    /// <summary>Taps the named button where it stands on screen, then lets the pages finish moving.</summary>
    private static void Tap(MenuCanvasFixture menu, string button)
    {
        var world = menu.World;
        // The lookup fails for a button that cannot be tapped now, such as a theme card out of
        // view, so this also catches taps on the wrong page.
        Assert.True(world.Ui.TryGetButtonCentre(button, out var at), $"no button {button} to tap");
        // Press and release go into separate ticks, so the interface sees the button held down
        // before it is let go. Both use the position found before the press.
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        world.Tick();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        Settle(menu);
    }

    /// <summary>Long enough for an exit to switch its page off and an entrance to unfold every button.</summary>
    private static void Settle(MenuCanvasFixture menu)
    {
        // Three seconds of game time, counted in fixed ticks, so the result does not depend on the
        // machine's speed.
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++) menu.World.Tick();
    }
}
