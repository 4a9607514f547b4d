/*
 * Checks by reflection that the loaded menu scene has filled the controller's page fields, that
 * each of the six pages carries the parts its animation moves, and that the buttons are uniquely
 * named and bound. Each test builds its own fixture and inspects the scene as it stands one tick
 * after loading. Fields are looked up by their literal names, so renaming one on the controller
 * means renaming it here too.
 */
using System.Collections;
using System.Reflection;

namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The canvas hands the controller every page element it works with, and every button reaches a handler.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuCanvasWiringTests
{
    /// <summary>The controller's fields that name something on the pages (the ones it declares and never uses are left out).</summary>
    public static TheoryData<string> PageFields =>
    [
        "menuPage", "themeSelctionPage", "storePage", "settingsPage", "upgradePage", "levelSelPage",
        "upgradeFill", "upgradeElements", "watchtounlockbtn", "videocount", "playFromLevelSel",
        "nextTheme", "preTheme", "nextLevel", "preLevel", "playText",
        "tatooUpgrades", "glouseUpgrades", "jacketUpgrades", "bodyUpgrades",
        "settignImage", "CreditText", "levelNo", "scrollVal", "_levelInfoTexts", "stars",
        "upgradeCost", "totalScore", "equipText", "totalscore_menu", "upgradeBtn", "equipBtn", "levelInfoPlay",
        "theme2LockText", "theme3LockText", "theme4LockText", "theme2LockTex", "theme3Tex", "theme4Tex",
        "exitPopUp", "storyUi", "fbsharepopup", "soundTarget", "soundOff", "soundOn", "FConnectBtn", "Btn_Buy",
    ];

    [Theory]
    [MemberData(nameof(PageFields))]
    public void The_canvas_fills_every_page_field_of_the_controller(string name)
    {
        var menu = new MenuCanvasFixture().Menu;

        // GetField returns null for a name that is not a public instance field, so a stale name
        // ends in a NullReferenceException here rather than in a failed assertion.
        var value = typeof(MenuManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(menu);

        Assert.NotNull(value);
        // Arrays and lists both implement IList. A collection that exists but is empty, or has a
        // gap in it, would pass the null check above, so its elements are checked one by one, and
        // the message names the index.
        if (value is IList items)
        {
            Assert.NotEmpty(items);
            for (int i = 0; i < items.Count; i++) Assert.True(items[i] != null, $"{name}[{i}] is empty");
        }
    }

    [Theory]
    [InlineData("menuPage", Pages.Menu, false)]
    [InlineData("themeSelctionPage", Pages.ThemeSelection, true)]
    [InlineData("levelSelPage", Pages.LevlSelection, true)]
    [InlineData("upgradePage", Pages.Upgrades, true)]
    [InlineData("storePage", Pages.Store, true)]
    [InlineData("settingsPage", Pages.Settings, true)]
    public void Each_page_plays_its_own_choreography_with_every_part_it_moves(string field, Pages kind, bool hasDownBar)
    {
        var menu = new MenuCanvasFixture().Menu;
        var page = (ForMenuAnimations)typeof(MenuManager).GetField(field)!.GetValue(menu)!;

        // The kind decides more than the animation: the round-trip tests read _page to tell which
        // page is showing, so two pages with the same kind would be confused there.
        Assert.Equal(kind, page._page);
        Assert.NotNull(page.title);
        Assert.NotNull(page.titleBG);
        Assert.NotNull(page.bgBoard);
        Assert.NotEmpty(page.buttons);
        Assert.All(page.buttons, b => Assert.NotNull(b));
        // The main menu's entrance never grows a bottom bar back, so it must not have one to fold away.
        Assert.Equal(hasDownBar, page.downBar != null);
        // One tick after loading on a fresh profile even the main menu is still switched off.
        Assert.False(page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_button_has_a_name_of_its_own_and_a_handler()
    {
        // Buttons on hidden pages and pop-ups are included, so a name has to be unique over the
        // whole canvas. Taps in the tests find their button by name alone, and a repeated name
        // would make the target ambiguous.
        var buttons = new MenuCanvasFixture().AllButtons();

        var repeated = buttons.GroupBy(b => b.SceneObject.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, "repeated button names: " + string.Join(", ", repeated));
        var unbound = buttons.Where(b => b.OnClick.ListenerCount == 0).Select(b => b.SceneObject.Name).ToList();
        Assert.True(unbound.Count == 0, "buttons with no handler: " + string.Join(", ", unbound));
    }
}
