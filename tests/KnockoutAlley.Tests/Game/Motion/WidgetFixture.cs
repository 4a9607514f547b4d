/*
 * Sets up a world with a canvas, a log kept in memory and helpers that build, drive and measure
 * widgets. A test constructs it, adds panels or movers, advances time with Run or Press, then
 * compares positions with Anchored and Near. Nothing moves between those calls, because only they
 * tick the world.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

/// <summary>A canvas of the reference size and the widgets a test lays out on it.</summary>
internal sealed class WidgetFixture
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    public readonly Canvas Canvas;

    public WidgetFixture(Vector2? screen = null)
    {
        // Static state outlives a test, so it is cleared before the world is built on it.
        GameStaticState.Reset();
        var log = new Log();
        // The sink is attached before the world exists, so messages logged during its construction
        // are caught too.
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log });
        // The size is set before the canvas is built, so the canvas starts out with it.
        if (screen is { } size) World.Input.ScreenSize = size;
        Canvas = UiBuilder.Canvas(World, "Canvas");
    }

    /// <summary>A white panel anchored and pivoted at the same point of its parent.</summary>
    public Image Panel(string name, Vector2 anchor, Vector2 position, Transform? parent = null, Vector2? size = null)
        => UiBuilder.Panel(World, name, parent ?? Canvas.Transform, anchor, position, size ?? new Vector2(200f, 80f), Color.White);

    public MoveUiBaseCanvas Mover(MoveUiBaseCanvas.EffectType effect, Vector2 anchor, Vector2 home, Transform? parent = null,
        float time = 0.5f, float addValue = 300f, Ease ease = Ease.Linear)
    {
        var mover = Panel(effect + "Widget", anchor, home, parent).SceneObject.AddComponent<MoveUiBaseCanvas>();
        mover.effect = effect;
        mover.time = time;
        // The way back gets the same time and ease as the way in, so a test needs only one set of
        // numbers for both.
        mover.revTime = time;
        mover.addValue = addValue;
        mover.effectType = ease;
        mover.revEffectType = ease;
        return mover;
    }

    public void Run(float seconds)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, down: true);
        World.Tick();
        // The release is only queued here; it takes effect on the next tick, so the key counts as
        // held until then.
        World.Input.EnqueueKey(key, down: false);
    }

    /// <summary>
    /// The element must carry a RectTransform; without one this throws.
    /// </summary>
    public static Vector2 Anchored(SceneObject element) => element.GetComponent<RectTransform>()!.AnchoredPosition;

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");
}
