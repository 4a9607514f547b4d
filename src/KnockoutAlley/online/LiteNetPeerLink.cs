using System.Net;
using LiteNetLib;

namespace KnockoutAlley.Online;

/// <summary>
/// The link over UDP through LiteNetLib: one side hosts on a port, the other connects to its address
/// and port. The connection key names the game and its version, so only the same game's same version
/// gets in, and the host takes one device only.
/// </summary>
public sealed class LiteNetPeerLink : IPeerLink
{
    /// <summary>Silence after which the other device counts as gone: under the 3 s a vanished peer may take to end a match.</summary>
    public const int DisconnectTimeoutMs = 2000;
    public const int PingIntervalMs = 250;

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly string _key;
    private readonly List<byte[]> _inbox = new();
    private NetPeer? _peer;

    private LiteNetPeerLink(string key)
    {
        _key = key;
        _manager = new NetManager(_listener)
        {
            DisconnectTimeout = DisconnectTimeoutMs,
            PingInterval = PingIntervalMs,
            EnableStatistics = true,
            AutoRecycle = true,
            IPv6Enabled = false,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += peer =>
        {
            _peer = peer;
            State = LinkState.Connected;
        };
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            if (info.AdditionalData is { AvailableBytes: > 0 } word) LastWord = word.GetRemainingBytes();
            Closed(info.Reason switch
            {
                DisconnectReason.Timeout => LinkClose.TimedOut,
                DisconnectReason.RemoteConnectionClose => LinkClose.RemoteClosed,
                DisconnectReason.DisconnectPeerCalled => LinkClose.Closed,
                _ => LinkClose.Failed,
            });
        };
        _listener.NetworkReceiveEvent += (_, reader, _, _) => _inbox.Add(reader.GetRemainingBytes());
    }

    /// <summary>Listens on <paramref name="port"/> (0 for any free one) for the other device.</summary>
    public static LiteNetPeerLink Host(int port, string connectionKey)
    {
        var link = new LiteNetPeerLink(connectionKey);
        if (!link._manager.Start(IPAddress.Any, IPAddress.IPv6Any, port)) link.Closed(LinkClose.Failed);
        return link;
    }

    /// <summary>Connects to a host at <paramref name="address"/> (a name or an IP address) and <paramref name="port"/>.</summary>
    public static LiteNetPeerLink Join(string address, int port, string connectionKey)
    {
        var link = new LiteNetPeerLink(connectionKey);
        if (!link._manager.Start() || link._manager.Connect(address, port, connectionKey) == null) link.Closed(LinkClose.Failed);
        return link;
    }

    /// <summary>The UDP port this side listens on.</summary>
    public int LocalPort => _manager.LocalPort;

    public LinkState State { get; private set; } = LinkState.Waiting;
    public LinkClose CloseReason { get; private set; }
    public LinkCounters Counters { get; } = new();
    public byte[]? LastWord { get; private set; }

    public void Send(byte[] packet, bool reliable)
    {
        if (State != LinkState.Connected || _peer == null) return;
        _peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
    }

    public void Poll(List<byte[]> received)
    {
        if (!_manager.IsRunning) return;
        _manager.PollEvents();
        received.AddRange(_inbox);
        _inbox.Clear();
        var stats = _manager.Statistics;
        Counters.BytesSent = stats.BytesSent;
        Counters.PacketsSent = stats.PacketsSent;
        Counters.BytesReceived = stats.BytesReceived;
        Counters.PacketsReceived = stats.PacketsReceived;
    }

    public void Close(byte[]? lastWord = null)
    {
        if (State == LinkState.Closed) return;
        if (lastWord != null) _peer?.Disconnect(lastWord);
        else _peer?.Disconnect();
        Closed(LinkClose.Closed);
    }

    public void Dispose()
    {
        Close();
        _manager.Stop();
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (_peer != null || State != LinkState.Waiting) request.Reject();
        else request.AcceptIfKey(_key);
    }

    private void Closed(LinkClose reason)
    {
        if (State == LinkState.Closed) return;
        State = LinkState.Closed;
        CloseReason = reason;
    }
}
