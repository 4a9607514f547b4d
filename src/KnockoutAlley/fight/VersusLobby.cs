
namespace KnockoutAlley.Fight;

/// <summary>
/// The lobby before a two-player match: local play (online is not offered yet) and who fights with which
/// device. Up and Down mark a player, Left and Right change the marked player's device, Enter fights,
/// Escape goes back to the menu.
/// </summary>
public sealed class VersusLobby : Component
{
    public MultiPlayerMatch? match;
    public MatchHud? hud;
    /// <summary>The marked player's row: 0 player 1, 1 player 2.</summary>
    public int markedRow;
    public Image[] rowMarks = [];

    private bool Open => match is { phase: MatchPhase.lobby };

    protected override void Update()
    {
        if (!Open) return;
        var input = World.Input;
        if (input.BackPressed)
        {
            input.AnswerBack();
            Back();
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) Fight();
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down)) Mark(1 - markedRow);
        else if (input.GetKeyDown(Key.Left)) Change(markedRow, -1);
        else if (input.GetKeyDown(Key.Right)) Change(markedRow, 1);
    }

    public void Fight()
    {
        if (Open) match!.BeginMatch();
    }

    public void Back()
    {
        if (Open) Buttons.myScript?.OnMenuClick();
    }

    public void ChangeHost() => Change(0, 1);

    public void ChangeGuest() => Change(1, 1);

    private void Change(int row, int direction)
    {
        if (!Open) return;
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
}
