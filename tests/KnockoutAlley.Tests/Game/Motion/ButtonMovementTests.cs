using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class ButtonMovementTests
{
    /// <summary>Screen, the edge the widget is laid against, its home, the slide, and where it starts and ends.</summary>
    public static TheoryData<Vector2, Vector2, Vector2, bool, bool, Vector2, Vector2> Slides => new()
    {
        // Half of 1081 pixels in whole pixels is 540, and a widget from the left edge lands home.
        { new(1081f, 720f), new(0f, 0.5f), new(100f, 0f), true, true, new(-440f, 0f), new(100f, 0f) },
        // Pivoted on its right edge, it comes from the right and ends flush with the screen's right.
        { new(1081f, 720f), new(1f, 0.5f), new(-50f, 0f), true, false, new(490f, 0f), new(0f, 0f) },
        { new(1280f, 720f), new(0f, 0.5f), new(100f, 0f), true, true, new(-540f, 0f), new(100f, 0f) },
        // From the bottom edge it is laid against, sliding along y.
        { new(1280f, 720f), new(0.5f, 0f), new(0f, 80f), false, true, new(0f, -280f), new(0f, 80f) },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void AWidgetSlidesInFromHalfAScreenAway(Vector2 screen, Vector2 edge, Vector2 home, bool alongX, bool fromLeftOrTop,
        Vector2 start, Vector2 end)
    {
        var fixture = new WidgetFixture(screen);
        var widget = fixture.Panel("Widget", edge, home).SceneObject;
        widget.SetActive(false);
        var movement = widget.AddComponent<ButtonMovement>();
        movement.xDir = alongX;
        movement.fromLeft = fromLeftOrTop;
        movement.yDir = !alongX;
        movement.fromTop = fromLeftOrTop;
        movement.delay = 0.2f;
        movement.time = 0.5f;

        widget.SetActive(true);
        WidgetFixture.Near(start, WidgetFixture.Anchored(widget));
        fixture.Run(0.2f);
        WidgetFixture.Near(start, WidgetFixture.Anchored(widget));
        fixture.Run(0.5f);
        WidgetFixture.Near(end, WidgetFixture.Anchored(widget));
    }

    [Fact]
    public void EveryEnableSlidesItInAgain()
    {
        var fixture = new WidgetFixture();
        var widget = fixture.Panel("Widget", new Vector2(0f, 0.5f), new Vector2(100f, 0f)).SceneObject;
        widget.SetActive(false);
        var movement = widget.AddComponent<ButtonMovement>();
        movement.xDir = movement.fromLeft = true;
        widget.SetActive(true);
        fixture.Run(1f);

        widget.SetActive(false);
        widget.SetActive(true);

        WidgetFixture.Near(new Vector2(-540f, 0f), WidgetFixture.Anchored(widget));
        fixture.Run(1f);
        WidgetFixture.Near(new Vector2(100f, 0f), WidgetFixture.Anchored(widget));
    }
}
