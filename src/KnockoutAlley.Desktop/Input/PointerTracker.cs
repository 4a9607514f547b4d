using System.Numerics;

namespace KnockoutAlley.Desktop.Input;

/// <summary>
/// Turns per-frame samples of the mouse and the touch points into finger events, with positions flipped
/// from the window's top-left origin to the game's bottom-left origin with y up. The mouse's left button
/// is finger 0; while real touch points are down they replace the mouse.
/// </summary>
internal sealed class PointerTracker
{
    public const int MaxTouches = 10;

    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[MaxTouches];
    private readonly (int Id, Vector2 Position)[] _previousTouches = new (int, Vector2)[MaxTouches];
    private int _touchCount;
    private bool _mouseDown;
    private Vector2 _mousePosition;

    /// <summary>
    /// Adds this frame's finger events to <paramref name="events"/> and returns the hover position: where
    /// the mouse rests with no button held, or null while a button or a finger is down.
    /// </summary>
    /// <param name="touches">touch points in window pixels (top-left origin)</param>
    public Vector2? Update(float height, Vector2 mouse, bool mouseDown, ReadOnlySpan<(int Id, Vector2 Position)> touches, List<PointerEvent> events)
    {
        // raylib reports a held mouse button as one touch point at the mouse; that one is not a finger.
        if (touches.Length == 1 && (mouseDown || _mouseDown || touches[0].Position == mouse)) touches = default;
        if (UpdateTouches(height, touches, events)) return null;

        var position = new Vector2(mouse.X, height - mouse.Y);
        if (mouseDown && !_mouseDown) events.Add(new PointerEvent(0, PointerAction.Down, position));
        else if (mouseDown && position != _mousePosition) events.Add(new PointerEvent(0, PointerAction.Move, position));
        else if (!mouseDown && _mouseDown) events.Add(new PointerEvent(0, PointerAction.Up, position));
        _mouseDown = mouseDown;
        _mousePosition = position;
        return mouseDown ? null : position;
    }

    /// <summary>Reports touch points; true while any are down.</summary>
    private bool UpdateTouches(float height, ReadOnlySpan<(int Id, Vector2 Position)> touches, List<PointerEvent> events)
    {
        int previousCount = _touchCount;
        if (touches.Length == 0 && previousCount == 0) return false;
        Array.Copy(_touches, _previousTouches, previousCount);
        _touchCount = Math.Min(touches.Length, MaxTouches);
        for (int i = 0; i < _touchCount; i++)
            _touches[i] = (touches[i].Id, new Vector2(touches[i].Position.X, height - touches[i].Position.Y));

        for (int i = 0; i < _touchCount; i++)
        {
            var (id, position) = _touches[i];
            int before = IndexOf(_previousTouches, previousCount, id);
            if (before < 0) events.Add(new PointerEvent(id, PointerAction.Down, position));
            else if (_previousTouches[before].Position != position) events.Add(new PointerEvent(id, PointerAction.Move, position));
        }
        for (int i = 0; i < previousCount; i++)
        {
            var (id, position) = _previousTouches[i];
            if (IndexOf(_touches, _touchCount, id) < 0) events.Add(new PointerEvent(id, PointerAction.Up, position));
        }
        return _touchCount > 0;
    }

    private static int IndexOf((int Id, Vector2 Position)[] touches, int count, int id)
    {
        for (int i = 0; i < count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }
}
