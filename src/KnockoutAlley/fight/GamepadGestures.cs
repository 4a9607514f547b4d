
namespace KnockoutAlley.Fight;

/// <summary>
/// Gamepads in a fight: each button or flick delivers the gesture its swipe or tap would, through the same
/// call as the keys, for whichever pad it comes from. A d-pad arrow pressed with up held (or in the same
/// tick) is that side's high kick, as a diagonal flick of the stick is. Start pauses the fight and lets it
/// go on; a pad pulled out mid-fight pauses it.
/// </summary>
public sealed class GamepadGestures : Component
{
    public static readonly KeyboardGestures.Binding[] Bindings =
    [
        new(Key.Pad1X, swipes.tapLeft, false, ""),
        new(Key.Pad1B, swipes.tapRight, false, ""),
        new(Key.Pad1Left, swipes.left, false, ""),
        new(Key.Pad1StickLeft, swipes.left, false, ""),
        new(Key.Pad1Right, swipes.right, false, ""),
        new(Key.Pad1StickRight, swipes.right, false, ""),
        new(Key.Pad1StickUpLeft, swipes.left, true, ""),
        new(Key.Pad1StickUpRight, swipes.right, true, ""),
        new(Key.Pad1Up, swipes.up, false, ""),
        new(Key.Pad1StickUp, swipes.up, false, ""),
        new(Key.Pad1Down, swipes.down, false, ""),
        new(Key.Pad1StickDown, swipes.down, false, ""),
        new(Key.Pad1LB, swipes.down, false, ""),
        new(Key.Pad1RB, swipes.down, false, ""),
    ];

    /// <summary>The fight is under way and nothing stands over it: the pads' buttons are moves.</summary>
    public static bool Fighting()
    {
        if (FightInput.LevelIsOver() || CharacterControl._instance == null) return false;
        return UiManager.mee is not { } hud || (!hud.HoldsTime && hud.playAreaUi is not { ActiveSelf: false });
    }

    protected override void Update()
    {
        var input = World.Input;
        for (int pad = 0; pad < PadKeys.Pads; pad++)
        {
            if (input.GetKeyDown(PadKeys.Unplugged(pad)) && Fighting()) Pause();
            else if (input.GetKeyDown(PadKeys.Button(pad, GamepadButton.Start))) TogglePause();
            else if (Fighting()) Deliver(pad, input);
        }
    }

    private static void Deliver(int pad, InputSystem input)
    {
        if (CharacterControl._instance is { } fighter) Deliver(input, pad, fighter);
    }

    /// <summary>This tick's moves of one pad, for <paramref name="fighter"/> (a two-player match gives each pad its own).</summary>
    public static void Deliver(InputSystem input, int pad, CharacterControl fighter)
    {
        Key up = PadKeys.ForPad(pad, Key.Pad1Up);
        bool upHeld = input.GetKey(up);
        bool sideNow = input.GetKeyDown(PadKeys.ForPad(pad, Key.Pad1Left)) || input.GetKeyDown(PadKeys.ForPad(pad, Key.Pad1Right));
        foreach (var binding in Bindings)
        {
            var key = PadKeys.ForPad(pad, binding.Key);
            if (!input.GetKeyDown(key)) continue;
            // Up pressed with an arrow belongs to the arrow's high kick.
            if (key == up && sideNow) continue;
            bool diagonal = binding.Diagonal || (upHeld && binding.Key is Key.Pad1Left or Key.Pad1Right);
            if (diagonal) fighter.upAlso = true;
            fighter.TakeInputSwipe(binding.Gesture);
        }
    }

    private static void Pause()
    {
        if (Buttons.myScript is { } buttons && UiManager.mee?.pauseUi != null) buttons.OnPauseClick();
    }

    internal static void TogglePause()
    {
        var hud = UiManager.mee;
        if (Buttons.myScript is not { } buttons || hud?.pauseUi == null) return;
        if (hud.pauseUi.ActiveSelf) buttons.OnUnPause();
        else if (Fighting()) buttons.OnPauseClick();
    }
}
