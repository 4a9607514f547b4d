using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Desktop.Window;

/// <summary>Whether the player can see and reach the window.</summary>
internal interface IWindowActivity
{
    bool Focused { get; }
    bool Minimized { get; }
}

internal sealed class RaylibWindowActivity : IWindowActivity
{
    public bool Focused => Raylib.IsWindowFocused();
    public bool Minimized => Raylib.IsWindowMinimized();
}

/// <summary>
/// Tells the world when the window goes out of the player's reach (focus lost or minimised) and comes back,
/// as a phone tells an app that goes to the background. Only changes are told: a window that opens without
/// focus (some desktops give it a moment later) is not a departure.
/// </summary>
internal sealed class WindowActivityWatch
{
    private readonly IWindowActivity _activity;
    private bool? _active;

    public WindowActivityWatch(IWindowActivity activity) => _activity = activity;

    public void Poll(World world)
    {
        bool active = _activity.Focused && !_activity.Minimized;
        if (_active.HasValue && _active != active) world.NotifyPause(!active);
        _active = active;
    }
}
