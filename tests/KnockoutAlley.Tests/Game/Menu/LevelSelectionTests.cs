/*
 * Opens the level page for a theme and checks its limits, its star and figure display, and the
 * scene that play leads to. InTheme walks there through the menu's own play and theme handlers, so
 * selectedLevel is set by the menu and not by the test. A level's index is theme * 5 plus its
 * place in the theme, and with n levels unlocked the highest index that can be reached is n - 1.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The level page: arrows, stars, the level table's figures and play.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelSelectionTests
{
    private static MenuFixture InTheme(int theme, int unlockedLevels, string? stars = null)
    {
        var menu = new MenuFixture(unlockedLevels, stars, secondVisit: true);
        menu.Menu.OnPlayClick();
        menu.Menu.OnTheme(theme);
        menu.Run(1f);
        return menu;
    }

    /// <summary>
    /// Both limits appear here: place 4 is the end of a theme even with all 20 open, while 13
    /// unlocked levels end at index 12, which is place 2 of theme 2.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, false, true)]
    [InlineData(0, 20, 2, true, true)]
    [InlineData(0, 20, 4, true, false)]
    [InlineData(0, 3, 2, true, false)]
    [InlineData(0, 1, 0, false, false)]
    [InlineData(2, 20, 0, false, true)]
    [InlineData(2, 13, 2, true, false)]
    public void The_level_arrows_stop_at_the_ends_of_the_theme_and_at_the_highest_unlocked_level(
        int theme, int unlockedLevels, int levelInTheme, bool previousArrow, bool nextArrow)
    {
        var menu = InTheme(theme, unlockedLevels);
        menu.Buttons.OnLevlsBtn(levelInTheme);

        Assert.Equal(theme * 5 + levelInTheme, StaticVariables.selectedLevel);
        Assert.Equal((levelInTheme + 1).ToString(), menu.Menu.levelNo!.Content);
        Assert.Equal((previousArrow, nextArrow), (menu.Menu.preLevel!.Interactable, menu.Menu.nextLevel!.Interactable));
    }

    [Fact]
    public void Arrows_and_level_buttons_never_reach_a_locked_level_or_an_earlier_theme()
    {
        var menu = InTheme(theme: 1, unlockedLevels: 8);
        // Eight unlocked levels end at index 7, and the theme opens on it instead of on its first
        // level, 5.
        Assert.Equal(7, StaticVariables.selectedLevel);

        menu.Menu.OnLevelNextButton();
        // Place 3 would be index 5 + 3 = 8, which is locked, so the selection stays put.
        menu.Menu.OnLevels(3);
        Assert.Equal(7, StaticVariables.selectedLevel);

        menu.Menu.OnLevels(0);
        // Going back from 5 would reach 4, which belongs to the theme before.
        menu.Menu.OnLevelPrevButton();
        Assert.Equal(5, StaticVariables.selectedLevel);
        Assert.Equal("1", menu.Menu.levelNo!.Content);

        menu.Menu.OnLevelNextButton();
        Assert.Equal(6, StaticVariables.selectedLevel);
        Assert.Equal("2", menu.Menu.levelNo!.Content);
    }

    [Theory]
    [InlineData('0', 0)]
    [InlineData('2', 2)]
    [InlineData('3', 3)]
    public void A_level_shows_its_earned_stars_each_popping_in_and_its_row_of_the_level_table(char digit, int shown)
    {
        // Level 0 gets a 1, a count no row expects for level 1, so reading the wrong digit would
        // fail every row.
        var stars = "1" + digit + "000000000000000000";
        var menu = InTheme(theme: 0, unlockedLevels: 5, stars);
        menu.Menu.OnLevels(1);

        var lit = menu.Menu.stars.Where(s => s!.Enabled).ToArray();
        Assert.Equal(shown, lit.Length);
        // No tick has run since the level was picked, so each lit star is still at zero size. With
        // digit 0 the list is empty, and the count above is the whole check.
        Assert.All(lit, s => Assert.Equal(0f, s!.Transform.LocalScale.X));
        menu.Run(0.5f);
        Assert.All(lit, s => Assert.Equal(1f, s!.Transform.LocalScale.X, 3));

        var row = LevelTable.Load(menu.World)![1];
        // The order target, time, hits, reward is the one in which the fixture fills
        // _levelInfoTexts.
        Assert.Equal([row.target.ToString(), row.time.ToString(), row.hits.ToString(), row.reward.ToString()],
            menu.Menu._levelInfoTexts.Select(t => t!.Content));
        Assert.Same(menu.Menu._menuUnlock!.levels, StaticVariables._levelsData);
    }

    [Theory]
    [InlineData(0, "Theme1")]
    [InlineData(2, "Theme3")]
    [InlineData(3, "Theme4")]
    public void Play_loads_the_themes_fight_scene_through_the_loading_scene(int theme, string scene)
    {
        var menu = InTheme(theme, unlockedLevels: 20);
        menu.Buttons.OnStartFightButtonClick();
        menu.World.Tick();

        // Themes count from 0 and scene names from 1. The fixture's loading scene is empty, so the
        // run rests there with the target's name still held.
        Assert.Equal(scene, LevelProgress.loadLevelName);
        Assert.Equal(LevelProgress.SceneName, menu.ActiveScene);
    }
}
