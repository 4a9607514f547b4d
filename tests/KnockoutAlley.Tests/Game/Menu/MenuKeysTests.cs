/*
 * Plays the menu through MenuFixture.Press and reads the outcome from the shown pages,
 * MenuManager's fields and statics such as selectedLevel. Some tests first reach their page with
 * direct MenuManager calls, then use keys from there. Settle or Run follows a key so that the page
 * has moved on and the tap guard has reopened before the next one, except where the guard itself
 * is under test. The statics are shared by the whole process; the common collection keeps its
 * tests from running side by side and changing them for each other.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The menu played from the keyboard alone, through the same guarded handlers as taps.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuKeysTests
{
    [Fact]
    public void Enter_and_the_arrow_keys_lead_from_the_main_menu_to_a_fight()
    {
        var menu = new MenuFixture(unlockedLevels: 8, secondVisit: true);
        menu.Run(1f);
        menu.Press(Key.Enter);
        menu.Settle();
        Assert.Equal([Pages.ThemeSelection], menu.ShownPages);
        // Eight unlocked levels make index 7 the highest, and with five levels to a theme 7 / 5 =
        // 1, so play opens on card 1.
        Assert.Equal(1, menu.Menu.displayingTheme);

        menu.Press(Key.Left);
        menu.Settle();
        Assert.Equal(0, menu.Menu.displayingTheme);
        // At card 0 a further Left must change nothing: lastVal stays 0 instead of moving on by a
        // card's 700.
        menu.Press(Key.Left);
        menu.Settle();
        Assert.Equal((0, 0f), (menu.Menu.displayingTheme, menu.Menu.lastVal));

        menu.Press(Key.Space);
        menu.Settle();
        Assert.Equal([Pages.LevlSelection], menu.ShownPages);
        // The highest unlocked level, 7, lies beyond theme 0 (levels 0 to 4), so the theme opens
        // on its first level.
        Assert.Equal(0, StaticVariables.selectedLevel);
        menu.Press(Key.Left);
        menu.Settle();
        Assert.Equal(0, StaticVariables.selectedLevel);
        menu.Press(Key.Right);
        menu.Settle();
        Assert.Equal(1, StaticVariables.selectedLevel);

        menu.Press(Key.Enter);
        menu.World.Tick();
        Assert.Equal(LevelProgress.SceneName, menu.ActiveScene);
        Assert.Equal("Theme1", LevelProgress.loadLevelName);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.7f, 1)]
    // Keys are read before the tick's delayed calls, so the guard is open to a key one tick after 0.8 s.
    [InlineData(0.8f + 1f / 60f, 2)]
    [InlineData(1.2f, 2)]
    public void Arrow_keys_pressed_in_quick_succession_are_held_back_by_the_tap_guard(float secondsBetween, int cards)
    {
        var menu = new MenuFixture(unlockedLevels: 1, secondVisit: true);
        menu.Menu.OnPlayClick();
        menu.Run(1f);
        menu.Press(Key.Right);
        // The tick that reads the key counts towards the gap, so the run is one tick shorter: for
        // 0.7 s it lasts about 0.683 s.
        menu.Run(secondsBetween - 1f / 60f);
        menu.Press(Key.Right);

        // Starting from card 0, a swallowed second key leaves 1 and an accepted one gives 2.
        Assert.Equal(cards, menu.Menu.displayingTheme);
    }

    [Fact]
    public void Enter_on_a_locked_card_pops_its_lock_caption_and_stays_on_the_theme_page()
    {
        var menu = new MenuFixture(unlockedLevels: 1, secondVisit: true);
        menu.Menu.OnPlayClick();
        // Called directly, these two steps are not held back by the guard, so they reach card 2,
        // the locked third theme, without a wait between them.
        menu.Menu.PrevThemeClicked();
        menu.Menu.PrevThemeClicked();
        menu.Run(1f);
        menu.Press(Key.Enter);
        menu.Run(0.6f);

        Assert.Equal([Pages.ThemeSelection], menu.ShownPages);
        Assert.Equal(1f, menu.Menu.theme3LockText!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void During_the_opening_keys_do_nothing_until_the_story_which_enter_closes()
    {
        var menu = new MenuFixture();
        menu.Run(1.5f);
        menu.Press(Key.Escape);
        menu.Press(Key.Enter);
        Assert.False(menu.ExitPopUp.ActiveSelf);
        Assert.Empty(menu.ShownPages);

        // RunUntil reports whether the story came up within 20 s; without this check the Enter
        // below could be pressed too early and prove nothing.
        Assert.True(menu.RunUntil(() => menu.Story.ActiveSelf, 20f));
        menu.Press(Key.Enter);
        menu.Run(1f);
        Assert.False(menu.Story.ActiveSelf);
        Assert.Equal([Pages.Menu], menu.ShownPages);
        Assert.Equal(Pages.Menu, menu.Menu._currentPage);
    }
}
