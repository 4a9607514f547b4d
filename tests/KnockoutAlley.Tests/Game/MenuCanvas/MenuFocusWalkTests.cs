/*
 * Drives the menu with key events only and compares where the focus goes with the buttons a tap
 * could reach. LaterVisit opens the menu with its intro marked as shown, Choose walks to a button
 * with Tab and presses Enter, and the test then inspects the page it arrived at. Page moves take
 * time, so Choose settles the menu before returning; otherwise the list of reachable buttons could
 * be taken halfway through a transition.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The menu with the keyboard alone: Tab reaches each page, and walks every button a tap could reach on it.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuFocusWalkTests
{
    [Theory]
    [InlineData("", Pages.Menu)]
    [InlineData("PlayButton", Pages.ThemeSelection)]
    [InlineData("PlayButton ThemeCard1", Pages.LevlSelection)]
    [InlineData("UpgradesButton", Pages.Upgrades)]
    [InlineData("StoreButton", Pages.Store)]
    [InlineData("SettingsButton", Pages.Settings)]
    [InlineData("SettingsButton ControlsButton", Pages.Settings)]
    public void Tab_walks_every_button_of_the_page_and_comes_round_again(string path, Pages page)
    {
        var menu = LaterVisit();
        // The path lists the buttons to choose in order. Dropping empty entries matters for "",
        // which would otherwise yield one step with an empty name; it now means staying on the
        // main page.
        foreach (var button in path.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Choose(menu, button);
        Assert.Equal(page, menu.Menu._currentPage);

        var expected = Tappable(menu.World).Select(b => b.SceneObject.Name).Order().ToList();
        Assert.NotEmpty(expected);
        var walked = new List<string>();
        // Presses Tab once more than there are buttons. With three, a walk could be B, C, A, B:
        // the last equals the first, so the focus came round, and the first three sorted match the
        // expected names, so none was skipped or visited twice.
        for (int i = 0; i <= expected.Count; i++)
        {
            Press(menu.World, Key.Tab);
            walked.Add(menu.World.Ui.Focused!.SceneObject.Name);
        }
        Assert.Equal(walked[0], walked[^1]);
        Assert.Equal(expected, walked.Take(expected.Count).Order().ToList());
    }

    [Fact]
    public void The_arrows_move_the_focus_once_it_shows_and_the_back_key_still_goes_back()
    {
        var menu = LaterVisit();
        Choose(menu, "SettingsButton");
        var first = menu.World.Ui.Focused!;
        Press(menu.World, Key.Down);
        Assert.NotSame(first, menu.World.Ui.Focused);
        Press(menu.World, Key.Escape);
        Settle(menu);
        Assert.Equal(Pages.Menu, menu.Menu._currentPage);
    }

    private static List<Selectable> Tappable(World world) => FocusWalk.Tappable(world);

    /// <summary>Tabs to the named button and presses it with Enter, then lets the pages finish moving.</summary>
    private static void Choose(MenuCanvasFixture menu, string button)
    {
        // Stops after 60 presses if the button never gets the focus, and the assertion below then
        // reports which one had it.
        for (int i = 0; i < 60 && menu.World.Ui.Focused?.SceneObject.Name != button; i++) Press(menu.World, Key.Tab);
        Assert.Equal(button, menu.World.Ui.Focused?.SceneObject.Name);
        Press(menu.World, Key.Enter);
        Settle(menu);
    }

    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    private static MenuCanvasFixture LaterVisit()
    {
        // The flag is set in the callback because the fixture resets the static state first and
        // loads the scene afterwards; set any earlier, it would come before that reset.
        var menu = new MenuCanvasFixture(before: _ => StaticVariables.introShown = true);
        Settle(menu);
        return menu;
    }

    private static void Settle(MenuCanvasFixture menu)
    {
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++) menu.World.Tick();
    }
}
