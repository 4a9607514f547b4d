/*
 * Calls MenuManager's page-switch methods from the page each row names and checks one common end
 * state: a single shown page, _currentPage in step with it, and the camera target that belongs to
 * it. MenuFixture.Showing puts up the starting page, and a second of running lets both pages
 * finish moving. The store's back button has a test of its own because its destination depends on
 * onfromUpgradePage.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>Every page switch: which page leaves, which comes in and where the camera looks.</summary>
[Collection(GameCollection.Name)]
public sealed class PageSwitchTests
{
    [Theory]
    [InlineData(nameof(MenuManager.OnSettingsClick), Pages.Menu, Pages.Settings, "SettingsTarget")]
    [InlineData(nameof(MenuManager.OnSettingsHomeClick), Pages.Settings, Pages.Menu, "DefaultTarget")]
    [InlineData(nameof(MenuManager.OnStoreClick), Pages.Menu, Pages.Store, "StoreTarget")]
    [InlineData(nameof(MenuManager.OnStoreHomeClick), Pages.Store, Pages.Menu, "DefaultTarget")]
    [InlineData(nameof(MenuManager.OnUpgradePageClick), Pages.LevlSelection, Pages.Upgrades, "UpgradeTarget")]
    [InlineData(nameof(MenuManager.OnUpgradePageHomeClick), Pages.Upgrades, Pages.Menu, "DefaultTarget")]
    [InlineData(nameof(MenuManager.LevelSelHomeClick), Pages.LevlSelection, Pages.Menu, "DefaultTarget")]
    [InlineData(nameof(MenuManager.OnThemeBack), Pages.ThemeSelection, Pages.Menu, "DefaultTarget")]
    [InlineData(nameof(MenuManager.OnStoreBack), Pages.Store, Pages.Menu, "DefaultTarget")]
    public void A_page_switch_takes_one_page_off_brings_the_next_in_and_turns_the_camera_to_it(
        string operation, Pages from, Pages to, string cameraTarget)
    {
        var menu = MenuFixture.Showing(from);
        // GetMethod finds public methods only and throws on overloads, so an operation added as a
        // row must be public, have a single form and take no arguments.
        typeof(MenuManager).GetMethod(operation)!.Invoke(menu.Menu, null);
        menu.Run(1f);

        Assert.Equal([to], menu.ShownPages);
        Assert.Equal(to, menu.Menu._currentPage);
        Assert.Equal(cameraTarget, menu.Menu.target!.SceneObject.Name);
        // The player figure holds this pose on the upgrade page only; the row that leaves Upgrades
        // shows that it is dropped again.
        Assert.Equal(to == Pages.Upgrades, menu.Player.GetBool(FigureParameters.GoStandIdle));
        Assert.DoesNotContain(menu.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_stores_back_button_returns_to_the_upgrade_page_when_the_store_was_opened_from_it()
    {
        var menu = MenuFixture.Showing(Pages.Store);
        // Set by hand to act as a store opened from the upgrade page; with the flag down,
        // OnStoreBack leads to the main menu, as in the rows above.
        menu.Menu.onfromUpgradePage = true;
        menu.Buttons.OnBackOfStore();
        menu.Run(1f);

        Assert.Equal([Pages.Upgrades], menu.ShownPages);
        // The flag serves one return only, or the next visit to the store would also lead back to
        // the upgrades.
        Assert.False(menu.Menu.onfromUpgradePage);
        Assert.Same(menu.Menu.upgradeTarget, menu.Menu.target);
        Assert.True(menu.Player.GetBool(FigureParameters.GoStandIdle));
        // The page opens on item 1 of five, counted from 0, so the bar stands at (1 + 1) / 5 =
        // 0.4.
        Assert.Equal(0.4f, menu.Menu.upgradeFill!.FillAmount, 3);
    }
}
