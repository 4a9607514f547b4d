/*
 * Drives keyboard focus over a fixed page of buttons by queueing keys and ticking the world, then
 * reads the focused element's name, the click list or the painter's calls. Page lays out the
 * buttons and Press sends one full key stroke. The focus starts hidden, and the first navigation
 * key only shows it, so tests that need a certain button focused press Tab first.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class FocusRingTests
{
    /// <summary>
    /// Two rows of buttons, the lower row's second one a little off the line, and a locked one:
    ///   TopLeft      TopRight
    ///   Left   Middle(slightly higher)   Right      Locked
    /// </summary>
    private static (World World, List<string> Clicks) Page()
    {
        var world = new World();
        var clicks = new List<string>();
        var canvas = UiFixture.MakeCanvas(world).Transform;
        // Created out of reading order, so the walk has to come from the positions and not from
        // the order of creation. Larger y is higher on the page.
        UiFixture.MakeButton(world, "Right", canvas, 900, 200, 100, 60, clicks);
        UiFixture.MakeButton(world, "TopRight", canvas, 700, 500, 100, 60, clicks);
        UiFixture.MakeButton(world, "Left", canvas, 100, 200, 100, 60, clicks);
        UiFixture.MakeButton(world, "TopLeft", canvas, 100, 500, 100, 60, clicks);
        // 10 units above its neighbours but still in their row; a strict sort by height would
        // visit it before Left.
        UiFixture.MakeButton(world, "Middle", canvas, 500, 210, 100, 60, clicks);
        UiFixture.MakeButton(world, "Locked", canvas, 1100, 200, 100, 60, clicks).Interactable = false;
        world.Tick();
        return (world, clicks);
    }

    private static void Press(World world, Key key)
    {
        // Press and release are both queued before the first tick, so no key is left held for the
        // next stroke.
        world.Input.EnqueueKey(key, true);
        world.Input.EnqueueKey(key, false);
        world.Tick();
        world.Tick();
    }

    private static string? Focused(World world) => world.Ui.Focused?.SceneObject.Name;

    [Fact]
    public void Tab_shows_the_focus_then_walks_the_buttons_in_reading_order_and_wraps()
    {
        var (world, _) = Page();
        Assert.Null(Focused(world));
        var seen = new List<string?>();
        // Five buttons can take the focus, as Locked is not interactable; the sixth press shows
        // the wrap to the first.
        for (int i = 0; i < 6; i++)
        {
            Press(world, Key.Tab);
            seen.Add(Focused(world));
        }
        Assert.Equal(["TopLeft", "TopRight", "Left", "Middle", "Right", "TopLeft"], seen);
    }

    /// <summary>
    /// From Left, the right arrow picks Middle, 400 units away, over Right at 800. Nothing lies to
    /// the left or below, so those two arrows leave the focus where it is.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "Middle")]
    [InlineData(Key.Up, "TopLeft")]
    [InlineData(Key.Left, "Left")]
    [InlineData(Key.Down, "Left")]
    public void Arrows_go_to_the_nearest_button_that_way_and_stay_put_at_an_edge(Key arrow, string expected)
    {
        var (world, _) = Page();
        Press(world, Key.Tab);
        Press(world, Key.Tab);
        Press(world, Key.Tab);
        Assert.Equal("Left", Focused(world));
        Press(world, arrow);
        Assert.Equal(expected, Focused(world));
    }

    [Fact]
    public void Enter_presses_the_focused_button_only_once_the_focus_shows_and_keeps_the_key_to_itself()
    {
        var (world, clicks) = Page();
        world.Input.EnqueueKey(Key.Enter, true);
        world.Tick();
        Assert.Empty(clicks);
        // With no focus showing, the key is left for the game to read.
        Assert.True(world.Input.GetKeyDown(Key.Enter));
        world.Input.EnqueueKey(Key.Enter, false);
        world.Tick();

        Press(world, Key.Tab);
        world.Input.EnqueueKey(Key.Enter, true);
        world.Tick();
        Assert.Equal(["TopLeft"], clicks);
        // The press that clicked the button is used up, so game code reading the same key in this
        // tick does not act on it too.
        Assert.False(world.Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void A_pop_up_over_the_page_shuts_its_buttons_out_and_a_tap_hides_the_focus()
    {
        var (world, _) = Page();
        var popUp = UiFixture.MakeCanvas(world, "PopUp", sortOrder: 5).Transform;
        // Covers the whole page from a higher sort order, which leaves only the pop-up's own
        // buttons in the ring.
        UiFixture.MakeImage(world, "Shade", popUp, 0, 0, 1280, 720);
        UiFixture.MakeButton(world, "Yes", popUp, 400, 300, 100, 60);
        UiFixture.MakeButton(world, "No", popUp, 700, 300, 100, 60);
        world.Tick();
        Assert.Equal(["Yes", "No"], world.Ui.FocusRingMembers().Select(s => s.SceneObject.Name));

        Press(world, Key.Tab);
        Assert.Equal("Yes", Focused(world));
        // This point is on the shade and away from both buttons, so the tap hides the focus
        // without pressing anything.
        UiFixture.Tap(world, new Vector2(5, 5));
        Assert.Null(Focused(world));
    }

    [Fact]
    public void A_pad_arrow_shows_the_focus_and_something_holding_the_keys_keeps_them()
    {
        var (world, _) = Page();
        Press(world, Key.Pad2Down);
        // The pad's down arrow lands on the first button, not the one below it: it only shows the
        // focus.
        Assert.Equal("TopLeft", Focused(world));

        var holder = new object();
        world.Input.HoldKeys(holder);
        Press(world, Key.Tab);
        // Without the hold, this Tab would have moved on to TopRight.
        Assert.Equal("TopLeft", Focused(world));
    }

    [Fact]
    public void The_focus_is_drawn_as_a_frame_round_its_button()
    {
        var (world, _) = Page();
        var painter = new RecordingPainter();
        world.Ui.Draw(painter);
        int plain = painter.Calls.Count;
        Press(world, Key.Tab);
        painter = new RecordingPainter();
        world.Ui.Draw(painter);
        // The page is otherwise unchanged, so the four extra calls are the frame.
        Assert.Equal(plain + 4, painter.Calls.Count);
    }
}
