/*
 * Turns gamepad button changes into key events on the game's input queue, by adding each button's
 * offset in one shared table to the first key of its pad.
 */
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Input;

/// <summary>The buttons of the first two gamepads, as the game's pad keys.</summary>
internal static class GamepadMap
{
    public const int Pads = 2;

    /// <summary>
    /// Offsets count from Pad1A and are reused from Pad2A, so both pads' keys must keep the same
    /// order and spacing in Key.
    /// </summary>
    private static readonly (Rl.GamepadButton Raylib, int Offset)[] Buttons =
    [
        (Rl.GamepadButton.RightFaceDown, 0),
        (Rl.GamepadButton.RightFaceRight, Key.Pad1B - Key.Pad1A),
        (Rl.GamepadButton.RightFaceLeft, Key.Pad1X - Key.Pad1A),
        (Rl.GamepadButton.RightFaceUp, Key.Pad1Y - Key.Pad1A),
        (Rl.GamepadButton.LeftFaceLeft, Key.Pad1Left - Key.Pad1A),
        (Rl.GamepadButton.LeftFaceRight, Key.Pad1Right - Key.Pad1A),
        (Rl.GamepadButton.LeftFaceUp, Key.Pad1Up - Key.Pad1A),
        (Rl.GamepadButton.LeftFaceDown, Key.Pad1Down - Key.Pad1A),
        (Rl.GamepadButton.LeftTrigger1, Key.Pad1LB - Key.Pad1A),
        (Rl.GamepadButton.RightTrigger1, Key.Pad1RB - Key.Pad1A),
    ];

    public static void Read(InputSystem input)
    {
        for (int pad = 0; pad < Pads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            // Any pad but the first maps to Pad2A, so raising Pads needs a change here too.
            var first = pad == 0 ? Key.Pad1A : Key.Pad2A;
            foreach (var (button, offset) in Buttons)
            {
                // Only changes are queued; a held button adds nothing.
                if (Raylib.IsGamepadButtonPressed(pad, button)) input.EnqueueKey(first + offset, true);
                if (Raylib.IsGamepadButtonReleased(pad, button)) input.EnqueueKey(first + offset, false);
            }
        }
    }
}
