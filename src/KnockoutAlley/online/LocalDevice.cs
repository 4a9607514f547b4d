namespace KnockoutAlley.Online;

/// <summary>
/// This device's player in an online match: the tick's first move from his chosen device (a keyboard
/// half or a pad, with the same keys as on one machine), folded into the held input the match sends.
/// </summary>
public static class LocalDevice
{
    public static byte Read(InputSystem input, VersusDevice device, byte before, bool onResultPage)
    {
        if (onResultPage)
            return input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) ? OnlineInput.AskRematch(before) : before;
        return FirstMove(input, device, out var gesture, out bool diagonal) ? OnlineInput.Press(before, gesture, diagonal) : before;
    }

    private static bool FirstMove(InputSystem input, VersusDevice device, out swipes gesture, out bool diagonal)
    {
        if (device is VersusDevice.Pad1 or VersusDevice.Pad2) return FirstPadMove(input, device == VersusDevice.Pad1 ? 0 : 1, out gesture, out diagonal);
        foreach (var binding in VersusControls.Of(device))
        {
            if (!input.GetKeyDown(binding.Key)) continue;
            (gesture, diagonal) = (binding.Gesture, binding.Diagonal);
            return true;
        }
        (gesture, diagonal) = (swipes.None, false);
        return false;
    }

    /// <summary>As a pad plays a fight of its own: up held with a d-pad arrow is that side's high kick.</summary>
    private static bool FirstPadMove(InputSystem input, int pad, out swipes gesture, out bool diagonal)
    {
        Key up = PadKeys.ForPad(pad, Key.Pad1Up);
        bool upHeld = input.GetKey(up);
        bool sideNow = input.GetKeyDown(PadKeys.ForPad(pad, Key.Pad1Left)) || input.GetKeyDown(PadKeys.ForPad(pad, Key.Pad1Right));
        foreach (var binding in GamepadGestures.Bindings)
        {
            var key = PadKeys.ForPad(pad, binding.Key);
            if (!input.GetKeyDown(key) || (key == up && sideNow)) continue;
            gesture = binding.Gesture;
            diagonal = binding.Diagonal || (upHeld && binding.Key is Key.Pad1Left or Key.Pad1Right);
            return true;
        }
        (gesture, diagonal) = (swipes.None, false);
        return false;
    }
}
