/*
 * Checks the numbers behind UI layout: the canvas scale for a given screen, the rectangle that
 * anchors, pivot, position and size produce, and how local scale reaches children. The theories
 * feed hand-computed cases through a new world and compare both canvas and screen rectangles.
 * Canvas y grows upwards and screen y downwards, so the expected screen values are flipped.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(2560, 720, 0.5f, 1.4142135f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    public void ScaleFactorBlendsWidthAndHeightGeometrically(float width, float height, float match, float expected)
    {
        // The expected factors follow from a 1280 × 720 reference. A 2560 × 720 screen has a width
        // ratio of 2 and a height ratio of 1. Match 0 takes the width, match 1 the height, and 0.5
        // gives 2^0.5 × 1^0.5 = 1.4142, not the arithmetic mean 1.5.
        var world = new World();
        world.Input.ScreenSize = new Vector2(width, height);
        world.Ui.MatchWidthOrHeight = match;
        Assert.Equal(expected, world.Ui.ScaleFactor, 4);
        // Canvas units are screen pixels divided by the scale, so 2560 pixels at 1.4142 are about
        // 1810 units wide.
        Assert.Equal(width / expected, world.Ui.CanvasSize.X, 2);
    }

    // Canvas 1280 × 720 units on a 1920 × 1080 screen.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 640f, 310f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 1260f, 680f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 0f, 0f, 0f, 30f, 0f, 1280f, 720f)]
    public void RectFollowsAnchorsPivotPositionAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var world = new World();
        world.Input.ScreenSize = new Vector2(1920, 1080);
        var canvas = UiFixture.MakeCanvas(world);
        var rect = world.CreateObject("Box", canvas.Transform).AddComponent<RectTransform>();
        // Size is added to the span between the anchors, and the pivot decides which point of the
        // box sits at the anchored position. With anchors 0..1, pivot 0.5 and size -20, the width
        // is 1280 - 20 = 1260 and x is 10. With anchors and pivot at 1, position -10 and width
        // 100, x is 1280 - 10 - 100 = 1170.
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new UiRect(x, y, w, h), rect.GetCanvasRect());
        var screen = rect.GetScreenRect();
        // The scale here is 1.5, and the screen's top edge comes from the canvas top edge. A box
        // at y 20 with height 50 starts at 1080 - 70 × 1.5 = 975.
        AssertRect(new UiRect(x * 1.5f, 1080 - (y + h) * 1.5f, w * 1.5f, h * 1.5f), new UiRect(screen.X, screen.Y, screen.Width, screen.Height));
    }

    [Fact]
    public void LocalScaleScalesAboutThePivotAndCarriesToChildren()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        var parent = UiFixture.MakeBox(world, "Parent", canvas.Transform, 100, 100, 400, 200);
        // The pivot is bottom-left, so doubling leaves the corner at (100, 100) and grows the box
        // right and up.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var corner = UiFixture.MakeBox(world, "Corner", parent.Transform, 0, 0, 50, 50);
        var fill = world.CreateObject("Fill", parent.Transform).AddComponent<RectTransform>();
        // Fills the parent's unscaled 400 × 200, which the parent's scale then turns into 800 ×
        // 400.
        fill.Stretch();

        AssertRect(new UiRect(100, 100, 800, 400), parent.GetComponent<RectTransform>()!.GetCanvasRect());
        AssertRect(new UiRect(100, 100, 100, 100), corner.GetComponent<RectTransform>()!.GetCanvasRect());
        AssertRect(new UiRect(100, 100, 800, 400), fill.GetCanvasRect());
    }

    [Fact]
    public void AnchoredPositionLivesInTheTransform()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        var box = UiFixture.MakeBox(world, "Box", canvas.Transform, 0, 0, 10, 10);
        // Written through the transform and read back through the rect, which shows that both use
        // one stored position.
        box.Transform.LocalPosition = new Vector3(40, 60, 0);
        var rect = box.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(40, 60), rect.AnchoredPosition);
        AssertRect(new UiRect(40, 60, 10, 10), rect.GetCanvasRect());
    }

    /// <summary>
    /// Compares to three decimals, since scaling and anchoring leave small float rounding errors.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
