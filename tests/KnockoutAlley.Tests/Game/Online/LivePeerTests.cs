/*
 * Runs a host peer against another side that the test drives by hand, with both polled in turn on
 * the test's thread. Most tests connect a raw link and send encoded or broken packets, then read
 * the host's stop reason, counters or session. Joined takes that link through connection and hello
 * before a session exists. The last test puts a whole peer on the other side, wrapped so that the
 * same polling loop can drive it.
 */
namespace KnockoutAlley.Tests.Game.Online;

/// <summary>A host's peer over a real LiteNetLib link on loopback, and a hand-driven other side that may misbehave.</summary>
public sealed class LivePeerTests : IDisposable
{
    private const string Key = "Knockout Alley/1.0.0";
    /// <summary>
    /// Port 0 has the system choose, so joiners must read the port from LocalPort.
    /// </summary>
    private readonly LiteNetPeerLink _hostLink = LiteNetPeerLink.Host(0, Key);
    private readonly OnlinePeer _host;
    private readonly List<IPeerLink> _others = new();

    private const double HostClock = 10.2;

    public LivePeerTests() => _host = new OnlinePeer(_hostLink, isHost: true, "1.0.0", seed: 7, inputDelay: 0, () => HostClock);

    public void Dispose()
    {
        _host.Dispose();
        foreach (var other in _others) other.Dispose();
    }

    private LiteNetPeerLink Join(string key)
    {
        var link = LiteNetPeerLink.Join("127.0.0.1", _hostLink.LocalPort, key);
        _others.Add(link);
        return link;
    }

    private void PollUntil(Func<bool> done, IPeerLink other)
    {
        var scratch = new List<byte[]>();
        // Up to 400 rounds with a 5 ms sleep give about two seconds at least. What the other side
        // receives lands in scratch and is ignored.
        for (int i = 0; i < 400 && !done(); i++)
        {
            _host.Poll();
            other.Poll(scratch);
            Thread.Sleep(5);
        }
        Assert.True(done(), "timed out");
    }

    /// <summary>A joined other side past the hello, the host's session running.</summary>
    private (IPeerLink Other, RollbackSession Session) Joined()
    {
        var other = Join(Key);
        PollUntil(() => other.State == LinkState.Connected, other);
        other.Send(MessageCodec.Write(OnlineMessage.Hello("1.0.0", 9, 0, 0)), reliable: true);
        PollUntil(() => _host.RemoteHello != null, other);
        var game = new CountingGame(_ => 0);
        // The game and its session refer to each other, so the session is built around the game
        // and then assigned back to it and to the host.
        var session = _host.Session = game.Session = new RollbackSession(game, localIsHost: true, 0);
        return (other, session);
    }

    [Fact]
    public void Garbage_from_a_connected_peer_is_dropped_and_counted_and_the_good_inputs_still_count()
    {
        var (other, session) = Joined();
        // The empty row is left out, which keeps the list's length equal to the number of packets
        // the host should count.
        var garbage = MessageCodecTests.Broken.Select(row => (byte[])row[1]).Where(b => b.Length > 0).ToList();
        garbage.Add([0xFF, 0xFF, 0xFF]);
        // This run starts ten ticks beyond the lead a session accepts, and it must be counted with
        // the malformed packets.
        garbage.Add(MessageCodec.Write(OnlineMessage.InputRun(-1, RollbackSession.MaxRemoteLead + 10, [1])));

        foreach (var packet in garbage) other.Send(packet, reliable: true);
        // Five inputs from tick 0 cover ticks 0 to 4, hence a confirmed tick of 4.
        other.Send(MessageCodec.Write(OnlineMessage.InputRun(-1, 0, [0, 0x21, 0x21, 0x21, 0x21])), reliable: true);
        PollUntil(() => session.ConfirmedRemote == 4, other);

        Assert.Equal(garbage.Count, _host.Malformed);
        // The whole list must stay within MalformedLimit, so rows added to Broken use up that
        // margin.
        Assert.Equal(MatchStop.None, _host.Stop);
    }

    [Fact]
    public void A_peer_that_keeps_sending_garbage_stops_the_match_as_broken()
    {
        var (other, _) = Joined();

        // The loop sends one packet more than the limit.
        for (int i = 0; i <= OnlinePeer.MalformedLimit; i++) other.Send([0x01, 0x09, (byte)i], reliable: true);
        PollUntil(() => _host.Stop != MatchStop.None, other);

        Assert.Equal(MatchStop.BadPeer, _host.Stop);
    }

    [Fact]
    public void A_game_of_another_version_is_turned_away()
    {
        var wrongKey = Join("Knockout Alley/0.9.0");
        PollUntil(() => wrongKey.State == LinkState.Closed, wrongKey);
        Assert.Equal(LinkClose.Failed, wrongKey.CloseReason);

        // With the right key the link connects, so here it is the version inside the hello that
        // gets the game refused.
        var other = Join(Key);
        PollUntil(() => other.State == LinkState.Connected, other);
        other.Send(MessageCodec.Write(OnlineMessage.Hello("0.9.0", 9, 0, 0)), reliable: true);
        PollUntil(() => _host.Stop != MatchStop.None, other);
        Assert.Equal(MatchStop.WrongVersion, _host.Stop);
    }

    [Fact]
    public void Both_sides_agree_on_the_seed_and_on_a_match_clock_past_both_of_their_own()
    {
        var guest = new OnlinePeer(Join(Key), isHost: false, "1.0.0", seed: 99, inputDelay: 2, () => 3.5);
        _others.Add(guest.Link);

        PollUntil(() => _host.RemoteHello != null && guest.RemoteHello != null, new PolledPeer(guest));

        // The host's seed 7 wins over the guest's 99 on both sides.
        Assert.Equal(7UL, guest.MatchSeed);
        Assert.Equal(7UL, _host.MatchSeed);
        // 12.0 lies past the host's 10.2 and the guest's 3.5.
        Assert.Equal(12.0, _host.MatchClock);
        Assert.Equal(_host.MatchClock, guest.MatchClock);
    }

    /// <summary>A whole peer on the other side, polled as a link is.</summary>
    private sealed class PolledPeer(OnlinePeer peer) : IPeerLink
    {
        public LinkState State => peer.Link.State;
        public LinkClose CloseReason => peer.Link.CloseReason;
        public byte[]? LastWord => peer.Link.LastWord;
        public LinkCounters Counters => peer.Link.Counters;
        public void Send(byte[] packet, bool reliable) => peer.Link.Send(packet, reliable);
        /// <summary>
        /// The peer handles its own packets, so the received list stays empty.
        /// </summary>
        public void Poll(List<byte[]> received) => peer.Poll();
        public void Close(byte[]? lastWord = null) => peer.Link.Close(lastWord);
        /// <summary>
        /// The link is disposed through _others, which holds it already.
        /// </summary>
        public void Dispose() { }
    }
}
