namespace KnockoutAlley.Fight;

/// <summary>
/// The lobby's online page. Hosting opens a room on our backend as soon as the page shows, so the code is
/// ready to read out; the room is closed again when the host steps away without starting. Joining takes a
/// room code (looked up on the backend) or an address with an optional port. Bad input and a silent
/// backend only say so: the typed text and every choice stay as they were.
/// </summary>
public sealed partial class VersusLobby
{
    public const int MaxTyped = 48;
    /// <summary>The characters a pad or a tap can put in the field, in the order Left and Right step through them.</summary>
    public const string PickableCharacters = RoomCodes.Alphabet + "01.:";

    public const string AskingForCode = "Asking the room server for a code…";
    public const string CodeReady = "Give the other player the room code, or your address.";
    public const string NoCodeServer = "The room server does not answer: give the other player your address.";
    public const string LookingUp = "Looking up the room…";
    public const string NoSuchRoom = "No open room has that code.";
    public const string NoJoinServer = "The room server does not answer: join by address and port instead.";
    public const string NotAnAddress = "That is not a room code or an address such as 192.168.1.20:7777.";
    public const string PortOutOfRange = "The port must be a number from 1 to 65535.";

    /// <summary>What has been typed into the join field.</summary>
    public string typed = "";
    /// <summary>The message under the rows (English; shown in the current language).</summary>
    public string message = "";
    public string hostAddress = "";
    public string roomCode = "";
    // The opened room's answer holds the token that closes it; kept out of a string field, so that a state
    // dump never writes the token out.
    private RoomCall? _room;
    private RoomCall? _opening;
    private RoomCall? _finding;
    // Once the match has the room its code must stay open for the joiner.
    private bool _roomHandedOver;
    private bool _roomAsked;

    /// <summary>The text with only the characters an address or a code is made of, at most <see cref="MaxTyped"/> of them.</summary>
    public static string Typeable(string text)
    {
        var kept = new string(text.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or ':' or '-' or '[' or ']').ToArray());
        return kept.Length > MaxTyped ? kept[..MaxTyped] : kept;
    }

    public void ChooseHost() => ChooseRole(OnlineRole.Host);

    public void ChooseJoin() => ChooseRole(OnlineRole.Join);

    public void ChooseDelay(int delay)
    {
        if (!Open || rebindingMove >= 0 || delay is < 0 or > OnlineChoice.MaxInputDelay) return;
        inputDelay = delay;
        OnlinePrefs.SaveInputDelay(World, delay);
        Mark(LobbyRow.Delay);
        ShowPage();
    }

    public void MarkField() => Mark(LobbyRow.Address);

    public void PreviousCharacter() => Change(LobbyRow.Address, -1);

    public void NextCharacter() => Change(LobbyRow.Address, 1);

    public void AddCharacter() => Edit(typed.Length < MaxTyped ? typed + PickableCharacters[0] : typed);

    public void RemoveCharacter() => Edit(typed.Length > 0 ? typed[..^1] : typed);

    private void ChooseRole(OnlineRole chosen)
    {
        if (!Open || rebindingMove >= 0 || !online) return;
        if (chosen != role)
        {
            CancelLookUp();
            CloseRoom();
            role = chosen;
            message = "";
        }
        Mark(LobbyRow.Role);
        ShowPage();
    }

    private void Edit(string text)
    {
        if (!Open || rebindingMove >= 0 || !online || role != OnlineRole.Join) return;
        Mark(LobbyRow.Address);
        if (text == typed) return;
        typed = text;
        message = "";
        ShowTyped();
        Say(message);
    }

    /// <summary>The last character one step along <see cref="PickableCharacters"/>; an empty field starts with the first.</summary>
    private void CycleLastCharacter(int direction)
    {
        if (typed.Length == 0)
        {
            Edit(PickableCharacters[0].ToString());
            return;
        }
        int at = PickableCharacters.IndexOf(char.ToUpperInvariant(typed[^1]));
        int next = ((at < 0 ? 0 : at + direction) % PickableCharacters.Length + PickableCharacters.Length) % PickableCharacters.Length;
        Edit(typed[..^1] + PickableCharacters[next]);
    }

    /// <summary>Typing, Backspace and a pad's X and Y on the join page; true when this tick's keys went into the field.</summary>
    private bool TypeInto(InputSystem input)
    {
        var chars = Typeable(input.TypedText);
        if (chars.Length > 0)
        {
            Edit(Typeable(typed + chars));
            return true;
        }
        if (input.GetKeyDown(Key.Backspace) || (markedRow == LobbyRow.Address && PadDown(input, Key.Pad1Y)))
        {
            RemoveCharacter();
            return true;
        }
        if (markedRow == LobbyRow.Address && PadDown(input, Key.Pad1X))
        {
            AddCharacter();
            return true;
        }
        return false;
    }

    private static bool PadDown(InputSystem input, Key pad1Key)
    {
        for (int pad = 0; pad < PadKeys.Pads; pad++)
            if (input.GetKeyDown(PadKeys.ForPad(pad, pad1Key))) return true;
        return false;
    }

    private void StartHosting()
    {
        if (_opening is { IsDone: false }) return;
        _roomHandedOver = true;
        VersusSetup.online = new OnlineChoice(OnlineRole.Host, hostAddress, OnlineChoice.DefaultPort, roomCode, inputDelay);
        OpenMatch();
    }

    private void StartJoining()
    {
        if (_finding != null) return;
        OnlinePrefs.SaveJoin(World, typed);
        if (RoomCodes.Normalise(typed) is { } code)
        {
            _finding = RoomCodes.Join(World, code);
            message = LookingUp;
            PollRooms();
            Say(message);
            return;
        }
        var problem = PeerAddress.Parse(typed, out var host, out int port);
        if (problem != PeerAddressProblem.None)
        {
            Say(problem == PeerAddressProblem.PortOutOfRange ? PortOutOfRange : NotAnAddress);
            return;
        }
        VersusSetup.online = new OnlineChoice(OnlineRole.Join, host, port, "", inputDelay);
        OpenMatch();
    }

    private void OpenMatch() => World.Scenes.LoadScene(Buttons.MultiPlayerScene);

    /// <summary>Reads the backend's answers when they have come, on the lobby's own frame.</summary>
    private void PollRooms()
    {
        if (!online) return;
        if (role == OnlineRole.Host && !_roomAsked)
        {
            _roomAsked = true;
            if (hostAddress.Length == 0) hostAddress = LocalAddress.Find();
            _opening = RoomCodes.Open(World, OnlineChoice.DefaultPort);
            message = AskingForCode;
            ShowRoom();
            Say(message);
        }
        if (_opening is { IsDone: true } opened)
        {
            _opening = null;
            if (opened.Outcome == RoomOutcome.Opened)
            {
                roomCode = opened.Code;
                _room = opened;
            }
            Say(roomCode.Length > 0 ? CodeReady : NoCodeServer);
            ShowRoom();
        }
        if (_finding is { IsDone: true } found)
        {
            _finding = null;
            switch (found.Outcome)
            {
                case RoomOutcome.Found:
                    VersusSetup.online = new OnlineChoice(OnlineRole.Join, found.Address, found.Port, RoomCodes.Normalise(typed) ?? "", inputDelay);
                    OpenMatch();
                    break;
                case RoomOutcome.NoSuchRoom: Say(NoSuchRoom); break;
                default: Say(NoJoinServer); break;
            }
        }
    }

    /// <summary>Stops waiting for a room's host; true when a look-up was under way.</summary>
    private bool CancelLookUp()
    {
        if (_finding == null) return false;
        _finding = null;
        Say("");
        return true;
    }

    /// <summary>Closes the room this host opened, unless the match has it; a code asked for but not come yet is forgotten.</summary>
    private void CloseRoom()
    {
        _opening = null;
        _roomAsked = false;
        if (_room != null && !_roomHandedOver) RoomCodes.Close(World, _room.Code, _room.HostToken);
        _room = null;
        roomCode = "";
        if (message is AskingForCode or CodeReady or NoCodeServer) message = "";
    }

    protected override void OnDisable() => CloseRoom();

    private void ShowTyped()
    {
        if (fieldText != null) fieldText.Content = typed + (markedRow == LobbyRow.Address ? "_" : "");
    }

    private void ShowRoom()
    {
        if (hostAddressText != null) hostAddressText.Content = hostAddress.Length == 0 ? "" : hostAddress + " : " + OnlineChoice.DefaultPort;
        if (roomCodeText != null) roomCodeText.Content = roomCode.Length > 0 ? roomCode : _opening != null ? "…" : "–";
    }

    private void Say(string english)
    {
        message = english;
        if (messageText != null) LocalizedText.Show(messageText, english);
    }
}
