namespace KnockoutAlley.Online;

/// <summary>
/// Both fighters' inputs of one tick and of the tick before it: an input is a held state, so a move is a
/// change from the tick before (see <see cref="OnlineInput"/>).
/// </summary>
public readonly record struct TickInputs(byte Host, byte Guest, byte HostBefore, byte GuestBefore);
