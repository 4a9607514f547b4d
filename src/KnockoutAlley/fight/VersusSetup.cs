
namespace KnockoutAlley.Fight;

/// <summary>The lobby's choice for the next two-player match: who fights with which device.</summary>
public static class VersusSetup
{
    public static VersusDevice hostDevice = VersusDevice.KeysLeft;
    public static VersusDevice guestDevice = VersusDevice.KeysRight;

    public static void Reset()
    {
        hostDevice = VersusDevice.KeysLeft;
        guestDevice = VersusDevice.KeysRight;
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
