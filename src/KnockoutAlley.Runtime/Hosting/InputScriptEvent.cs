using System.Numerics;

namespace KnockoutAlley.Runtime.Hosting;

public enum ScriptEventKind { Down, Move, Up, Tap, Swipe, Key, Button, Type }

/// <summary>
/// One line of an input script. Positions are in reference pixels of a 1280 × 720 screen, origin at the
/// bottom-left corner, y up; <see cref="End"/> and <see cref="Duration"/> are for swipes only, <see cref="Text"/>
/// for typed text only.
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
    string? Text = null);
