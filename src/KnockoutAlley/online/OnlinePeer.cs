namespace KnockoutAlley.Online;

/// <summary>
/// One side's half of the online protocol over a link: the hello both sides open with (same game and
/// version, the host's seed), every unacknowledged local input in each inputs message so a lost packet
/// costs nothing, acknowledgements, checksums and the goodbye. A message that does not parse is dropped
/// and counted; past <see cref="MalformedLimit"/> of them the other side counts as broken and the match stops.
/// </summary>
public sealed class OnlinePeer : IDisposable
{
    public const int MalformedLimit = 50;

    private readonly List<byte[]> _received = new();
    private readonly string _version;
    private readonly ulong _seed;
    private readonly int _inputDelay;
    private readonly Func<double> _clock;
    private bool _helloSent;
    private long _remoteAck = -1;
    private readonly System.Diagnostics.Stopwatch _heard = System.Diagnostics.Stopwatch.StartNew();

    /// <param name="clock">this side's game time in seconds, told to the other side in the hello</param>
    public OnlinePeer(IPeerLink link, bool isHost, string gameVersion, ulong seed, int inputDelay, Func<double>? clock = null)
    {
        _clock = clock ?? (() => 0);
        Link = link;
        IsHost = isHost;
        _version = gameVersion;
        _seed = seed;
        _inputDelay = inputDelay;
    }

    public IPeerLink Link { get; }
    public bool IsHost { get; }

    /// <summary>The other side's hello, once it came and was of this game's version.</summary>
    public OnlineMessage? RemoteHello { get; private set; }

    /// <summary>The game clock this side told the other in its hello.</summary>
    public ulong SentClockMs { get; private set; }

    /// <summary>
    /// Where both sides' game clocks start the match, in seconds: a whole second past the later of the two,
    /// so neither clock goes back and both run the match on the same times.
    /// </summary>
    public double MatchClock => Math.Ceiling(Math.Max(SentClockMs, RemoteHello?.ClockMs ?? 0) / 1000.0) + 1;

    /// <summary>The seed of the match: the host's.</summary>
    public ulong MatchSeed => IsHost ? _seed : RemoteHello?.Seed ?? 0;

    /// <summary>Set once both hellos are through; the match runs its inputs through it from then on.</summary>
    public RollbackSession? Session { get; set; }

    public MatchStop Stop { get; private set; }
    public int Malformed { get; private set; }

    /// <summary>Real time since the last message from the other side.</summary>
    public TimeSpan Silence => _heard.Elapsed;

    /// <summary>Takes in what arrived: inputs and checksums go to the session, a hello or a goodbye to this peer.</summary>
    public void Poll()
    {
        if (Stop != MatchStop.None) return;
        _received.Clear();
        Link.Poll(_received);
        if (_received.Count > 0) _heard.Restart();
        foreach (var packet in _received)
        {
            var message = MessageCodec.Read(packet);
            if (message == null || !Take(message)) Malformed++;
            if (Stop != MatchStop.None) return;
        }
        if (Malformed > MalformedLimit)
        {
            End(MatchStop.BadPeer, GoodbyeReason.Left);
            return;
        }
        if (Link.State == LinkState.Connected && !_helloSent)
        {
            _helloSent = true;
            SentClockMs = (ulong)Math.Clamp(_clock() * 1000, 0, MessageCodec.MaxClockMs);
            Link.Send(MessageCodec.Write(OnlineMessage.Hello(_version, _seed, _inputDelay, SentClockMs)), reliable: true);
        }
        if (Link.State == LinkState.Closed && Link.LastWord is { } word && MessageCodec.Read(word) is { Kind: MessageKind.Goodbye } goodbye)
            Take(goodbye);
        else if (Link.State == LinkState.Closed)
            Stop = Link.CloseReason switch
            {
                LinkClose.TimedOut => MatchStop.PeerLost,
                LinkClose.RemoteClosed when RemoteHello != null => MatchStop.PeerLeft,
                LinkClose.Closed => MatchStop.PeerLeft,
                _ => MatchStop.NoAnswer,
            };
    }

    /// <summary>Sends every local input the other side has not acknowledged, and any checksum due.</summary>
    public void SendInputs()
    {
        var session = Session;
        if (session == null || Stop != MatchStop.None || Link.State != LinkState.Connected) return;
        long first = Math.Max(_remoteAck + 1, session.LastLocalTick - MessageCodec.MaxInputsPerMessage + 1);
        int count = (int)(session.LastLocalTick - first + 1);
        if (count > 0)
        {
            var inputs = new byte[count];
            for (int i = 0; i < count; i++) inputs[i] = session.LocalInput(first + i);
            Link.Send(MessageCodec.Write(OnlineMessage.InputRun((int)session.ConfirmedRemote, (int)first, inputs)), reliable: false);
        }
        else Link.Send(MessageCodec.Write(OnlineMessage.Acknowledge((int)session.ConfirmedRemote)), reliable: false);
        while (session.TryTakeChecksum(out long tick, out ulong sum))
            Link.Send(MessageCodec.Write(OnlineMessage.StateSum((int)tick, sum)), reliable: true);
    }

    /// <summary>Ends the match from this side: the link closes with a goodbye that tells the other side why.</summary>
    public void End(MatchStop stop, GoodbyeReason reason)
    {
        if (Stop == MatchStop.None) Stop = stop;
        Link.Close(MessageCodec.Write(OnlineMessage.Bye(reason)));
    }

    public void Dispose() => Link.Dispose();

    /// <summary>False when the message is one no peer of this game would send now.</summary>
    private bool Take(OnlineMessage message)
    {
        switch (message.Kind)
        {
            case MessageKind.Hello:
                if (RemoteHello != null) return false;
                if (message.GameVersion != _version)
                {
                    End(MatchStop.WrongVersion, GoodbyeReason.WrongVersion);
                    return true;
                }
                RemoteHello = message;
                return true;
            case MessageKind.Inputs:
                if (Session == null) return true;
                TakeAck(message.Ack);
                for (int i = 0; i < message.Inputs.Length; i++)
                    if (!Session.ReceiveRemoteInput(message.FirstTick + i, message.Inputs[i])) return false;
                return true;
            case MessageKind.Ack:
                if (Session != null) TakeAck(message.Ack);
                return true;
            case MessageKind.Checksum:
                return Session == null || Session.ReceiveRemoteChecksum(message.Tick, message.Sum);
            case MessageKind.Goodbye:
                Stop = message.Reason switch
                {
                    GoodbyeReason.Desync => MatchStop.Desync,
                    GoodbyeReason.WrongVersion => MatchStop.WrongVersion,
                    _ => MatchStop.PeerLeft,
                };
                Link.Close();
                return true;
        }
        return false;
    }

    private void TakeAck(long ack)
    {
        // An acknowledgement of inputs never sent is a broken peer's; it would skip inputs never received.
        if (ack > Session!.LastLocalTick) return;
        _remoteAck = Math.Max(_remoteAck, ack);
    }
}
