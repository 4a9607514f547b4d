namespace KnockoutAlley.Fight;

/// <summary>
/// Which gamepads are plugged in, as the input has told it: a pad's coming and going arrive as keys, so a
/// fight's recording carries them and its replay shows what the fight showed. Followed whatever holds the keys.
/// </summary>
public static class PadPresence
{
    /// <summary>One bit a pad; a plain number so a recording keeps the pads plugged in when the fight began.</summary>
    public static int connectedPads;

    public static bool Any => connectedPads != 0;

    public static void Follow(World world) => world.TickEnded += () => Read(world.Input);

    public static void Read(InputSystem input)
    {
        for (int pad = 0; pad < PadKeys.Pads; pad++)
        {
            if (WentDown(input, PadKeys.Connected(pad))) connectedPads |= 1 << pad;
            if (WentDown(input, PadKeys.Unplugged(pad))) connectedPads &= ~(1 << pad);
        }
    }

    private static bool WentDown(InputSystem input, Key key) => input.KeyHolder is { } holder ? input.GetKeyDown(holder, key) : input.GetKeyDown(key);
}
