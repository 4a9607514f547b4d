
namespace KnockoutAlley.Fight;

/// <summary>
/// The lobby before a two-player match: local play (online is not offered yet) and who fights with which
/// device. Up and Down mark a player, Left and Right change the marked player's device, Tab rebinds the
/// marked player's half of the keyboard, Enter fights, Escape goes back to the menu.
/// </summary>
public sealed class VersusLobby : Component
{
    public const string AskKey = "Press a key for:";

    public MultiPlayerMatch? match;
    public MatchHud? hud;
    /// <summary>The marked player's row: 0 player 1, 1 player 2.</summary>
    public int markedRow;
    public Image[] rowMarks = [];
    /// <summary>Under the rows: the lobby's keys, or while rebinding the move that waits for its key.</summary>
    public Text? prompt;
    public string hint = "";
    /// <summary>The move whose key is asked for while a keyboard half is rebound; -1 when none is.</summary>
    public int rebindingMove = -1;
    private readonly Key[] _chosen = new Key[VersusControls.Moves.Length];

    private bool Open => match is { phase: MatchPhase.lobby };

    protected override void Start() => VersusKeyPrefs.Load(World);

    protected override void Update()
    {
        if (!Open) return;
        var input = World.Input;
        if (input.BackPressed)
        {
            input.AnswerBack();
            if (rebindingMove >= 0) EndRebinding();
            else Back();
            return;
        }
        if (rebindingMove >= 0) TakeKey();
        else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) Fight();
        else if (input.GetKeyDown(Key.Tab)) Rebind(markedRow);
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down)) Mark(1 - markedRow);
        else if (input.GetKeyDown(Key.Left)) Change(markedRow, -1);
        else if (input.GetKeyDown(Key.Right)) Change(markedRow, 1);
    }

    public void Fight()
    {
        if (Open && rebindingMove < 0) match!.BeginMatch();
    }

    public void Back()
    {
        if (Open && rebindingMove < 0) Buttons.myScript?.OnMenuClick();
    }

    public void ChangeHost() => Change(0, 1);

    public void ChangeGuest() => Change(1, 1);

    public void RebindHost() => Rebind(0);

    public void RebindGuest() => Rebind(1);

    private void Change(int row, int direction)
    {
        if (!Open || rebindingMove >= 0) return;
        Mark(row);
        if (row == 0) VersusSetup.hostDevice = VersusSetup.Next(VersusSetup.hostDevice, VersusSetup.guestDevice, direction);
        else VersusSetup.guestDevice = VersusSetup.Next(VersusSetup.guestDevice, VersusSetup.hostDevice, direction);
        hud?.ShowDevices();
    }

    private void Mark(int row)
    {
        markedRow = row;
        for (int i = 0; i < rowMarks.Length; i++) rowMarks[i].SceneObject.SetActive(i == row);
    }

    private VersusDevice DeviceOf(int row) => row == 0 ? VersusSetup.hostDevice : VersusSetup.guestDevice;

    /// <summary>Asks the marked player for a key per move; only a player on a half of the keyboard has keys to rebind.</summary>
    private void Rebind(int row)
    {
        if (!Open || rebindingMove >= 0 || DeviceOf(row) is not (VersusDevice.KeysLeft or VersusDevice.KeysRight)) return;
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
        if (prompt != null) prompt.Content = LocalizedText.Of(hint);
        hud?.ShowDevices();
    }
}
