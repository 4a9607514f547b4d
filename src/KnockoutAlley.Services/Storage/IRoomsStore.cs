namespace KnockoutAlley.Services.Storage;

/// <summary>
/// Rooms that introduce two players: a host's address and port under a short code, until a joiner takes
/// them, the host closes the room or it expires. A room past its time is as good as gone.
/// </summary>
public interface IRoomsStore
{
    /// <summary>Opens the room; false when a live room has its code already. Expired rooms are cleared first.</summary>
    bool OpenRoom(HostedRoom room, DateTimeOffset now);

    /// <summary>Takes the live room with this code away and returns it; null when there is none.</summary>
    HostedRoom? ClaimRoom(string code, DateTimeOffset now);

    /// <summary>Closes the room when the host's token hash is the room's; whether a room was closed.</summary>
    bool CloseRoom(string code, string hostTokenHash);
}

/// <summary>One open room: where its host listens, the hash of the token that lets the host close it, and when it expires.</summary>
public sealed record HostedRoom(string Code, string Address, int Port, string HostTokenHash, DateTimeOffset ExpiresAt);
