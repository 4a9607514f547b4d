using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

public enum PointerAction { Down, Move, Up, Cancel }

/// <summary>
/// A raw finger (or mouse button) event from the window or an input script, in screen pixels with the
/// origin at the bottom-left corner and y up. The mouse's left button is finger 0.
/// </summary>
public readonly record struct PointerEvent(int FingerId, PointerAction Action, Vector2 Position);

/// <summary>
/// Keys the game listens to. Escape is the phone's Back key. The buttons of two gamepads come in as keys of
/// their own (face buttons by their usual letters, the d-pad, the two shoulder buttons), in the same order
/// for each pad. Each pad's start button, the left stick's flicks (with the two upward diagonals) and its
/// unplugging follow, again in the same order for each pad; an unplugging is a press and release. Last,
/// each pad's coming (at start-up too, for a pad already in), also a press and release.
/// </summary>
public enum Key
{
    None, Escape, Enter, Space, Left, Right, Up, Down, F11, Tab, Backspace,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Pad1A, Pad1B, Pad1X, Pad1Y, Pad1Left, Pad1Right, Pad1Up, Pad1Down, Pad1LB, Pad1RB,
    Pad2A, Pad2B, Pad2X, Pad2Y, Pad2Left, Pad2Right, Pad2Up, Pad2Down, Pad2LB, Pad2RB,
    Pad1Start, Pad1StickLeft, Pad1StickRight, Pad1StickUp, Pad1StickDown, Pad1StickUpLeft, Pad1StickUpRight, Pad1Unplugged,
    Pad2Start, Pad2StickLeft, Pad2StickRight, Pad2StickUp, Pad2StickDown, Pad2StickUpLeft, Pad2StickUpRight, Pad2Unplugged,
    Pad1Connected, Pad2Connected,
}
