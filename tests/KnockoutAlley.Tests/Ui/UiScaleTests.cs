/*
 * Lays out boxes and buttons on a 1280 × 720 screen at a chosen UI scale and checks where they end
 * up. Screen sets the window size and scale before making the canvas, and Box puts anchor and
 * pivot at the same point, so that a box grows away from that point. The expected rectangles cover
 * single elements, nested ones and the area that answers a tap.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

/// <summary>The player's UI scale: the outermost point-anchored elements grow about their anchors, as far as they still fit.</summary>
public class UiScaleTests
{
    private static (World World, Canvas Canvas) Screen(float scale)
    {
        var world = new World();
        world.Input.ScreenSize = new Vector2(1280, 720);
        world.Ui.UiScale = scale;
        return (world, UiFixture.MakeCanvas(world));
    }

    private static RectTransform Box(World world, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = world.CreateObject("Box", parent).AddComponent<RectTransform>();
        // Equal minimum and maximum anchors make a point anchor, the kind that is scaled;
        // SizeDelta is then the box's full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// The offset from the anchor grows with the size. In the second row the right edge moves from
    /// 20 to 30 units inside the window, so x is 1280 - 30 - 150 = 1280 - 180. In the fourth row
    /// the factor drops to 1280 / 1000 = 1.28 for both axes, which makes the height 128 and y 360 -
    /// 64 = 296.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, UiRect> Elements => new()
    {
        // anchor (and pivot), anchored position, size → the rectangle at 150 %
        { Vector2.Zero, new Vector2(20, 20), new Vector2(100, 50), new UiRect(30, 30, 150, 75) },
        { Vector2.One, new Vector2(-20, -20), new Vector2(100, 50), new UiRect(1280 - 180, 720 - 105, 150, 75) },
        { new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100), new UiRect(490, 285, 300, 150) },
        // 1000 wide grows only to the window's 1280.
        { new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 100), new UiRect(0, 296, 1280, 128) },
        // Already past the edge: it keeps its size.
        { Vector2.Zero, new Vector2(-10, 0), new Vector2(100, 50), new UiRect(-10, 0, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void An_element_grows_about_its_anchor_and_stops_at_the_window(Vector2 anchor, Vector2 position, Vector2 size, UiRect expected)
    {
        var (world, canvas) = Screen(1.5f);
        var rect = Box(world, canvas.Transform, anchor, position, size);
        AssertRect(expected, rect.GetCanvasRect());
    }

    [Fact]
    public void Under_stretched_parents_the_first_anchored_element_grows_once_and_carries_its_children()
    {
        var (world, canvas) = Screen(1.5f);
        var page = world.CreateObject("Page", canvas.Transform).AddComponent<RectTransform>();
        // A stretched element already fills its parent, so it keeps its size and leaves the
        // growing to the first point-anchored element beneath it.
        page.Stretch();
        var panel = Box(world, page.Transform, Vector2.Zero, new Vector2(20, 20), new Vector2(200, 100));
        var inner = Box(world, panel.Transform, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 20));

        AssertRect(new UiRect(0, 0, 1280, 720), page.GetCanvasRect());
        AssertRect(new UiRect(30, 30, 300, 150), panel.GetCanvasRect());
        // The panel's origin, 30, plus 10 × 1.5 gives 45, and 50 × 1.5 gives 75. Scaling the child
        // a second time would make it 112.5 wide.
        AssertRect(new UiRect(45, 45, 75, 30), inner.GetCanvasRect());
    }

    [Fact]
    public void A_tap_finds_a_grown_button_where_it_is_drawn_and_one_back_at_100_percent_where_it_was()
    {
        var (world, canvas) = Screen(1.5f);
        var clicks = new List<string>();
        UiFixture.MakeButton(world, "Button", canvas.Transform, 100, 100, 100, 40, clicks);

        // (250, 160) in canvas units lies inside the grown 150..300 × 150..210, outside the built 100..200 × 100..140.
        UiFixture.Tap(world, new Vector2(250, 160));
        Assert.Equal(["Button"], clicks);

        // The scale changes on a live page, and the next taps must already use the new layout.
        world.Ui.UiScale = 1f;
        UiFixture.Tap(world, new Vector2(250, 160));
        UiFixture.Tap(world, new Vector2(150, 120));
        // Just one click is added: at 100 % the tap at (250, 160) misses and (150, 120) hits. The
        // second point lies below the grown rectangle, so it also shows that the button shrank
        // back.
        Assert.Equal(["Button", "Button"], clicks);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 1.5f)]
    [InlineData(float.NaN, 1f)]
    public void The_scale_is_kept_between_100_and_150_percent(float asked, float kept)
    {
        // NaN fails every comparison, so a plain clamp would let it through; it has to end up as
        // 1.
        var (world, _) = Screen(asked);
        Assert.Equal(kept, world.Ui.UiScale);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        // Scaled positions are floats and may be slightly off, so each side is compared within a
        // hundredth of a unit.
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f, $"{actual} instead of {expected}");
    }
}
