/*
 * Answers button, stick and presence queries straight from raylib's current state and keeps
 * nothing between calls, so the per-frame sampling that calls it has to remember earlier states
 * itself to notice a press or release.
 */
using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Input;

/// <summary>The gamepads as raylib sees them; raylib notices pads plugged in or pulled out on its own.</summary>
internal sealed class RaylibGamepadReader : IGamepadReader
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, Map(button));

    // raylib's y axis points down.
    public Vector2 Stick(int pad) => new(Raylib.GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftY));

    /// <summary>
    /// Face buttons go by position: A is the bottom one, Y the top one. A value without its own arm
    /// reads as MiddleRight, so a button added to the enum needs an arm here too.
    /// </summary>
    private static Rl.GamepadButton Map(GamepadButton button) => button switch
    {
        GamepadButton.A => Rl.GamepadButton.RightFaceDown,
        GamepadButton.B => Rl.GamepadButton.RightFaceRight,
        GamepadButton.X => Rl.GamepadButton.RightFaceLeft,
        GamepadButton.Y => Rl.GamepadButton.RightFaceUp,
        GamepadButton.Left => Rl.GamepadButton.LeftFaceLeft,
        GamepadButton.Right => Rl.GamepadButton.LeftFaceRight,
        GamepadButton.Up => Rl.GamepadButton.LeftFaceUp,
        GamepadButton.Down => Rl.GamepadButton.LeftFaceDown,
        GamepadButton.LB => Rl.GamepadButton.LeftTrigger1,
        GamepadButton.RB => Rl.GamepadButton.RightTrigger1,
        _ => Rl.GamepadButton.MiddleRight,
    };
}
