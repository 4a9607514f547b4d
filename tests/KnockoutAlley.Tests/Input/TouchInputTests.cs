/*
 * Checks how queued pointer events become the touches a world reports, tick by tick. The tests
 * enqueue raw events, advance the world and read the touch list back. A finger shows one phase per
 * tick, so a down and an up queued together take two ticks to come out, and an ended or canceled
 * touch is gone one tick later.
 */
using System.Numerics;
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Input;

public class TouchInputTests
{
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(130, 240);

    /// <summary>
    /// Joins the touches in list order as "finger:phase", so one string comparison checks count,
    /// order and phases together; no touches give "".
    /// </summary>
    private static string Phases(World world)
        => string.Join(",", world.Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));

    [Fact]
    public void DownAndUpInOneTickGiveBeganThenEndedThenNothing()
    {
        var world = new World();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, A));
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, A));

        world.Tick();
        Assert.Equal("0:Began", Phases(world));
        Assert.Equal(A, world.Input.GetTouch(0).Position);
        world.Tick();
        Assert.Equal("0:Ended", Phases(world));
        world.Tick();
        Assert.Equal(0, world.Input.TouchCount);
    }

    [Fact]
    public void HeldFingerIsStationaryUntilItMovesAndMovesCoalesce()
    {
        var world = new World();
        UiFixture.Down(world, A);
        world.Tick();
        // Stationary here means that Down has already used up the tick that reports Began.
        Assert.Equal("0:Stationary", Phases(world));
        Assert.Equal(Vector2.Zero, world.Input.GetTouch(0).DeltaPosition);

        world.Input.Enqueue(new PointerEvent(0, PointerAction.Move, A + new Vector2(10, 0)));
        // The two moves merge into one: the delta is B - A = (30, 40), measured from the last
        // tick's position and not from the intermediate (110, 200).
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Move, B));
        world.Tick();
        var touch = world.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        Assert.Equal(B, touch.Position);
        Assert.Equal(B - A, touch.DeltaPosition);

        world.Tick();
        Assert.Equal("0:Stationary", Phases(world));
    }

    [Fact]
    public void CanceledIsReportedOnceAndNeverMadeAnEnd()
    {
        var world = new World();
        UiFixture.Down(world, A);
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Cancel, B));
        world.Tick();
        Assert.Equal("0:Canceled", Phases(world));
        world.Tick();
        Assert.Equal(0, world.Input.TouchCount);
    }

    [Fact]
    public void TouchesAreListedInFingerDownOrderAndAnUpAfterADownWaitsItsTurn()
    {
        var world = new World();
        UiFixture.Down(world, A, finger: 3);
        world.Input.Enqueue(new PointerEvent(1, PointerAction.Down, B));
        world.Input.Enqueue(new PointerEvent(3, PointerAction.Up, A));
        world.Input.Enqueue(new PointerEvent(1, PointerAction.Up, B));
        world.Input.Enqueue(new PointerEvent(1, PointerAction.Down, A));
        // Finger 3 went down first, so it is listed first. Finger 1 can't begin and end in one
        // tick, so its up and its second down stay queued and surface on the next two ticks.
        world.Tick();
        Assert.Equal("3:Ended,1:Began", Phases(world));
        world.Tick();
        Assert.Equal("1:Ended", Phases(world));
        world.Tick();
        Assert.Equal("1:Began", Phases(world));
        Assert.Equal(A, world.Input.GetTouch(0).Position);
    }

    [Fact]
    public void StrayEventsAreIgnoredAndBadOnesLogged()
    {
        var world = new World();
        var sink = new MemoryLogSink();
        world.Log.AddSink(sink);
        // A NaN position drops the down and logs a warning; the move and the up name fingers that
        // are not down, so they create no touch.
        world.Input.Enqueue(new PointerEvent(4, PointerAction.Down, new Vector2(float.NaN, 0)));
        world.Input.Enqueue(new PointerEvent(5, PointerAction.Move, A));
        world.Input.Enqueue(new PointerEvent(6, PointerAction.Up, A));
        world.Tick();
        Assert.Equal(0, world.Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Input.GetTouch(0));
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NaN"));
    }
}
