using System.Numerics;
using KnockoutAlley.Runtime;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop;

/// <summary>
/// Turns raylib's mouse, touch and keyboard state into the world's raw input events, in screen pixels
/// with the origin at the bottom-left and y up. The mouse's left button is finger 0; real touch points,
/// when the window system reports them, replace the mouse.
/// </summary>
internal sealed class RaylibInputReader
{
    private const int MaxTouches = 10;

    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[MaxTouches];
    private readonly (int Id, Vector2 Position)[] _previousTouches = new (int, Vector2)[MaxTouches];
    private int _touchCount;
    private int _previousTouchCount;
    private bool _mouseDown;
    private Vector2 _mousePosition;

    public void Read(World world)
    {
        var input = world.Input;
        float height = Raylib.GetRenderHeight();
        input.ScreenSize = new Vector2(Raylib.GetRenderWidth(), height);

        if (ReadTouches(input, height))
        {
            input.HoverPosition = null;
        }
        else
        {
            ReadMouse(input, height);
            input.HoverPosition = _mouseDown ? null : _mousePosition;
        }

        foreach (var (raylibKey, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.EnqueueKey(key, true);
            if (Raylib.IsKeyReleased(raylibKey)) input.EnqueueKey(key, false);
        }
    }

    private void ReadMouse(InputSystem input, float height)
    {
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X, height - raw.Y);
        bool down = Raylib.IsMouseButtonDown(Rl.MouseButton.Left);
        if (down && !_mouseDown) input.Enqueue(new PointerEvent(0, PointerAction.Down, position));
        else if (down && position != _mousePosition) input.Enqueue(new PointerEvent(0, PointerAction.Move, position));
        else if (!down && _mouseDown) input.Enqueue(new PointerEvent(0, PointerAction.Up, position));
        _mouseDown = down;
        _mousePosition = position;
    }

    /// <summary>Reports touch points and returns true while any are down.</summary>
    private bool ReadTouches(InputSystem input, float height)
    {
        Array.Copy(_touches, _previousTouches, _touchCount);
        _previousTouchCount = _touchCount;
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        // raylib reports the held mouse as one touch point; that one is the mouse, not a finger.
        if (count == 1 && (_mouseDown || Raylib.IsMouseButtonDown(Rl.MouseButton.Left))) count = 0;
        _touchCount = count;
        for (int i = 0; i < count; i++)
        {
            var raw = Raylib.GetTouchPosition(i);
            _touches[i] = (Raylib.GetTouchPointId(i), new Vector2(raw.X, height - raw.Y));
        }
        if (count == 0 && _previousTouchCount == 0) return false;

        for (int i = 0; i < _touchCount; i++)
        {
            var (id, position) = _touches[i];
            int before = IndexOf(_previousTouches, _previousTouchCount, id);
            if (before < 0) input.Enqueue(new PointerEvent(id, PointerAction.Down, position));
            else if (_previousTouches[before].Position != position) input.Enqueue(new PointerEvent(id, PointerAction.Move, position));
        }
        for (int i = 0; i < _previousTouchCount; i++)
        {
            var (id, position) = _previousTouches[i];
            if (IndexOf(_touches, _touchCount, id) < 0) input.Enqueue(new PointerEvent(id, PointerAction.Up, position));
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
