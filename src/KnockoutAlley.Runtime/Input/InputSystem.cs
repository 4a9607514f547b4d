using System.Numerics;

namespace KnockoutAlley.Runtime;

/// <summary>
/// Touches and keys as the game sees them. Window, input script and tests all queue raw events here; at the
/// start of each tick they become this tick's touches and key presses.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private readonly Queue<PointerEvent> _pointerQueue = new();
    private readonly Queue<(Key Key, bool Down)> _keyQueue = new();

    internal InputSystem(World world) => _world = world;

    /// <summary>Screen size in pixels (the window's, or 1280 × 720 headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public int ScreenWidth => (int)ScreenSize.X;
    public int ScreenHeight => (int)ScreenSize.Y;

    /// <summary>Where the mouse hovers with no button held (bottom-left origin), for button highlights; null for touch.</summary>
    public Vector2? HoverPosition { get; set; }

    public void Enqueue(PointerEvent e) => _pointerQueue.Enqueue(e);

    public void EnqueueKey(Key key, bool down) => _keyQueue.Enqueue((key, down));

    internal void BeginTick() { }
}
