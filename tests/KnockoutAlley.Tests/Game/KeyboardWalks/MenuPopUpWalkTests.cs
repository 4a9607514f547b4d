/*
 * Brings up one menu pop-up at a time in a new menu and checks the keys against taps. Opened
 * builds the menu with the intro marked as shown, settles it, runs the pop-up's entry in Open and
 * settles again. The Tab and Enter tests cover each entry, while the Escape test compares an
 * escaped menu with one closed by a tap, both read as text through Settled.
 */
using KnockoutAlley.Tests.Game.MenuCanvas;

namespace KnockoutAlley.Tests.Game.KeyboardWalks;

/// <summary>The menu's pop-ups with the keys alone: each walks its buttons, Enter does what a tap does, Escape leaves.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuPopUpWalkTests
{
    /// <summary>
    /// "quit" is opened by Escape itself, so in the Escape test the first press opens it and the
    /// second must close it.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuCanvasFixture>> Open = new()
    {
        ["quit"] = m => FocusWalk.Press(m.World, Key.Escape),
        ["story"] = m => m.Menu.storyUi!.SetActive(true),
        ["free-coins share"] = m => m.Menu.openfbsharepopup(),
        ["more settings"] = m => Tap(m, MoreSettingsPopUp.OpenButtonName, "SettingsButton"),
        ["daily bonus"] = m => DailyBonusUIHandler._instance!.OpenFromMenu(),
        ["welcome gift"] = m => WelcomeBonus._instance!.WelcomeObj!.SetActive(true),
    };

    public static TheoryData<string> AllPopUps => new(Open.Keys);

    [Theory]
    [MemberData(nameof(AllPopUps))]
    public void Tab_walks_every_button_of_the_pop_up_in_reading_order_and_comes_round(string popUp)
    {
        var menu = Opened(popUp);
        FocusWalk.AssertTabWalk(menu.World, key => FocusWalk.Press(menu.World, key));
    }

    [Theory]
    [MemberData(nameof(AllPopUps))]
    public void Enter_on_the_focused_button_does_what_a_tap_on_it_does(string popUp)
    {
        FocusWalk.AssertEnterDoesWhatATapDoes(() => Opened(popUp).World, FocusWalk.Press, Settled);
    }

    /// <summary>Escape ends as a tap on the pop-up's way out does, or leaves the pop-up as it was.</summary>
    [Theory]
    [InlineData("quit", "ExitNoButton")]
    [InlineData("story", "StoryNextButton")]
    [InlineData("free-coins share", "ShareCloseButton")]
    [InlineData("more settings", "MoreSettingsCloseButton")]
    [InlineData("daily bonus", "DailyBonusCloseButton")]
    // The gift holds the game until it is taken: Escape leaves it up.
    [InlineData("welcome gift", "stays")]
    public void Escape_leaves_the_pop_up_by_its_way_out(string popUp, string wayOut)
    {
        var escaped = Opened(popUp);
        FocusWalk.Press(escaped.World, Key.Escape);
        // Taken before the second menu is built, because Settled reads the static MenuManager
        // instance.
        string byEscape = Settled(escaped.World);
        var tapped = Opened(popUp);
        // For "stays" the second menu is left untouched, so Escape must have changed neither the
        // page nor its buttons.
        if (wayOut != "stays")
        {
            Assert.True(tapped.World.Ui.TryGetButtonCentre(wayOut, out var centre), $"{wayOut} is not showing");
            FocusWalk.Tap(tapped.World, centre);
        }

        Assert.Equal(Settled(tapped.World), byEscape);
    }

    private static MenuCanvasFixture Opened(string popUp)
    {
        var menu = new MenuCanvasFixture(before: _ => StaticVariables.introShown = true);
        Settle(menu.World);
        Open[popUp](menu);
        Settle(menu.World);
        return menu;
    }

    /// <summary>Taps each named button in turn, letting the pages move in between.</summary>
    private static void Tap(MenuCanvasFixture menu, params string[] buttons)
    {
        // Names are given last tap first: for "more settings" the SettingsButton is tapped first,
        // and the button it brings up second. A button that is not showing fails here by name.
        foreach (var name in buttons.Reverse())
        {
            Assert.True(menu.World.Ui.TryGetButtonCentre(name, out var centre), $"{name} is not showing");
            FocusWalk.Tap(menu.World, centre);
            Settle(menu.World);
        }
    }

    /// <summary>
    /// Two menus count as equal when the current page and the tappable buttons match; sorting keeps
    /// the order of discovery out of it.
    /// </summary>
    private static string Settled(World world)
    {
        Settle(world);
        var buttons = FocusWalk.Tappable(world).Select(b => b.SceneObject.Name).Order(StringComparer.Ordinal);
        return $"{MenuManager._instance?._currentPage}: {string.Join(", ", buttons)}";
    }

    private static void Settle(World world)
    {
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++) world.Tick();
    }
}
