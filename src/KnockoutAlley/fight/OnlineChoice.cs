namespace KnockoutAlley.Fight;

/// <summary>Whether this device opens an online match for the other to join, or joins one.</summary>
public enum OnlineRole
{
    Host,
    Join,
}

/// <summary>
/// The lobby's choice for an online match: this device's role, where the other device is (an address
/// and port, or the short room code our backend introduces the two by) and how many ticks the local
/// fighter's input waits before it acts, so that fewer remote inputs arrive late.
/// </summary>
public sealed record OnlineChoice(OnlineRole Role, string Address, int Port, string RoomCode, int InputDelay)
{
    public const int MaxInputDelay = 3;
    public const int DefaultInputDelay = 1;
    public const int DefaultPort = 7777;
}
