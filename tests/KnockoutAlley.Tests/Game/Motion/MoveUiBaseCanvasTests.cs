/*
 * Checks a single mover through its whole cycle: off its place after the first tick, home after
 * Call, back at its start after Reverse. The effects differ in what they change, so LookOf gathers
 * position, alpha, fill and scale into one Look and AssertLook compares all four, which also
 * catches an effect that touches something it should leave alone. Further tests cover duration and
 * curve, the separate timing of the scale exit, and the keys that play every widget at once.
 */
using System.Numerics;
using EffectType = KnockoutAlley.Motion.MoveUiBaseCanvas.EffectType;

namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class MoveUiBaseCanvasTests
{
    /// <summary>What a widget shows: where it sits, its image's alpha and fill, and its size.</summary>
    public readonly record struct Look(Vector2 Position, float Alpha, float Fill, float Scale);

    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards, so the top edge has y = 1.
    /// </summary>
    private static readonly Vector2 LeftEdge = new(0f, 0.5f);
    private static readonly Vector2 RightEdge = new(1f, 0.5f);
    private static readonly Vector2 TopEdge = new(0.5f, 1f);
    private static readonly Vector2 BottomEdge = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// A fully visible widget at the given position; effects that only slide differ from it in
    /// position alone.
    /// </summary>
    private static Look Shown(Vector2 position) => new(position, 1f, 1f, 1f);

    /// <summary>
    /// Needs an Image on the mover's object. The scale is reported as one number, so x and y are
    /// first checked to be equal.
    /// </summary>
    private static Look LookOf(MoveUiBaseCanvas mover)
    {
        var image = mover.GetComponent<Image>()!;
        var scale = mover.Transform.LocalScale;
        Assert.Equal(scale.X, scale.Y);
        return new Look(WidgetFixture.Anchored(mover.SceneObject), image.Color.A, image.FillAmount, scale.X);
    }

    /// <summary>
    /// Compares field by field within a tolerance, since the record's own equality would demand
    /// exact floats.
    /// </summary>
    private static void AssertLook(Look expected, Look actual)
    {
        WidgetFixture.Near(expected.Position, actual.Position);
        WidgetFixture.Near(expected.Alpha, actual.Alpha);
        WidgetFixture.Near(expected.Fill, actual.Fill);
        WidgetFixture.Near(expected.Scale, actual.Scale);
    }

    /// <summary>Effect, where the widget is laid against, its home, whether it sits in a board, and how it starts.</summary>
    public static TheoryData<EffectType, Vector2, Vector2, bool, Look> Effects => new()
    {
        { EffectType.left, LeftEdge, new(100f, 20f), false, Shown(new(-200f, 20f)) },
        { EffectType.right, RightEdge, new(-100f, 20f), false, Shown(new(200f, 20f)) },
        { EffectType.up, TopEdge, new(30f, -50f), false, Shown(new(30f, 250f)) },
        { EffectType.down, BottomEdge, new(30f, 50f), false, Shown(new(30f, -250f)) },
        // Laid against no edge: home is the middle of the parent, wherever the widget was put.
        { EffectType.left, Middle, new(0f, 40f), false, Shown(new(-300f, 40f)) },
        // In a board narrower than the canvas, an edge-laid widget still comes home to its own place.
        { EffectType.left, LeftEdge, new(20f, 0f), true, Shown(new(-280f, 0f)) },
        { EffectType.alphaFade, Middle, new(10f, 10f), false, new(new(10f, 10f), 0f, 1f, 1f) },
        { EffectType.clockRadius, Middle, new(10f, 10f), false, new(new(10f, 10f), 1f, 0f, 1f) },
        { EffectType.scale, Middle, new(10f, 10f), false, new(new(10f, 10f), 1f, 1f, 0f) },
        { EffectType.directPlay, Middle, new(10f, 10f), false, Shown(new(10f, 10f)) },
    };

    /// <summary>
    /// Slides start 300 units out from home: a home of (100, 20) on the left edge starts at x = 100
    /// - 300 = -200, and a home of 20 in the board starts at -280.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectStartsOffItsPlaceComesHomeOnCallAndGoesBackOnReverse(EffectType effect, Vector2 edge, Vector2 home, bool inBoard, Look start)
    {
        var fixture = new WidgetFixture();
        var board = inBoard ? fixture.Panel("Board", Middle, Vector2.Zero, size: new Vector2(600f, 400f)).Transform : null;
        var mover = fixture.Mover(effect, edge, home, board);

        fixture.World.Tick();
        AssertLook(start, LookOf(mover));

        // The second round shows that an exit leaves the mover ready to enter again from the same
        // start.
        for (int round = 0; round < 2; round++)
        {
            mover.Call();
            fixture.Run(0.6f);
            AssertLook(Shown(home), LookOf(mover));

            mover.Reverse();
            fixture.Run(0.6f);
            AssertLook(start, LookOf(mover));
        }
        Assert.DoesNotContain(fixture.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The share is how much of the 300 units is covered at the given moment. With a time of 2, one
    /// linear second covers half, so x = -200 + 150 = -50; with EaseInQuad, half of one second
    /// covers 0.5 * 0.5 = 0.25, so x = -125.
    /// </summary>
    [Theory]
    [InlineData(0f, Ease.Linear, 0.5f, 0.5f)]
    [InlineData(0f, Ease.Linear, 0.9f, 0.9f)]
    [InlineData(0f, Ease.Linear, 1f, 1f)]
    [InlineData(2f, Ease.Linear, 1f, 0.5f)]
    [InlineData(1f, Ease.EaseInQuad, 0.5f, 0.25f)]
    // A curve the tweens do not know runs as easeOutExpo: 1 - 2^-2.5 a quarter of the way in.
    [InlineData(1f, (Ease)999, 0.25f, 0.8232f)]
    public void AnEntranceLastsItsTimeOrOneSecondForNoneAlongItsCurve(float time, Ease ease, float seconds, float share)
    {
        var fixture = new WidgetFixture();
        var mover = fixture.Mover(EffectType.left, LeftEdge, new Vector2(100f, 0f), time: time, ease: ease);
        fixture.World.Tick();

        mover.Call();
        fixture.Run(seconds);

        WidgetFixture.Near(new Vector2(-200f + 300f * share, 0f), WidgetFixture.Anchored(mover.SceneObject), 0.5f);
    }

    [Fact]
    public void TheScalesExitHasItsOwnTimeCurveAndDelay()
    {
        var fixture = new WidgetFixture();
        var mover = fixture.Mover(EffectType.scale, Middle, Vector2.Zero, time: 0.2f);
        mover.revTime = 1f;
        mover.revdelay = 0.5f;
        mover.revEffectType = Ease.Linear;
        // With directPlay set the widget enters without a Call, so it is at full size before the
        // exit is tested.
        mover.directPlay = true;
        fixture.Run(0.5f);
        Assert.Equal(Vector3.One, mover.Transform.LocalScale);

        // The first half second is only the delay, so the size is still 1. The next half second is
        // half of the linear one-second exit, so the size is 0.5; using the entrance's 0.2 seconds
        // would already have brought it to 0.
        mover.Reverse();
        fixture.Run(0.5f);
        WidgetFixture.Near(1f, mover.Transform.LocalScale.X);
        fixture.Run(0.5f);
        WidgetFixture.Near(0.5f, mover.Transform.LocalScale.X, 0.02f);
    }

    [Fact]
    public void RPlaysEveryWidgetsExitAndCEveryWidgetsEntrance()
    {
        var fixture = new WidgetFixture();
        var left = fixture.Mover(EffectType.left, LeftEdge, new Vector2(100f, 0f));
        var fade = fixture.Mover(EffectType.alphaFade, Middle, Vector2.Zero);
        left.directPlay = fade.directPlay = true;
        fixture.Run(0.6f);

        // One key press has to reach both widgets, though they share nothing but the world and run
        // different effects.
        fixture.Press(Key.R);
        fixture.Run(0.6f);
        AssertLook(Shown(new Vector2(-200f, 0f)), LookOf(left));
        WidgetFixture.Near(0f, LookOf(fade).Alpha);

        fixture.Press(Key.C);
        fixture.Run(0.6f);
        AssertLook(Shown(new Vector2(100f, 0f)), LookOf(left));
        WidgetFixture.Near(1f, LookOf(fade).Alpha);
    }
}
