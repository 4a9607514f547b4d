/*
 * Drives one pointer tracker frame by frame and checks the events it emits and the hover position
 * it returns. Each call to the helper is one frame, and the tracker remembers the fingers of the
 * frame before, so the order of calls within a test matters. Input has y down from the top;
 * results have y up from the bottom.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class PointerTrackerTests
{
    private const float Height = 720f;

    private readonly PointerTracker _tracker = new();
    private readonly List<PointerEvent> _events = new();

    private Vector2? Frame(Vector2 mouse, bool down, params (int Id, Vector2 Position)[] touches)
    {
        // Cleared here so that each assertion sees the events of a single frame.
        _events.Clear();
        return _tracker.Update(Height, mouse, down, touches, _events);
    }

    [Fact]
    public void The_left_button_is_finger_0_with_y_measured_up_from_the_bottom()
    {
        // 720 - 100 = 620. With nothing pressed the mouse hovers and its position is returned;
        // while pressed the result is null.
        Assert.Equal(new Vector2(100, 620), Frame(new Vector2(100, 100), false));
        Assert.Empty(_events);

        Assert.Null(Frame(new Vector2(100, 100), true));
        Assert.Equal([new PointerEvent(0, PointerAction.Down, new Vector2(100, 620))], _events);

        Frame(new Vector2(100, 100), true);
        Assert.Empty(_events);

        Frame(new Vector2(150, 700), true);
        Assert.Equal([new PointerEvent(0, PointerAction.Move, new Vector2(150, 20))], _events);

        // Moving and releasing in one frame gives only an Up, at the new place.
        Assert.Equal(new Vector2(160, 20), Frame(new Vector2(160, 700), false));
        Assert.Equal([new PointerEvent(0, PointerAction.Up, new Vector2(160, 20))], _events);
    }

    [Fact]
    public void The_touch_point_raylib_makes_from_a_held_mouse_is_not_a_second_finger()
    {
        var at = new Vector2(300, 200);
        Frame(at, true, (0, at));
        Assert.Equal([new PointerEvent(0, PointerAction.Down, new Vector2(300, 520))], _events);
        // Released, but the emulated point lingers for a frame.
        Frame(at, false, (0, at));
        Assert.Equal([new PointerEvent(0, PointerAction.Up, new Vector2(300, 520))], _events);
        Frame(at, false);
        Assert.Empty(_events);
    }

    [Fact]
    public void Real_touches_go_down_move_and_lift_by_id_and_silence_the_mouse_meanwhile()
    {
        var mouse = new Vector2(5, 5);
        Assert.Null(Frame(mouse, false, (3, new Vector2(10, 20)), (7, new Vector2(30, 40))));
        Assert.Equal(
            [new PointerEvent(3, PointerAction.Down, new Vector2(10, 700)), new PointerEvent(7, PointerAction.Down, new Vector2(30, 680))],
            _events);

        // The touches arrive in swapped order, yet only 7 has moved: they are matched by id, not
        // by index.
        Frame(mouse, false, (7, new Vector2(35, 40)), (3, new Vector2(10, 20)));
        Assert.Equal([new PointerEvent(7, PointerAction.Move, new Vector2(35, 680))], _events);

        Frame(mouse, false, (7, new Vector2(35, 40)));
        Assert.Equal([new PointerEvent(3, PointerAction.Up, new Vector2(10, 700))], _events);

        // A lifted touch has no position any more, so its Up carries the last one known.
        Assert.Equal(new Vector2(5, 715), Frame(mouse, false));
        Assert.Equal([new PointerEvent(7, PointerAction.Up, new Vector2(35, 680))], _events);
    }
}
