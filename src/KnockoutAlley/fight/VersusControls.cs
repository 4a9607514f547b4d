
namespace KnockoutAlley.Fight;

/// <summary>
/// The keys of each device in a local two-player match. Each delivers the gesture its swipe or tap would,
/// like the single-player keys, so both fighters move exactly as a touch fighter does. The two halves of
/// the keyboard can be rebound in the lobby; a gamepad plays as in a single-player fight.
/// </summary>
public static class VersusControls
{
    /// <summary>The moves a keyboard half binds, in the order of <see cref="MovesLegend"/>'s lines, a pair a line.</summary>
    public static readonly (swipes Gesture, bool Diagonal, string Name)[] Moves =
    [
        (swipes.tapLeft, false, "punch left"), (swipes.tapRight, false, "punch right"),
        (swipes.left, false, "kick left"), (swipes.right, false, "kick right"),
        (swipes.left, true, "high kick left"), (swipes.right, true, "high kick right"),
        (swipes.up, false, "flying kick"), (swipes.down, false, "duck"),
    ];

    public static readonly Key[] DefaultLeft = [Key.A, Key.D, Key.Z, Key.C, Key.Q, Key.E, Key.W, Key.S];
    public static readonly Key[] DefaultRight = [Key.J, Key.L, Key.Left, Key.Right, Key.U, Key.O, Key.Up, Key.Down];

    private static KeyboardGestures.Binding[] _left = Bind(DefaultLeft);
    private static KeyboardGestures.Binding[] _right = Bind(DefaultRight);

    public static Key[] LeftKeys { get; private set; } = [.. DefaultLeft];
    public static Key[] RightKeys { get; private set; } = [.. DefaultRight];

    public static void Reset() => Use(DefaultLeft, DefaultRight);

    /// <summary>Both keyboard halves from now on, one key per entry of <see cref="Moves"/>.</summary>
    public static void Use(Key[] left, Key[] right)
    {
        LeftKeys = [.. left];
        RightKeys = [.. right];
        _left = Bind(LeftKeys);
        _right = Bind(RightKeys);
    }

    /// <summary>A key a keyboard half may take: a letter or an arrow (the lobby's and the window's own keys stay theirs).</summary>
    public static bool Bindable(Key key) => key is >= Key.A and <= Key.Z or Key.Left or Key.Right or Key.Up or Key.Down;

    private static KeyboardGestures.Binding[] Bind(Key[] keys)
    {
        var bindings = new KeyboardGestures.Binding[Moves.Length];
        for (int i = 0; i < bindings.Length; i++) bindings[i] = new(keys[i], Moves[i].Gesture, Moves[i].Diagonal, "");
        return bindings;
    }

    /// <summary>A keyboard half's bindings; the pads play through <see cref="GamepadGestures"/>.</summary>
    public static KeyboardGestures.Binding[] Of(VersusDevice device) => device == VersusDevice.KeysLeft ? _left : _right;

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
        VersusDevice.KeysLeft => Legend(LeftKeys),
        VersusDevice.KeysRight => Legend(RightKeys),
        _ => "X / B\n← / →\n↑+← / ↑+→\n↑\n↓ / LB / RB",
    };

    private static string Legend(Key[] k) =>
        $"{Caption(k[0])} / {Caption(k[1])}\n{Caption(k[2])} / {Caption(k[3])}\n{Caption(k[4])} / {Caption(k[5])}\n{Caption(k[6])}\n{Caption(k[7])}";

    public static string Caption(Key key) => FightKeys.Caption(key);
}
