/*
 * Drives the online page of the two-player lobby through its keys, pads and buttons, and checks
 * what it leaves in VersusSetup.online, the message text and the stored preferences. Most room
 * tests start an embedded backend in a temporary folder and build an OnlineLobbyWorld on it, so
 * codes are made and looked up over real HTTP. A test goes online in a role first, since that is
 * when a host's room is requested, and then types, clicks or presses Enter. The address parser
 * behind the join field is tested on its own at the end.
 */
using KnockoutAlley.Desktop.Backend;

namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which these need because the match
/// instance and VersusSetup are static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class OnlineLobbyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The choice of an online match is static and would otherwise still be set when the next
        // test reads it.
        VersusSetup.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void A_host_shows_the_code_the_backend_gave_and_a_joiner_typing_it_in_any_case_is_sent_to_that_host()
    {
        // The backend outlives both worlds below, so the room opened by the first is still there
        // for the second.
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        string code;
        // The host's world ends before the joiner's is built, because both reach their match
        // through the one static MultiPlayerMatch._instance.
        using (var host = new OnlineLobbyWorld(backend))
        {
            host.GoOnline(OnlineRole.Host);
            code = host.Lobby.roomCode;
            // Six characters from the capitals without I, L and O and the digits without 0 and 1.
            Assert.Matches("^[A-HJKMNP-Z2-9]{6}$", code);
            Assert.Equal(code, host.Lobby.roomCodeText!.Content);
            // This sets the input delay of 2 that the host's choice must carry; the joiner below
            // leaves it at 0.
            host.Click("DelayButton2");
            var address = host.Lobby.hostAddress;
            host.Press(Key.Enter);

            Assert.Equal(new OnlineChoice(OnlineRole.Host, address, OnlineChoice.DefaultPort, code, 2), VersusSetup.online);
        }

        using var joiner = new OnlineLobbyWorld(backend);
        joiner.GoOnline(OnlineRole.Join);
        joiner.Type(code.ToLowerInvariant());
        joiner.Press(Key.Enter);

        // The embedded backend listens on loopback, so the host's address it saw is this machine's.
        Assert.Equal(new OnlineChoice(OnlineRole.Join, "127.0.0.1", OnlineChoice.DefaultPort, code, 0), VersusSetup.online);
    }

    [Fact]
    public void A_host_stepping_back_closes_the_room_while_one_that_starts_keeps_it_for_the_joiner()
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        using var web = BackendWebClient.For(backend);
        using var host = new OnlineLobbyWorld(backend);
        // Asks the backend directly, past the game, whether a code still opens a room; a 200
        // answer means it does.
        bool Joinable(string code)
        {
            var request = web.Post(new Uri(backend.Address, $"rooms/{code}/join").ToString(), "{}", "application/json");
            request.WaitForCompletion(TimeSpan.FromSeconds(10));
            return request.StatusCode == 200;
        }

        host.GoOnline(OnlineRole.Host);
        var left = host.Lobby.roomCode;
        // The token that closes the room is never written out with the state: a dump shows the code alone.
        var dump = StateSnapshot.ToJson(host.World, []);
        // Finding the code first proves that the dump covers the lobby, so the missing token below
        // means something. The pattern takes a quoted run of exactly 43 characters, which the
        // six-character code cannot match.
        Assert.Contains(left, dump);
        Assert.DoesNotMatch("\"[A-Za-z0-9_-]{43}\"", dump);
        host.Press(Key.Escape);
        Assert.False(host.Lobby.online);
        // One more tick, with its wait for pending requests, gives the closing request time to be
        // answered before the room is tried.
        host.Tick();
        Assert.False(Joinable(left));

        host.GoOnline(OnlineRole.Host);
        var kept = host.Lobby.roomCode;
        // An empty code would turn the join request below into one for a different path.
        Assert.NotEqual("", kept);
        host.Press(Key.Enter);
        Assert.True(Joinable(kept));
    }

    /// <summary>
    /// Six characters of the code alphabet are looked up as a room, so the same text gives
    /// NoSuchRoom with a backend and NoJoinServer without one. The other rows are read as
    /// addresses: ports 77777 and 0 lie outside 1 to 65535, while a missing port or an unclosed
    /// bracket makes the whole text no address.
    /// </summary>
    public static TheoryData<bool, string, string> BadJoins => new()
    {
        // with a backend, typed, the message
        { true, "qzqzqz", VersusLobby.NoSuchRoom },
        { false, "QZQZQZ", VersusLobby.NoJoinServer },
        { false, "192.168.1.20:77777", VersusLobby.PortOutOfRange },
        { false, "192.168.1.20:0", VersusLobby.PortOutOfRange },
        { false, "300.1.1.1:7777", VersusLobby.NotAnAddress },
        { false, "pc-hall:", VersusLobby.NotAnAddress },
        { false, "[::1", VersusLobby.NotAnAddress },
    };

    [Theory]
    [MemberData(nameof(BadJoins))]
    public void A_join_that_cannot_go_ahead_says_why_and_keeps_the_lobby_and_the_typed_text(bool withBackend, string typed, string message)
    {
        // A using declaration accepts null and then disposes nothing, so the rows without a
        // backend need no branch of their own.
        using var backend = withBackend ? EmbeddedBackend.Start(_folder.Root, TextWriter.Null) : null;
        using var joiner = new OnlineLobbyWorld(backend);
        joiner.GoOnline(OnlineRole.Join);
        joiner.Type(typed);
        // A delay other than the starting 0 shows at the end that the refusal did not reset the
        // page.
        joiner.Click("DelayButton3");
        joiner.Press(Key.Enter);
        joiner.Tick();

        Assert.Equal(message, joiner.Message);
        Assert.Null(VersusSetup.online);
        Assert.Equal(MatchPhase.lobby, joiner.Match.phase);
        Assert.Equal(typed, joiner.Lobby.typed);
        Assert.Equal(3, joiner.Lobby.inputDelay);
    }

    [Fact]
    public void The_settings_rooms_address_is_asked_when_the_game_has_no_backend_of_its_own()
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        using var host = new OnlineLobbyWorld(backend, gameBackend: false);
        // Set after the world is built, because its constructor resets the game's static state,
        // and before going online, when the room is requested.
        ServiceAddresses.RoomsUrl = new Uri(backend.Address, "rooms/").ToString();
        host.GoOnline(OnlineRole.Host);

        Assert.Equal(VersusLobby.CodeReady, host.Message);
        Assert.Matches("^[A-HJKMNP-Z2-9]{6}$", host.Lobby.roomCode);
    }

    [Fact]
    public void A_host_without_a_backend_is_told_to_give_the_address_and_can_still_host()
    {
        using var host = new OnlineLobbyWorld();
        host.GoOnline(OnlineRole.Host);

        Assert.Equal(VersusLobby.NoCodeServer, host.Message);
        Assert.Equal("", host.Lobby.roomCode);
        var address = host.Lobby.hostAddress;
        Assert.NotEqual("", address);
        host.Press(Key.Enter);
        // Without a server the code stays empty, yet the match can start: the joiner can be given
        // the address instead.
        Assert.Equal(new OnlineChoice(OnlineRole.Host, address, OnlineChoice.DefaultPort, "", 0), VersusSetup.online);
    }

    [Fact]
    public void Keys_and_a_pad_walk_every_row_of_the_join_page_fill_the_field_and_escape_goes_back_a_step()
    {
        using var lobby = new OnlineLobbyWorld(dataFolder: _folder.File("data"));
        lobby.Press(Key.Up);
        Assert.Equal(LobbyRow.Mode, lobby.Lobby.markedRow);
        lobby.Press(Key.Right);
        Assert.True(lobby.Lobby.online);
        lobby.Press(Key.Down);
        lobby.Press(Key.Pad1Right);
        Assert.Equal(OnlineRole.Join, lobby.Lobby.role);

        var visited = new List<LobbyRow> { lobby.Lobby.markedRow };
        // Five steps down from Role pass the other four rows and come back to Role, so the rows
        // form a ring.
        for (int i = 0; i < 5; i++)
        {
            lobby.Press(Key.Pad1Down);
            visited.Add(lobby.Lobby.markedRow);
        }
        Assert.Equal([LobbyRow.Role, LobbyRow.Address, LobbyRow.Delay, LobbyRow.Device, LobbyRow.Mode, LobbyRow.Role], visited);

        lobby.Press(Key.Down);
        Assert.Equal(LobbyRow.Address, lobby.Lobby.markedRow);
        // A pad spells "B2": X adds an A, Right steps it on to B, X adds another, Left steps it back round to 2.
        lobby.Press(Key.Pad1X);
        lobby.Press(Key.Pad1Right);
        lobby.Press(Key.Pad2X);
        // Going left from A runs backwards round the end of the ring to 2. The four steps beyond
        // the alphabet's own count are for characters that the pad can enter but a room code never
        // holds.
        foreach (var _ in Enumerable.Range(0, RoomCodes.Alphabet.Length - RoomCodes.Alphabet.IndexOf('2') + 4)) lobby.Press(Key.Left);
        Assert.Equal("B2", lobby.Lobby.typed);
        lobby.Type("x:");
        // Backspace removes the colon and the pad's Y the x, one character each, which leaves B2
        // again.
        lobby.Press(Key.Backspace);
        lobby.Press(Key.Pad1Y);
        Assert.Equal("B2", lobby.Lobby.typed);
        // The underscore is a caret drawn in the field; it is not part of the typed text.
        Assert.Equal("B2_", lobby.Lobby.fieldText!.Content);

        lobby.Press(Key.Down);
        lobby.Press(Key.Right);
        lobby.Press(Key.Right);
        // Two steps right raise the delay from 0 to 2, and it is stored at once, before any match
        // starts.
        Assert.Equal(2, lobby.World.Platform.Prefs.GetInt(OnlinePrefs.InputDelayKey));
        // Online the other player's device is not this machine's: any of the four will do, even player 2's.
        lobby.Press(Key.Down);
        // Three steps left from KeysLeft go by Pad2 and Pad1 to KeysRight. Had the guest's device
        // been stepped over, they would have ended on KeysLeft.
        foreach (var _ in Enumerable.Range(0, 3)) lobby.Press(Key.Left);
        Assert.Equal(VersusDevice.KeysRight, VersusSetup.hostDevice);

        lobby.Press(Key.Escape);
        Assert.False(lobby.Lobby.online);
        // Back on the offline page both players share this machine, so the clash allowed online
        // must be gone.
        Assert.NotEqual(VersusSetup.hostDevice, VersusSetup.guestDevice);
        Assert.Equal(MatchPhase.lobby, lobby.Match.phase);
    }

    /// <summary>
    /// A bare IPv6 address has several colons, so it is taken whole with the default port, and it
    /// needs brackets to carry one; brackets around an IPv4 address are refused. 65536 is a number
    /// out of range, but 99999999999 and -1 count as malformed. So do "7" and "1.2.3", which some
    /// parsers accept as short IPv4 forms.
    /// </summary>
    public static TheoryData<string, PeerAddressProblem, string, int> Addresses => new()
    {
        { "192.168.1.20:7777", PeerAddressProblem.None, "192.168.1.20", 7777 },
        { " pc-in-the-hall ", PeerAddressProblem.None, "pc-in-the-hall", OnlineChoice.DefaultPort },
        { "[::1]:9000", PeerAddressProblem.None, "::1", 9000 },
        { "fe80::1", PeerAddressProblem.None, "fe80::1", OnlineChoice.DefaultPort },
        { "10.0.0.2:65535", PeerAddressProblem.None, "10.0.0.2", 65535 },
        { "10.0.0.2:65536", PeerAddressProblem.PortOutOfRange, "", 0 },
        { "10.0.0.2:99999999999", PeerAddressProblem.Malformed, "", 0 },
        { "10.0.0.2:-1", PeerAddressProblem.Malformed, "", 0 },
        { "10.0.0.2:80x", PeerAddressProblem.Malformed, "", 0 },
        { "7", PeerAddressProblem.Malformed, "", 0 },
        { "1.2.3", PeerAddressProblem.Malformed, "", 0 },
        { "a b", PeerAddressProblem.Malformed, "", 0 },
        { "[::1]x", PeerAddressProblem.Malformed, "", 0 },
        { "[10.0.0.2]:80", PeerAddressProblem.Malformed, "", 0 },
        { "", PeerAddressProblem.Malformed, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void A_typed_address_gives_its_host_and_port_or_says_what_is_wrong(string text, PeerAddressProblem problem, string host, int port)
    {
        Assert.Equal(problem, PeerAddress.Parse(text, out var parsedHost, out int parsedPort));
        // A refused text has no host or port to compare.
        if (problem != PeerAddressProblem.None) return;
        Assert.Equal((host, port), (parsedHost, parsedPort));
    }
}
