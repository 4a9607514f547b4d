/*
 * Checks what the UI asks a painter to draw. The tests build elements on one canvas, set their
 * properties, call Draw and compare the recorded calls with rectangles, colours and text sizes
 * worked out by hand. Elements are placed with y counted upwards from the bottom, while the
 * painter's rectangles count y downwards from the top, so most expected y values come from
 * subtracting the element's top edge from the screen height.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class DrawTests
{
    private readonly World _world = new();
    private readonly Canvas _canvas;
    private readonly Texture2D _texture = new("bar", 4, 2);

    // Screen 1280 × 720, so canvas units are pixels; an element at canvas y 100..200 is at window y 520..620.
    public DrawTests() => _canvas = UiFixture.MakeCanvas(_world);

    /// <summary>
    /// A new painter for each call keeps one drawing's record out of the next, so a test can change
    /// a property and draw again.
    /// </summary>
    private RecordingPainter Draw()
    {
        var painter = new RecordingPainter();
        _world.Ui.Draw(painter);
        return painter;
    }

    /// <summary>
    /// Expected results for a quarter fill of a 200 × 100 box. Source rectangles are fractions of
    /// the texture with y downwards. Filling from the right keeps the last quarter, so the source
    /// starts at 0.75 and the destination at 100 + 150 = 250; filling from the bottom starts at 520
    /// + 75 = 595.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, ScreenRect, ScreenRect> Fills => new()
    {
        { FillMethod.None, FillOrigin.Left, new ScreenRect(0, 0, 1, 1), new ScreenRect(100, 520, 200, 100) },
        { FillMethod.Horizontal, FillOrigin.Left, new ScreenRect(0, 0, 0.25f, 1), new ScreenRect(100, 520, 50, 100) },
        { FillMethod.Horizontal, FillOrigin.Right, new ScreenRect(0.75f, 0, 0.25f, 1), new ScreenRect(250, 520, 50, 100) },
        { FillMethod.Vertical, FillOrigin.Bottom, new ScreenRect(0, 0.75f, 1, 0.25f), new ScreenRect(100, 595, 200, 25) },
        { FillMethod.Vertical, FillOrigin.Top, new ScreenRect(0, 0, 1, 0.25f), new ScreenRect(100, 520, 200, 25) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void StraightFillsCropSourceAndDestination(FillMethod method, FillOrigin origin, ScreenRect source, ScreenRect destination)
    {
        var image = UiFixture.MakeImage(_world, "Bar", _canvas.Transform, 100, 100, 200, 100);
        image.Sprite = _texture;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var drawn = Assert.Single(Draw().Textures);
        Assert.Equal(source, drawn.Source);
        Assert.Equal(destination, drawn.Destination);
    }

    [Fact]
    public void RadialFillGoesToTheRadialCallAndEmptyFillsDrawNothing()
    {
        var image = UiFixture.MakeImage(_world, "Timer", _canvas.Transform, 100, 100, 100, 100);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Right;
        image.FillClockwise = false;
        image.FillAmount = 0.4f;

        var radial = Assert.Single(Draw().Radials);
        // The image has no sprite, so the texture is null. An origin on the right is passed as a
        // start angle of 90, and the last value is the direction.
        Assert.Equal((null, new ScreenRect(100, 520, 100, 100), 0.4f, 90f, false), radial);

        image.FillAmount = 0f;
        // Looks at all calls and not just the radial ones, so an empty fill may not fall back to a
        // plain rectangle.
        Assert.Empty(Draw().Calls);
    }

    [Fact]
    public void GroupAlphaMultipliesAndButtonTintApplies()
    {
        var panel = UiFixture.MakeBox(_world, "Panel", _canvas.Transform, 0, 0, 600, 600);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.MakeBox(_world, "Inner", panel.Transform, 0, 0, 600, 600);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var button = UiFixture.MakeButton(_world, "Play", inner.Transform, 100, 100, 100, 100);
        button.SceneObject.GetComponent<Image>()!.Color = new Color(1, 0, 0, 0.8f);
        button.DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        // Both groups apply: 0.8 × 0.5 × 0.5 = 0.2. Colour channels are not touched by group
        // alpha.
        Assert.Equal(new Color(1, 0, 0, 0.2f), Draw().Rects[0].Color);

        button.Interactable = false;
        // The disabled colour multiplies the image's own colour instead of replacing it: red
        // becomes 0.5, and alpha 0.2 × 0.5 = 0.1.
        Assert.Equal(new Color(0.5f, 0, 0, 0.1f), Draw().Rects[0].Color);
    }

    [Fact]
    public void PressedAndHoveredButtonsAreTinted()
    {
        var button = UiFixture.MakeButton(_world, "Play", _canvas.Transform, 100, 100, 100, 100);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.HighlightedColor = new Color(0.9f, 0.9f, 0.9f);

        _world.Input.HoverPosition = new Vector2(150, 150);
        _world.Tick();
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f), Draw().Rects[0].Color);

        // The hover position is still set, so this also shows that the pressed tint wins over the
        // highlight.
        UiFixture.Down(_world, new Vector2(150, 150));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Draw().Rects[0].Color);
        // The pointer is moved away without being released. With the hover position cleared as
        // well, neither tint may remain.
        UiFixture.MoveTo(_world, new Vector2(900, 600));
        _world.Input.HoverPosition = null;
        _world.Tick();
        Assert.Equal(Color.White, Draw().Rects[0].Color);
    }

    /// <summary>
    /// The canvas with the higher sort order gets its image first, so creation order alone would
    /// put it first. Within one canvas, images follow the order in which they were created.
    /// </summary>
    [Fact]
    public void CanvasesDrawInSortOrderAndInactiveObjectsAreSkipped()
    {
        var top = UiFixture.MakeCanvas(_world, "Top", sortOrder: 2);
        UiFixture.MakeImage(_world, "A", top.Transform, 0, 0, 10, 10).Sprite = new Texture2D("top", 1, 1);
        UiFixture.MakeImage(_world, "B", _canvas.Transform, 0, 0, 10, 10).Sprite = new Texture2D("first", 1, 1);
        UiFixture.MakeImage(_world, "C", _canvas.Transform, 0, 0, 10, 10).Sprite = new Texture2D("second", 1, 1);
        UiFixture.MakeImage(_world, "D", _canvas.Transform, 0, 0, 10, 10).SceneObject.SetActive(false);

        Assert.Equal(["texture first", "texture second", "texture top"], Draw().Calls);
    }

    [Fact]
    public void PreserveAspectFitsTheTextureCentred()
    {
        var image = UiFixture.MakeImage(_world, "Logo", _canvas.Transform, 100, 100, 200, 200);
        image.Sprite = _texture;
        image.PreserveAspect = true;
        // The 4 × 2 texture is twice as wide as high, so in a 200 × 200 box it becomes 200 × 100.
        // The box starts at window y 420, and half of the spare 100 moves the picture down to 470.
        Assert.Equal(new ScreenRect(100, 470, 200, 100), Assert.Single(Draw().Textures).Destination);
    }

    /// <summary>
    /// The spare room is 170 - 50 = 120 across and 120 - 20 = 100 down. Centring adds half of each
    /// to (100, 320), and the lower right corner adds all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100f, 320f)]
    [InlineData(TextAlignment.MiddleCenter, 160f, 370f)]
    [InlineData(TextAlignment.LowerRight, 220f, 420f)]
    public void TextIsPlacedByAlignment(TextAlignment alignment, float x, float y)
    {
        // "Hello" at 20 px is 50 px wide; the rectangle is 170 × 120 px from window (100, 320).
        var text = UiFixture.MakeBox(_world, "Title", _canvas.Transform, 100, 280, 170, 120).AddComponent<Text>();
        text.Content = "Hello";
        text.FontSize = 20;
        text.Alignment = alignment;

        var drawn = Assert.Single(Draw().Texts);
        Assert.Equal(new Vector2(x, y), drawn.TopLeft);
        Assert.Equal(20f, drawn.Size);
    }

    /// <summary>
    /// The screen is twice the usual size, so a font size of 10 draws at 20 and the 50 wide box has
    /// 100 pixels. At 10 pixels a character "three four" just fits, while "one two three" would
    /// need 130. Lines start at 1440 - 400 = 1040 and follow 20 apart.
    /// </summary>
    [Fact]
    public void TextWrapsAtSpacesAndLineBreaksAndScalesWithTheCanvas()
    {
        _world.Input.ScreenSize = new Vector2(2560, 1440);
        var text = UiFixture.MakeBox(_world, "Body", _canvas.Transform, 0, 0, 50, 200).AddComponent<Text>();
        text.FontSize = 10;
        text.Content = "one two three four\nfive";

        var texts = Draw().Texts;
        Assert.Equal(["one two", "three four", "five"], texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(20f, t.Size));
        Assert.Equal([1040f, 1060f, 1080f], texts.Select(t => t.TopLeft.Y));
    }

    /// <summary>
    /// The smaller of the two scales sets the text size: 20 × 0.25 = 5 in the third row. In the
    /// last row the box is only 15 pixels wide, yet the caption stays on one line because its size
    /// drops to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 20f, 1)]
    [InlineData(0.5f, 1f, 10f, 1)]
    [InlineData(1f, 0.25f, 5f, 1)]
    [InlineData(0.05f, 1f, 1f, 1)]
    public void Text_in_a_squeezed_element_shrinks_with_it_rather_than_wrapping_at_full_size(float scaleX, float scaleY, float size, int lines)
    {
        var box = UiFixture.MakeBox(_world, "Button", _canvas.Transform, 0, 0, 300, 80);
        box.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var text = UiFixture.MakeBox(_world, "Caption", box.Transform, 0, 0, 300, 80).AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "UPGRADE & RETRY";

        var texts = Draw().Texts;
        Assert.Equal(lines, texts.Count);
        Assert.All(texts, t => Assert.Equal(size, t.Size, 3));
    }

    // A 20 × 10 picture with borders 4 left, 2 top, 6 right, 3 bottom over a 200 × 100 box at window (100, 520).
    private static readonly Texture2D Framed = new("framed", 20, 10) { Border = new SpriteBorder(4, 2, 6, 3) };

    /// <summary>
    /// Corners keep their border size in pixels. The middle column is 200 - 4 - 6 = 190 wide and
    /// starts at 104; the bottom right corner starts at 300 - 6 = 294 and 620 - 3 = 617.
    /// </summary>
    public static TheoryData<string, float, float, float> SlicedCells => new()
    {
        // cell, then the window x, y and width it is drawn at
        { "corner top-left", 100f, 520f, 4f },
        { "top edge", 104f, 520f, 190f },
        { "corner top-right", 294f, 520f, 6f },
        { "middle", 104f, 522f, 190f },
        { "corner bottom-right", 294f, 617f, 6f },
    };

    [Theory]
    [MemberData(nameof(SlicedCells))]
    public void ABorderedPictureKeepsItsCornersAndStretchesBetween(string cell, float x, float y, float width)
    {
        var image = UiFixture.MakeImage(_world, "Board", _canvas.Transform, 100, 100, 200, 100);
        image.Sprite = Framed;

        var drawn = Draw().Textures;
        Assert.Equal(9, drawn.Count);
        Assert.Contains(drawn, d => MathF.Abs(d.Destination.X - x) < 0.01f && MathF.Abs(d.Destination.Y - y) < 0.01f && MathF.Abs(d.Destination.Width - width) < 0.01f);
        // Every texel is drawn once: the sources tile the picture.
        Assert.Equal(1f, drawn.Sum(d => d.Source.Width * d.Source.Height), 4);
        // The nine pieces together have exactly the area of the box, so a gap or an overlap would
        // change the sum.
        Assert.Equal(200f * 100f, drawn.Sum(d => d.Destination.Width * d.Destination.Height), 1);
        // The name only labels the row in the test results; the position and width identify the
        // piece.
        _ = cell;
    }

    /// <summary>
    /// The fill cuts the finished nine-piece layout at x = 200 instead of squeezing the whole
    /// picture into half the width. The left border therefore keeps its 4 pixels, and the middle is
    /// cut short.
    /// </summary>
    [Fact]
    public void ABorderedBarFilledPartWayShowsItsLeftEndAndCutsTheRest()
    {
        var image = UiFixture.MakeImage(_world, "Bar", _canvas.Transform, 100, 100, 200, 100);
        image.Sprite = Framed;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;

        var drawn = Draw().Textures;
        Assert.All(drawn, d => Assert.True(d.Destination.X + d.Destination.Width <= 200.01f));
        Assert.Equal(100f * 100f, drawn.Sum(d => d.Destination.Width * d.Destination.Height), 1);
        // The left corner at its own size, the right border not at all.
        Assert.Contains(drawn, d => d.Destination.X == 100f && MathF.Abs(d.Destination.Width - 4f) < 0.01f);
        // The right border begins at 14 / 20 = 0.7 of the texture, so no source may reach past
        // that, apart from rounding.
        Assert.DoesNotContain(drawn, d => d.Source.X + d.Source.Width > 1f - 6f / 20f + 0.001f);
    }

    [Fact]
    public void BordersWiderThanTheBoxShrinkTogether()
    {
        var image = UiFixture.MakeImage(_world, "Tiny", _canvas.Transform, 100, 100, 5, 100);
        image.Sprite = Framed;

        var drawn = Draw().Textures;
        Assert.Equal(5f * 100f, drawn.Sum(d => d.Destination.Width * d.Destination.Height), 1);
        // The side borders need 4 + 6 = 10 pixels but have 5, so both shrink by half and the left
        // one is 2 wide. The area check above shows that they do not overlap or stick out.
        Assert.Contains(drawn, d => d.Destination.X == 100f && MathF.Abs(d.Destination.Width - 2f) < 0.01f);
    }
}
