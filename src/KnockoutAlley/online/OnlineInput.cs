namespace KnockoutAlley.Online;

/// <summary>
/// A fighter's input of one tick in one byte, as a held state rather than an event, so that the last
/// input repeated (the remote prediction) means "nothing new": the last gesture pressed (low four bits,
/// 0 before any), whether it was the high variant, and two bits that flip on every new press of a move
/// and of the result page's rematch. A byte with its top bit set or an unknown gesture is no input.
/// </summary>
public static class OnlineInput
{
    private const int GestureMask = 0x0F;
    private const int DiagonalBit = 0x10;
    private const int PressBit = 0x20;
    private const int RematchBit = 0x40;
    private const int MaxGestureCode = (int)swipes.tapRight + 1;

    public static bool IsValid(byte input) => (input & 0x80) == 0 && (input & GestureMask) <= MaxGestureCode;

    /// <summary>The input after <paramref name="before"/> when the device pressed a move this tick.</summary>
    public static byte Press(byte before, swipes gesture, bool diagonal) =>
        (byte)((before & RematchBit) | ((before & PressBit) ^ PressBit) | (diagonal ? DiagonalBit : 0) | ((int)gesture + 1));

    /// <summary>The input after <paramref name="before"/> when the device asked for a rematch this tick.</summary>
    public static byte AskRematch(byte before) => (byte)(before ^ RematchBit);

    /// <summary>The move pressed on the tick of <paramref name="now"/>, if one was.</summary>
    public static bool Pressed(byte before, byte now, out swipes gesture, out bool diagonal)
    {
        gesture = swipes.None;
        diagonal = (now & DiagonalBit) != 0;
        if (((before ^ now) & PressBit) == 0 || (now & GestureMask) == 0) return false;
        gesture = (swipes)((now & GestureMask) - 1);
        return true;
    }

    public static bool RematchAsked(byte before, byte now) => ((before ^ now) & RematchBit) != 0;
}
