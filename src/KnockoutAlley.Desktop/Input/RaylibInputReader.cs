using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Input;

/// <summary>Samples raylib's mouse, touch, keyboard and gamepad state each frame and queues it as the world's raw input.</summary>
internal sealed class RaylibInputReader
{
    private readonly PointerTracker _pointers = new();
    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[PointerTracker.MaxTouches];
    private readonly List<PointerEvent> _events = new();
    private readonly GamepadSampler _gamepads = new();
    private readonly RaylibGamepadReader _gamepadReader = new();

    public void Read(World world)
    {
        var input = world.Input;
        float height = Raylib.GetRenderHeight();
        input.ScreenSize = new Vector2(Raylib.GetRenderWidth(), height);

        int touchCount = Math.Min(Raylib.GetTouchPointCount(), _touches.Length);
        for (int i = 0; i < touchCount; i++) _touches[i] = (Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        _events.Clear();
        input.HoverPosition = _pointers.Update(height, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(Rl.MouseButton.Left), _touches.AsSpan(0, touchCount), _events);
        foreach (var e in _events) input.Enqueue(e);

        foreach (var (raylibKey, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.EnqueueKey(key, true);
            if (Raylib.IsKeyReleased(raylibKey)) input.EnqueueKey(key, false);
        }
        _gamepads.Sample(_gamepadReader, world);
        // Typed characters come with the keyboard layout applied; the rare ones beyond 16 bits are dropped.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) input.EnqueueText((char)c);
    }
}
