
namespace KnockoutAlley.Fight;

/// <summary>The lobby's choice for the next two-player match: who fights with which device, and where.</summary>
public static class VersusSetup
{
    public static VersusDevice hostDevice = VersusDevice.KeysLeft;
    public static VersusDevice guestDevice = VersusDevice.KeysRight;
    /// <summary>Null for a match on this device; otherwise the online match the lobby chose.</summary>
    public static OnlineChoice? online;

    public static void Reset()
    {
        hostDevice = VersusDevice.KeysLeft;
        guestDevice = VersusDevice.KeysRight;
        online = null;
    }

    /// <summary>The next device for one player, skipping the one the other player holds.</summary>
    public static VersusDevice Next(VersusDevice current, VersusDevice taken, int direction)
    {
        int count = Enum.GetValues<VersusDevice>().Length;
        var next = current;
        do next = (VersusDevice)(((int)next + direction + count) % count);
        while (next == taken);
        return next;
    }
}
