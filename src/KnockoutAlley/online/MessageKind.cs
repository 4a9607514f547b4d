namespace KnockoutAlley.Online;

/// <summary>The messages two devices exchange in an online match; the byte after the protocol version.</summary>
public enum MessageKind : byte
{
    /// <summary>The game and its version, and the match's seed and settings; the first message of each side.</summary>
    Hello = 1,
    /// <summary>Every local input the other side has not acknowledged yet, and what this side has of the other's.</summary>
    Inputs = 2,
    Ack = 3,
    /// <summary>A hash of the state at the start of a confirmed tick.</summary>
    Checksum = 4,
    Goodbye = 5,
}

/// <summary>Why a side ends the match, told to the other in a goodbye.</summary>
public enum GoodbyeReason : byte
{
    Left = 1,
    Desync = 2,
    WrongVersion = 3,
}
