/*
 * Sends Escape through the input queue, or calls the menu's back action directly, and checks which
 * pages and pop-ups are left on screen. Each test starts from MenuFixture.Showing and runs a
 * second of ticks after an action, so that page transitions can finish before anything is
 * compared.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The back action, raised by Escape, on each page, and the quit question it asks on the main menu.</summary>
[Collection(GameCollection.Name)]
public sealed class BackActionTests
{
    [Theory]
    [InlineData(Pages.Settings, Pages.Menu)]
    [InlineData(Pages.Upgrades, Pages.Menu)]
    [InlineData(Pages.ThemeSelection, Pages.Menu)]
    [InlineData(Pages.LevlSelection, Pages.ThemeSelection)]
    [InlineData(Pages.Store, Pages.Menu)]
    public void Escape_goes_back_the_way_each_pages_home_button_would(Pages from, Pages to)
    {
        var menu = MenuFixture.Showing(from);
        menu.Press(Key.Escape);
        menu.Run(1f);

        // Compares the full list, so the page left behind must be hidden too.
        Assert.Equal([to], menu.ShownPages);
        Assert.False(menu.ExitPopUp.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_main_menu_asks_to_quit_and_escape_or_cancel_brings_the_menu_back()
    {
        var menu = MenuFixture.Showing(Pages.Menu);
        menu.Press(Key.Escape);
        menu.Run(1f);
        Assert.True(menu.ExitPopUp.ActiveSelf);
        // The question replaces the menu page instead of lying over it.
        Assert.Empty(menu.ShownPages);

        menu.Press(Key.Escape);
        menu.Run(1f);
        Assert.False(menu.ExitPopUp.ActiveSelf);
        Assert.Equal([Pages.Menu], menu.ShownPages);

        menu.Menu.OnBackButton();
        // Slowed on purpose: at the normal speed the last assertion would hold even if cancelling
        // left time alone.
        menu.World.Time.TimeScale = 0.5f;
        menu.Buttons.OnCloseExitPopUp();
        menu.Run(1f);
        Assert.False(menu.ExitPopUp.ActiveSelf);
        Assert.Equal([Pages.Menu], menu.ShownPages);
        Assert.Equal(1f, menu.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(Pages.levelComplete)]
    [InlineData(Pages.levelFail)]
    public void The_back_action_on_a_result_page_does_nothing(Pages page)
    {
        var menu = MenuFixture.Showing(Pages.Menu);
        // The fixture has no result pages, so only the current page value is changed. The menu
        // page stays on screen, and still showing it afterwards proves that nothing moved.
        menu.Menu._currentPage = page;
        menu.Menu.OnBackButton();
        menu.Run(1f);

        Assert.Equal([Pages.Menu], menu.ShownPages);
        Assert.False(menu.ExitPopUp.ActiveSelf);
    }
}
