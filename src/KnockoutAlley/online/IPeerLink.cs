namespace KnockoutAlley.Online;

public enum LinkState
{
    /// <summary>Hosting and waiting for the other device, or joining and not answered yet.</summary>
    Waiting,
    Connected,
    Closed,
}

/// <summary>Why a link closed.</summary>
public enum LinkClose
{
    None,
    /// <summary>Nothing heard from the other device for longer than the time-out.</summary>
    TimedOut,
    /// <summary>The other device closed the link.</summary>
    RemoteClosed,
    /// <summary>The address could not be reached, or the other side turned the connection down.</summary>
    Failed,
    /// <summary>This side closed it.</summary>
    Closed,
}

/// <summary>
/// The datagram link between the two devices of an online match. Messages may be lost, late or
/// reordered unless sent reliably; the match is built to live with that. Kept this small so a test
/// can put a lossy network in between.
/// </summary>
public interface IPeerLink : IDisposable
{
    LinkState State { get; }
    LinkClose CloseReason { get; }

    void Send(byte[] packet, bool reliable);

    /// <summary>Adds the packets arrived since the last poll to <paramref name="received"/>, in arrival order.</summary>
    void Poll(List<byte[]> received);

    /// <summary>Ends the link; the other side hears it closed, with <paramref name="lastWord"/> if given.</summary>
    void Close(byte[]? lastWord = null);

    /// <summary>What the other side said as it closed the link, if anything.</summary>
    byte[]? LastWord { get; }

    LinkCounters Counters { get; }
}

/// <summary>What went over a link each way, the transport's own headers and acknowledgements included where it knows them.</summary>
public sealed class LinkCounters
{
    public long BytesSent { get; set; }
    public long PacketsSent { get; set; }
    public long BytesReceived { get; set; }
    public long PacketsReceived { get; set; }
}
