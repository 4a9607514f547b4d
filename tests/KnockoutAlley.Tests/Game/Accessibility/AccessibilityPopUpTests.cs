/*
 * Drives the accessibility pop-up through simulated taps and key presses, then reads the outcome
 * from PlayerSettings.Current, the row texts and the canvas rectangles. Most tests start from
 * Opened, which brings the menu to the settings page with the pop-up showing; the main menu test
 * builds its own fixture instead. UiScaleSettings.Follow is hooked up as the fixture is made, so
 * that a changed uiScale setting reaches the world's UI scale. The settings are static, and the
 * shared collection keeps its tests from running side by side and changing them under each other.
 */
using KnockoutAlley.Tests.Game.MenuCanvas;

namespace KnockoutAlley.Tests.Game.Accessibility;

/// <summary>The accessibility switches as a player reaches them: the settings page opens them, each row's arrows change its switch, keys alone walk them.</summary>
[Collection(GameCollection.Name)]
public sealed class AccessibilityPopUpTests
{
    /// <summary>
    /// Each row holds the arrow to tap, the text its row must then show, how to read the setting,
    /// and the value expected. Captions uses the Down arrow and still ends ON, since either arrow
    /// flips a two-way switch. UiScaleDown expects 100 because the scale starts at its lowest step.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettingsData, object>, object> Rows => new()
    {
        { "ReducedMotionUp", "ON", s => s.reducedMotion, true },
        { "CaptionsDown", "ON", s => s.captions, true },
        { "HighContrastUp", "ON", s => s.highContrast, true },
        { "UiScaleUp", "110 %", s => s.uiScale, 110 },
        { "UiScaleDown", "100 %", s => s.uiScale, 100 },
        { "HoldToRepeatUp", "ON", s => s.holdToRepeat, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_arrow_changes_its_switch_and_the_row_shows_it(string arrow, string shown, Func<GameSettingsData, object> read, object expected)
    {
        var menu = Opened();

        Tap(menu, arrow);

        // Both sides are boxed, so Equals compares type as well as value: 110 matches only an int
        // setting.
        Assert.True(expected.Equals(read(PlayerSettings.Current)), $"{arrow}: {read(PlayerSettings.Current)}");
        // The text object is named after the arrow without its direction: "UiScaleUp" becomes
        // "UiScale", whose text is "UiScaleValue". A setting name that itself held "Up" or "Down"
        // would be cut too.
        var row = arrow.Replace("Down", "").Replace("Up", "");
        Assert.Equal(shown, menu.World.Find(row + "Value")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_UI_scale_steps_to_150_and_stops_there_and_the_UI_takes_it_at_once()
    {
        var menu = Opened();
        // Five taps of 10 take 100 to 150; the other three prove that it stops there.
        for (int i = 0; i < 8; i++) Tap(menu, "UiScaleUp");

        Assert.Equal(150, PlayerSettings.Current.uiScale);
        Assert.Equal(1.5f, menu.World.Ui.UiScale);
        // Grown as far as it fits, and still all on screen: its board and every button on it.
        var canvas = menu.World.Ui.CanvasSize;
        var board = MenuCanvasFixture.Rect(menu.World.Find(AccessibilityPopUp.Name + "Board")!);
        // The board must pass 609 units (580 x 1.05), far less than a full 1.5 times, because
        // fitting the screen limits its growth.
        Assert.True(board.Height > 580f * 1.05f, $"the board did not grow: {board}");
        foreach (var button in menu.Menu.accessibilityPopUp!.GetComponentsInChildren<Button>())
        {
            var r = MenuCanvasFixture.Rect(button.SceneObject);
            Assert.True(r.X >= 0f && r.Y >= 0f && r.Max.X <= canvas.X && r.Max.Y <= canvas.Y, $"{button.SceneObject.Name} at {r}");
        }

        Tap(menu, "UiScaleDown");
        Assert.Equal(1.4f, menu.World.Ui.UiScale, 4);
    }

    [Fact]
    public void At_150_percent_the_main_menus_panels_grow_apart_and_every_button_stays_on_screen()
    {
        var menu = new MenuCanvasFixture(before: w =>
        {
            StaticVariables.introShown = true;
            UiScaleSettings.Follow(w);
        });
        Settle(menu);
        var panels = new[] { "GamesButtonsColumn", "SocialButtonsColumn", "ProfilePlate", "MainMenuPage" }.Select(n => menu.World.Find(n)!).ToList();
        // Heights are taken before the scale changes and after the menu has settled, keyed by
        // name, so panel names must be unique.
        var built = panels.ToDictionary(p => p.Name, p => MenuCanvasFixture.Rect(p).Height);

        PlayerSettings.Change(s => s.uiScale = 150);
        Settle(menu);

        // The 1.45 leaves a little room below the full 1.5: a column built 200 high must end above
        // 290.
        Assert.True(MenuCanvasFixture.Rect(menu.World.Find("SocialButtonsColumn")!).Height > built["SocialButtonsColumn"] * 1.45f);
        // Starting j after i compares each pair once, six pairs for the four panels. The strict
        // comparisons let panels touch edge to edge.
        for (int i = 0; i < panels.Count; i++)
            for (int j = i + 1; j < panels.Count; j++)
            {
                UiRect a = MenuCanvasFixture.Rect(panels[i]), b = MenuCanvasFixture.Rect(panels[j]);
                Assert.False(a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y, $"{panels[i].Name} {a} grew into {panels[j].Name} {b}");
            }
        var canvas = menu.World.Ui.CanvasSize;
        foreach (var button in menu.AllButtons().Where(b => b.SceneObject.ActiveInHierarchy))
        {
            var r = MenuCanvasFixture.Rect(button.SceneObject);
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Max.X <= canvas.X + 0.5f && r.Max.Y <= canvas.Y + 0.5f, $"{button.SceneObject.Name} at {r}");
        }
    }

    [Fact]
    public void Tab_walks_every_arrow_and_the_close_button_and_Escape_closes_the_pop_up_before_the_page()
    {
        var menu = Opened();
        var expected = menu.Menu.accessibilityPopUp!.GetComponentsInChildren<Button>().Select(b => b.SceneObject.Name).Order().ToList();
        // Five rows with two arrows each, plus the close button. A new row changes this count.
        Assert.Equal(11, expected.Count);

        var walked = new List<string>();
        // One press more than there are buttons: the twelfth must land where the first did, which
        // shows that the focus wraps round. The first eleven, sorted, must match the full list, so
        // none is skipped or visited twice; their order is left open.
        for (int i = 0; i <= expected.Count; i++)
        {
            Press(menu.World, Key.Tab);
            walked.Add(menu.World.Ui.Focused!.SceneObject.Name);
        }
        Assert.Equal(walked[0], walked[^1]);
        Assert.Equal(expected, walked.Take(expected.Count).Order().ToList());

        // Enter on a focused arrow turns its switch.
        while (menu.World.Ui.Focused!.SceneObject.Name != "CaptionsUp") Press(menu.World, Key.Tab);
        Press(menu.World, Key.Enter);
        Assert.True(PlayerSettings.Current.captions);

        // One Escape may close only the pop-up; the menu must still be on the settings page behind
        // it.
        Press(menu.World, Key.Escape);
        Settle(menu);
        Assert.False(menu.Menu.accessibilityPopUp.ActiveSelf);
        Assert.Equal(Pages.Settings, menu.Menu._currentPage);
    }

    private static MenuCanvasFixture Opened()
    {
        var menu = MenuCanvasFixture.OnSettingsPopUp(AccessibilityPopUp.OpenButtonName, before: UiScaleSettings.Follow);
        Assert.True(menu.Menu.accessibilityPopUp!.ActiveSelf);
        return menu;
    }

    private static void Tap(MenuCanvasFixture menu, string button) => menu.Tap(button);

    /// <summary>
    /// Press and release each get a tick of their own, so the world sees the key go down before it
    /// comes up.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    private static void Settle(MenuCanvasFixture menu) => menu.Settle();
}
