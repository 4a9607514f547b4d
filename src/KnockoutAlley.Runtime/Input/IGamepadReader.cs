using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

/// <summary>What the window can tell of its gamepads at this moment; pads are numbered from 0.</summary>
public interface IGamepadReader
{
    bool IsAvailable(int pad);

    bool IsDown(int pad, GamepadButton button);

    /// <summary>The left stick, each axis −1 to 1, x to the right and y up.</summary>
    Vector2 Stick(int pad);
}
