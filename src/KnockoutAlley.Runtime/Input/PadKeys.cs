namespace KnockoutAlley.Runtime.Input;

/// <summary>The keys that stand for one gamepad's buttons, flicks and unplugging.</summary>
public static class PadKeys
{
    public const int Pads = 2;

    /// <summary>The directions a flick of the stick can take; the downward diagonals count as down.</summary>
    public enum Flick { None, Left, Right, Up, Down, UpLeft, UpRight }

    public static Key Button(int pad, GamepadButton button) => button switch
    {
        GamepadButton.Start => pad == 0 ? Key.Pad1Start : Key.Pad2Start,
        _ => (pad == 0 ? Key.Pad1A : Key.Pad2A) + (int)button,
    };

    public static Key Of(int pad, Flick flick) => (pad == 0 ? Key.Pad1Start : Key.Pad2Start) + (int)flick;

    public static Key Unplugged(int pad) => pad == 0 ? Key.Pad1Unplugged : Key.Pad2Unplugged;

    public static Key Connected(int pad) => pad == 0 ? Key.Pad1Connected : Key.Pad2Connected;

    /// <summary>The same key of the other pad: pad 1's keys for pad 0, pad 2's for pad 1.</summary>
    public static Key ForPad(int pad, Key pad1Key)
    {
        if (pad == 0) return pad1Key;
        if (pad1Key is >= Key.Pad1A and <= Key.Pad1RB) return pad1Key + (Key.Pad2A - Key.Pad1A);
        if (pad1Key is >= Key.Pad1Start and <= Key.Pad1Unplugged) return pad1Key + (Key.Pad2Start - Key.Pad1Start);
        return pad1Key;
    }
}
