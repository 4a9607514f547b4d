namespace KnockoutAlley.Fight;

/// <summary>
/// The lobby before a two-player match. Its first row chooses a match on this device or online; the local
/// page hands each player a device, the online page chooses hosting or joining, where to join, the input
/// delay and this player's device. Up and Down mark a row, Left and Right change it, Tab rebinds the
/// marked player's half of the keyboard, Enter starts, Escape goes back a step. Setting
/// <see cref="VersusSetup"/> and starting the match is all it does.
/// </summary>
public sealed partial class VersusLobby : Component
{
    public const string AskKey = "Press a key for:";
    public const string LocalHint = "↑ / ↓ row  ·  ← / → change  ·  Tab: keys  ·  Enter: fight  ·  Escape: back";
    public const string OnlineHint = "↑ / ↓ row  ·  ← / → change  ·  Tab: keys  ·  Enter: start  ·  Escape: back";

    // The choice buttons (local or online, host or join, a delay) are painted white and tinted: the chosen
    // one in the lobby's gold, the others in the steel of the plain buttons.
    public static readonly Color Chosen = Color.Hex("#D9861A");
    public static readonly Color NotChosen = Color.Hex("#2C3350");

    private static readonly LobbyRow[] LocalRows = [LobbyRow.Mode, LobbyRow.Player1, LobbyRow.Player2];
    private static readonly LobbyRow[] HostRows = [LobbyRow.Mode, LobbyRow.Role, LobbyRow.Delay, LobbyRow.Device];
    private static readonly LobbyRow[] JoinRows = [LobbyRow.Mode, LobbyRow.Role, LobbyRow.Address, LobbyRow.Delay, LobbyRow.Device];

    public MultiPlayerMatch? match;
    public MatchHud? hud;
    public LobbyRow markedRow = LobbyRow.Player1;
    public bool online;
    public OnlineRole role = OnlineRole.Host;
    public int inputDelay;
    /// <summary>The move whose key is asked for while a keyboard half is rebound; -1 when none is.</summary>
    public int rebindingMove = -1;
    private readonly Key[] _chosen = new Key[VersusControls.Moves.Length];

    private bool Open => match is { phase: MatchPhase.lobby };

    private LobbyRow[] Rows => !online ? LocalRows : role == OnlineRole.Host ? HostRows : JoinRows;

    protected override void Start()
    {
        VersusKeyPrefs.Load(World);
        inputDelay = OnlinePrefs.InputDelay(World);
        typed = OnlinePrefs.Join(World);
        ShowPage();
    }

    protected override void Update()
    {
        if (!Open) return;
        PollRooms();
        var input = World.Input;
        if (input.BackPressed)
        {
            input.AnswerBack();
            if (rebindingMove >= 0) EndRebinding();
            else StepBack();
            return;
        }
        if (rebindingMove >= 0)
        {
            TakeKey();
            return;
        }
        if (online && role == OnlineRole.Join && TypeInto(input)) return;
        if (input.GetKeyDown(Key.Enter) || (markedRow != LobbyRow.Address && input.GetKeyDown(Key.Space))) Fight();
        else if (input.GetKeyDown(Key.Tab)) Rebind(markedRow);
        else if (input.GetKeyDown(Key.Up)) MarkNext(-1);
        else if (input.GetKeyDown(Key.Down)) MarkNext(1);
        else if (input.GetKeyDown(Key.Left)) Change(markedRow, -1);
        else if (input.GetKeyDown(Key.Right)) Change(markedRow, 1);
    }

    /// <summary>The fight button: a local match starts here; an online one opens the match scene once its peer is known.</summary>
    public void Fight()
    {
        if (!Open || rebindingMove >= 0) return;
        if (!online)
        {
            VersusSetup.online = null;
            match!.BeginMatch();
        }
        else if (role == OnlineRole.Host) StartHosting();
        else StartJoining();
    }

    /// <summary>The back button and Escape: the online page goes back to the local one, the local page to the menu.</summary>
    public void Back()
    {
        if (Open && rebindingMove < 0) StepBack();
    }

    private void StepBack()
    {
        if (CancelLookUp()) return;
        if (online) ChooseLocal();
        else Buttons.myScript?.OnMenuClick();
    }

    public void ChooseLocal() => ChooseMode(false);

    public void ChooseOnline() => ChooseMode(true);

    public void ChangeHost() => Change(LobbyRow.Player1, 1);

    public void ChangeGuest() => Change(LobbyRow.Player2, 1);

    public void ChangeOwnDevice() => Change(LobbyRow.Device, 1);

    public void RebindHost() => Rebind(LobbyRow.Player1);

    public void RebindGuest() => Rebind(LobbyRow.Player2);

    public void RebindOwnDevice() => Rebind(LobbyRow.Device);

    private void ChooseMode(bool onlinePicked)
    {
        if (!Open || rebindingMove >= 0 || online == onlinePicked) return;
        CancelLookUp();
        if (!onlinePicked) CloseRoom();
        online = onlinePicked;
        // Two players cannot share a device on one machine; online, the other player's device is not ours to mind.
        if (!online && VersusSetup.guestDevice == VersusSetup.hostDevice)
            VersusSetup.guestDevice = VersusSetup.Next(VersusSetup.guestDevice, VersusSetup.hostDevice, 1);
        markedRow = LobbyRow.Mode;
        ShowPage();
    }

    private void Change(LobbyRow row, int direction)
    {
        if (!Open || rebindingMove >= 0) return;
        Mark(row);
        switch (row)
        {
            case LobbyRow.Mode: ChooseMode(!online); break;
            case LobbyRow.Player1: VersusSetup.hostDevice = VersusSetup.Next(VersusSetup.hostDevice, VersusSetup.guestDevice, direction); break;
            case LobbyRow.Player2: VersusSetup.guestDevice = VersusSetup.Next(VersusSetup.guestDevice, VersusSetup.hostDevice, direction); break;
            case LobbyRow.Device: VersusSetup.hostDevice = VersusSetup.Next(VersusSetup.hostDevice, VersusSetup.hostDevice, direction); break;
            case LobbyRow.Role: ChooseRole(role == OnlineRole.Host ? OnlineRole.Join : OnlineRole.Host); break;
            case LobbyRow.Delay: ChooseDelay(Math.Clamp(inputDelay + direction, 0, OnlineChoice.MaxInputDelay)); break;
            case LobbyRow.Address: CycleLastCharacter(direction); break;
        }
        ShowDevices();
    }

    private void MarkNext(int direction)
    {
        var rows = Rows;
        int at = Array.IndexOf(rows, markedRow);
        Mark(rows[((at < 0 ? 0 : at) + direction + rows.Length) % rows.Length]);
    }

    private void Mark(LobbyRow row)
    {
        markedRow = row;
        for (int i = 0; i < rowMarks.Length; i++) rowMarks[i].SceneObject.SetActive((LobbyRow)i == row);
        ShowTyped();
    }

    private VersusDevice DeviceOf(LobbyRow row) => row == LobbyRow.Player2 ? VersusSetup.guestDevice : VersusSetup.hostDevice;

    /// <summary>Asks the marked player for a key per move; only a player on a half of the keyboard has keys to rebind.</summary>
    private void Rebind(LobbyRow row)
    {
        if (!Open || rebindingMove >= 0 || row is not (LobbyRow.Player1 or LobbyRow.Player2 or LobbyRow.Device)) return;
        if (DeviceOf(row) is not (VersusDevice.KeysLeft or VersusDevice.KeysRight)) return;
        Mark(row);
        rebindingMove = 0;
        Ask();
    }

    /// <summary>A letter or an arrow that the other half does not hold and this one has not taken yet.</summary>
    private void TakeKey()
    {
        bool left = DeviceOf(markedRow) == VersusDevice.KeysLeft;
        var other = left ? VersusControls.RightKeys : VersusControls.LeftKeys;
        for (var key = Key.None; key <= Key.Z; key++)
        {
            if (!VersusControls.Bindable(key) || !World.Input.GetKeyDown(key)) continue;
            if (Array.IndexOf(other, key) >= 0 || Array.IndexOf(_chosen, key, 0, rebindingMove) >= 0) continue;
            _chosen[rebindingMove++] = key;
            if (rebindingMove < _chosen.Length)
            {
                Ask();
                return;
            }
            if (left) VersusControls.Use(_chosen, VersusControls.RightKeys);
            else VersusControls.Use(VersusControls.LeftKeys, _chosen);
            VersusKeyPrefs.Save(World);
            EndRebinding();
            return;
        }
    }

    private void Ask()
    {
        if (prompt != null) prompt.Content = LocalizedText.Of(AskKey) + " " + LocalizedText.Of(VersusControls.Moves[rebindingMove].Name);
    }

    private void EndRebinding()
    {
        rebindingMove = -1;
        ShowHint();
        ShowDevices();
    }

    private void ShowHint()
    {
        if (prompt != null) LocalizedText.Show(prompt, online ? OnlineHint : LocalHint);
    }

    private void ShowDevices()
    {
        hud?.ShowDevices();
        if (deviceText != null) LocalizedText.Show(deviceText, VersusControls.Name(VersusSetup.hostDevice));
    }

    /// <summary>The page of the chosen mode and role, with the marked row, the chosen buttons lit and the message of the moment.</summary>
    private void ShowPage()
    {
        localPage?.SetActive(!online);
        onlinePage?.SetActive(online);
        hostInfo?.SetActive(online && role == OnlineRole.Host);
        joinField?.SetActive(online && role == OnlineRole.Join);
        Light(localButton, !online);
        Light(onlineButton, online);
        Light(hostButton, role == OnlineRole.Host);
        Light(joinButton, role == OnlineRole.Join);
        for (int i = 0; i < delayButtons.Length; i++) Light(delayButtons[i], i == inputDelay);
        if (fightCaption != null) LocalizedText.Show(fightCaption, !online ? "FIGHT!" : role == OnlineRole.Host ? "HOST" : "JOIN");
        if (Array.IndexOf(Rows, markedRow) < 0) markedRow = LobbyRow.Mode;
        Mark(markedRow);
        ShowHint();
        ShowDevices();
        ShowTyped();
        ShowRoom();
        Say(message);
    }

    private static void Light(Button? button, bool on)
    {
        if (button?.SceneObject.GetComponent<Image>() is { } plate) plate.Color = on ? Chosen : NotChosen;
    }
}
