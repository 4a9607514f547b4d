using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

/// <summary>
/// Touches and keys as the game sees them. Window, input script and tests all queue raw events here; at the
/// start of each tick they become this tick's touches and key presses.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private readonly TouchTracker _touches = new();
    private readonly KeyTracker _keys = new();

    internal InputSystem(World world) => _world = world;

    /// <summary>Screen size in pixels (the window's, or 1280 × 720 headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public int ScreenWidth => (int)ScreenSize.X;

    /// <summary>Where the mouse hovers with no button held (bottom-left origin), for button highlights; null for touch.</summary>
    public Vector2? HoverPosition { get; set; }

    /// <summary>This tick's touches in the order their fingers went down.</summary>
    public IReadOnlyList<Touch> Touches => _touches.Touches;
    public int TouchCount => _touches.Touches.Count;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches this tick, not {index + 1}.");
        return _touches.Touches[index];
    }

    public bool GetKey(Key key) => _keys.Held(key);
    public bool GetKeyDown(Key key) => _keys.WentDown(key);
    public bool GetKeyUp(Key key) => _keys.WentUp(key);

    /// <summary>The Back key (Escape on the desktop) went down this tick.</summary>
    public bool BackPressed => _keys.WentDown(Key.Escape);

    public void Enqueue(PointerEvent e)
    {
        if (!float.IsFinite(e.Position.X) || !float.IsFinite(e.Position.Y) || !Enum.IsDefined(e.Action))
        {
            _world.Log.Warning($"Input: ignored pointer event {e}.");
            return;
        }
        _touches.Enqueue(e);
    }

    public void EnqueueKey(Key key, bool down)
    {
        if (key == Key.None) return;
        if (!Enum.IsDefined(key))
        {
            _world.Log.Warning($"Input: ignored unknown key {(int)key}.");
            return;
        }
        _keys.Enqueue(key, down);
    }

    internal void BeginTick()
    {
        _touches.BeginTick();
        _keys.BeginTick();
    }
}
