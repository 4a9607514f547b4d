/*
 * Checks the strip of four theme cards and the step from a card to level selection. Levels count
 * from 0, five to a theme, so a level's theme is level / 5, and the strip's x is -700 times the
 * theme on display. MenuManager keeps the card in displayingTheme and the strip's resting x in
 * lastVal: OnPlayClick sets both from the highest unlocked level, and the arrows move them by one
 * card. OnTheme, or the button handler OnThemesBtn, then turns a card into selectedLevel, provided
 * the theme is unlocked. OnPlayClick therefore comes first in these tests.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The theme strip: which card play opens on, the locks, the arrows and which level a theme opens on.</summary>
[Collection(GameCollection.Name)]
public sealed class ThemeSelectionTests
{
    /// <summary>
    /// Gives the numbers, counted from 1, of the themes whose lock picture is active, in fixed
    /// order so that they compare as one string. Theme 1 has no entry because it has no lock here;
    /// "3 4" means that the cards with index 2 and 3 are locked.
    /// </summary>
    private static string LockedThemes(MenuManager menu) => string.Join(" ",
        new[] { (2, menu.theme2LockTex!), (3, menu.theme3Tex!), (4, menu.theme4Tex!) }
            .Where(l => l.Item2.SceneObject.ActiveSelf).Select(l => l.Item1));

    private static float StripX(MenuManager menu) => menu.scrollVal!.Transform.LocalPosition.X;

    /// <summary>
    /// With 11 levels unlocked the highest index is 10, so the theme is 10 / 5 = 2, the strip
    /// stands at -1400 and only theme 4 is locked. With 5 unlocked the highest index is 4, which is
    /// still theme 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2 3 4", false, true)]
    [InlineData(5, 0, "2 3 4", false, true)]
    [InlineData(6, 1, "3 4", true, true)]
    [InlineData(11, 2, "4", true, true)]
    [InlineData(16, 3, "", true, false)]
    [InlineData(20, 3, "", true, false)]
    public void Play_opens_on_the_theme_of_the_highest_unlocked_level_with_the_later_themes_locked(
        int unlockedLevels, int theme, string locked, bool previousArrow, bool nextArrow)
    {
        var menu = new MenuFixture(unlockedLevels, secondVisit: true);
        menu.Buttons.OnPlayClick();
        menu.Run(1f);

        Assert.Equal([Pages.ThemeSelection], menu.ShownPages);
        Assert.Equal(unlockedLevels - 1, StaticVariables.selectedLevel);
        Assert.Equal(theme, menu.Menu.displayingTheme);
        Assert.Equal(-700f * theme, StripX(menu.Menu));
        Assert.Equal(-700f * theme, menu.Menu.lastVal);
        Assert.Equal(locked, LockedThemes(menu.Menu));
        Assert.Equal((previousArrow, nextArrow), (menu.Menu.preTheme!.Interactable, menu.Menu.nextTheme!.Interactable));
        Assert.Same(menu.Menu.playBtnTarget, menu.Menu.target);
    }

    // N = NextThemeClicked (towards theme 0), P = PrevThemeClicked (towards theme 3).
    [Theory]
    [InlineData(1, "P", 1, true, true)]
    [InlineData(1, "PP", 2, true, true)]
    [InlineData(1, "PPP", 3, true, false)]
    [InlineData(1, "PPPN", 2, true, true)]
    [InlineData(20, "N", 2, true, true)]
    [InlineData(20, "NNN", 0, false, true)]
    [InlineData(20, "NNNP", 1, true, true)]
    public void The_theme_arrows_slide_the_strip_one_card_and_disable_the_arrow_at_either_end(
        int unlockedLevels, string taps, int theme, bool previousArrow, bool nextArrow)
    {
        // One unlocked level starts the strip on card 0 and twenty start it on card 3, so "NNNP"
        // passes through 2, 1 and 0 and ends on 1.
        var menu = new MenuFixture(unlockedLevels, secondVisit: true);
        menu.Menu.OnPlayClick();
        foreach (char tap in taps)
        {
            if (tap == 'N') menu.Menu.NextThemeClicked();
            else menu.Menu.PrevThemeClicked();
            // Lets the slide finish before the next tap, so that the strip has caught up with
            // lastVal when they are compared.
            menu.Run(0.6f);
        }

        Assert.Equal(theme, menu.Menu.displayingTheme);
        Assert.Equal(-700f * theme, menu.Menu.lastVal);
        // lastVal is the slide's end point and is compared exactly; the strip is moved there by
        // animation, so three decimals are enough.
        Assert.Equal(-700f * theme, StripX(menu.Menu), 3);
        Assert.Equal((previousArrow, nextArrow), (menu.Menu.preTheme!.Interactable, menu.Menu.nextTheme!.Interactable));
    }

    [Fact]
    public void A_fresh_player_cannot_enter_a_locked_theme_but_its_lock_pops_its_caption_in_for_two_seconds()
    {
        var menu = new MenuFixture(unlockedLevels: 1, secondVisit: true);
        menu.Menu.OnPlayClick();
        menu.Menu.PrevThemeClicked();
        menu.Run(1f);

        // OnTheme counts from 0, so this asks for the second theme, which stays locked while only
        // one level is open.
        menu.Menu.OnTheme(1);
        menu.Run(1f);
        Assert.Equal([Pages.ThemeSelection], menu.ShownPages);
        Assert.Equal(0, StaticVariables.selectedThemeNumber);

        var caption = menu.Menu.theme2LockText!.Transform;
        menu.Menu.OnThemeLockClick();
        menu.Run(0.6f);
        Assert.Equal(1f, caption.LocalScale.X, 3);
        // This brings the time since the tap to 1.9 s, with the caption still at full size; the
        // next run ends at 2.3 s, when it has gone.
        menu.Run(1.3f);
        Assert.Equal(1f, caption.LocalScale.X, 3);
        menu.Run(0.4f);
        Assert.Equal(0f, caption.LocalScale.X, 3);
    }

    /// <summary>
    /// Theme t holds levels 5t to 5t + 4. If the highest unlocked index falls in that range the
    /// theme opens on it, otherwise on 5t. For theme 1, 10 unlocked levels give index 9, which is
    /// inside, so 9 opens; 11 give index 10, which is past the end, so 5 opens.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 3, 2)]
    [InlineData(0, 5, 4)]
    [InlineData(0, 6, 0)]
    [InlineData(0, 20, 0)]
    [InlineData(1, 7, 6)]
    [InlineData(1, 10, 9)]
    [InlineData(1, 11, 5)]
    [InlineData(3, 16, 15)]
    [InlineData(3, 20, 19)]
    public void A_theme_opens_on_its_highest_unlocked_level_or_on_its_first_when_later_levels_are_open(
        int theme, int unlockedLevels, int openedOn)
    {
        var menu = new MenuFixture(unlockedLevels, secondVisit: true);
        menu.Menu.OnPlayClick();
        menu.Buttons.OnThemesBtn(theme);
        menu.Run(1f);

        Assert.Equal([Pages.LevlSelection], menu.ShownPages);
        Assert.Equal(openedOn, StaticVariables.selectedLevel);
        Assert.Equal(theme, StaticVariables.selectedThemeNumber);
        Assert.Equal((openedOn % 5 + 1).ToString(), menu.Menu.levelNo!.Content);
        Assert.True(menu.Menu.playFromLevelSel!.Interactable);
        Assert.True(menu.Menu.playText!.ActiveSelf);
    }

    [Fact]
    public void Back_from_level_selection_shows_the_theme_of_the_chosen_level_where_the_strip_stood()
    {
        var menu = new MenuFixture(unlockedLevels: 20, secondVisit: true);
        menu.Menu.OnPlayClick();
        // Twenty unlocked levels open the strip on card 3, and two steps bring it to card 1, the
        // theme entered below.
        menu.Menu.NextThemeClicked();
        menu.Menu.NextThemeClicked();
        menu.Run(1f);
        menu.Menu.OnTheme(1);
        menu.Run(1f);

        // Theme 1 opened on level 5, and 5 / 5 = 1 is also where the strip was left, so the way
        // back must agree with both.
        menu.Menu.LevelSelBackClick();
        menu.Run(1f);

        Assert.Equal([Pages.ThemeSelection], menu.ShownPages);
        Assert.Equal(1, menu.Menu.displayingTheme);
        Assert.Equal(-700f, StripX(menu.Menu), 3);
        Assert.True(menu.Menu.preTheme!.Interactable && menu.Menu.nextTheme!.Interactable);
    }
}
