
namespace KnockoutAlley.Fight;

/// <summary>
/// The keys of each device in a local two-player match. Each delivers the gesture its swipe or tap would,
/// like the single-player keys, so both fighters move exactly as a touch fighter does.
/// </summary>
public static class VersusControls
{
    private static KeyboardGestures.Binding B(Key key, swipes gesture, bool diagonal = false) => new(key, gesture, diagonal, "");

    private static readonly KeyboardGestures.Binding[] KeysLeft =
    [
        B(Key.A, swipes.tapLeft), B(Key.D, swipes.tapRight),
        B(Key.Z, swipes.left), B(Key.C, swipes.right),
        B(Key.Q, swipes.left, true), B(Key.E, swipes.right, true),
        B(Key.W, swipes.up), B(Key.S, swipes.down),
    ];

    private static readonly KeyboardGestures.Binding[] KeysRight =
    [
        B(Key.J, swipes.tapLeft), B(Key.L, swipes.tapRight),
        B(Key.Left, swipes.left), B(Key.Right, swipes.right),
        B(Key.U, swipes.left, true), B(Key.O, swipes.right, true),
        B(Key.Up, swipes.up), B(Key.I, swipes.up),
        B(Key.Down, swipes.down), B(Key.K, swipes.down),
    ];

    private static readonly KeyboardGestures.Binding[] Pad1 = PadBindings(Key.Pad1A);
    private static readonly KeyboardGestures.Binding[] Pad2 = PadBindings(Key.Pad2A);

    /// <summary>A pad's buttons follow one another in the key list from its A button.</summary>
    private static KeyboardGestures.Binding[] PadBindings(Key a) =>
    [
        B(a + PadOffset.X, swipes.tapLeft), B(a + PadOffset.B, swipes.tapRight),
        B(a + PadOffset.Left, swipes.left), B(a + PadOffset.Right, swipes.right),
        B(a + PadOffset.LB, swipes.left, true), B(a + PadOffset.RB, swipes.right, true),
        B(a + PadOffset.Y, swipes.up), B(a + PadOffset.Up, swipes.up),
        B(a, swipes.down), B(a + PadOffset.Down, swipes.down),
    ];

    private static class PadOffset
    {
        public const int B = Key.Pad1B - Key.Pad1A, X = Key.Pad1X - Key.Pad1A, Y = Key.Pad1Y - Key.Pad1A;
        public const int Left = Key.Pad1Left - Key.Pad1A, Right = Key.Pad1Right - Key.Pad1A;
        public const int Up = Key.Pad1Up - Key.Pad1A, Down = Key.Pad1Down - Key.Pad1A;
        public const int LB = Key.Pad1LB - Key.Pad1A, RB = Key.Pad1RB - Key.Pad1A;
    }

    public static KeyboardGestures.Binding[] Of(VersusDevice device) => device switch
    {
        VersusDevice.KeysLeft => KeysLeft,
        VersusDevice.KeysRight => KeysRight,
        VersusDevice.Pad1 => Pad1,
        _ => Pad2,
    };

    /// <summary>The device's name in the lobby.</summary>
    public static string Name(VersusDevice device) => device switch
    {
        VersusDevice.KeysLeft => "KEYBOARD, LEFT",
        VersusDevice.KeysRight => "KEYBOARD, RIGHT",
        VersusDevice.Pad1 => "GAMEPAD 1",
        _ => "GAMEPAD 2",
    };

    /// <summary>The moves of the legend, one a line, beside <see cref="KeysLegend"/>.</summary>
    public const string MovesLegend = "punch left / right\nkick left / right\nhigh kick left / right\nflying kick\nduck";

    /// <summary>The device's keys for the moves of <see cref="MovesLegend"/>, line by line.</summary>
    public static string KeysLegend(VersusDevice device) => device switch
    {
        VersusDevice.KeysLeft => "A / D\nZ / C\nQ / E\nW\nS",
        VersusDevice.KeysRight => "J / L\n← / →\nU / O\n↑ / I\n↓ / K",
        _ => "X / B\n← / →\nLB / RB\nY / ↑\nA / ↓",
    };
}
