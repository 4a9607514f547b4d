/*
 * Runs the level page under four combinations of progress, theme and selection, and compares the
 * padlock and frame on each of its five buttons with a pattern.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The level buttons show which levels of the theme are still closed and which one is on show.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelButtonMarksTests
{
    /// <summary>
    /// Themes hold five levels; unlockedLevels counts from 1 across themes, selectedLevel from 0.
    /// With 7 unlocked, theme 1 covers levels 6 to 10, so 8, 9 and 10 are locked, and selected 6
    /// gives 6 − 5 = 1, the second button.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, "...LL", 2)]
    [InlineData(7, 1, 6, "..LLL", 2)]
    [InlineData(6, 0, 4, ".....", 5)]
    [InlineData(20, 3, 19, ".....", 5)]
    public void Closed_levels_carry_a_padlock_and_the_level_on_show_a_frame(int unlocked, int theme, int selected, string locks, int framed)
    {
        var fixture = new MenuCanvasFixture();
        StaticVariables.unlockedLevels = unlocked;
        StaticVariables.selectedThemeNumber = theme;
        StaticVariables.selectedLevel = selected;
        var page = fixture.Menu.levelSelPage!.SceneObject;
        page.SetActive(true);
        fixture.World.Tick();

        string expected = locks;
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(expected[i] == 'L', page.Transform.FindDeep("LevelButtonLock" + (i + 1))!.SceneObject.ActiveSelf);
            Assert.Equal(i + 1 == framed, page.Transform.FindDeep("LevelButtonFrame" + (i + 1))!.SceneObject.ActiveSelf);
        }
    }
}
