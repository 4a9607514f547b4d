using System.Numerics;

namespace KnockoutAlley.Runtime.Hosting;

public enum ScriptEventKind { Down, Move, Up, Tap, Swipe, Key, Button, Type, Press, Release, Cancel }

/// <summary>
/// One line of an input script. Positions are in reference pixels of a 1280 × 720 screen, origin at the
/// bottom-left corner, y up; <see cref="End"/> and <see cref="Duration"/> are for swipes only, <see cref="Text"/>
/// for typed text only. <see cref="Finger"/> is for down, move, up and cancel (0, the mouse, unless a line names another).
/// </summary>
public readonly record struct InputScriptEvent(
    int Line,
    double Time,
    ScriptEventKind Kind,
    Vector2 Position = default,
    Vector2 End = default,
    double Duration = 0,
    Key Key = Key.None,
    string? ButtonName = null,
    string? Text = null,
    int Finger = 0);
