
namespace KnockoutAlley.Fight;

/// <summary>
/// A gamepad that goes while a round of a local two-player match is on stops the match, as it stops a fight
/// of one's own: time stands, no move or blow counts, and a page names the player whose pad is gone. The
/// match goes on once every pad that went has come back and its Start has been pressed. Escape still
/// leaves for the menu. An online match is one simulation on two machines and cannot stand on one side
/// alone, so this watches local matches only.
/// </summary>
public sealed class LostPadPause : Component
{
    public MultiPlayerMatch? match;
    public MatchHud? hud;

    /// <summary>For each side, whether its pad is gone; the snapshot shows them.</summary>
    public bool hostPadGone;
    public bool guestPadGone;

    private float _timeScale = 1f;

    public bool Paused => hostPadGone || guestPadGone;

    protected override void Update()
    {
        if (match == null || VersusSetup.online != null) return;
        var input = World.Input;
        if (!Paused && !match.InRound) return;
        var before = (hostPadGone, guestPadGone);
        bool wasPaused = Paused;
        Watch(input, VersusSetup.hostDevice, ref hostPadGone);
        Watch(input, VersusSetup.guestDevice, ref guestPadGone);
        if (before == (hostPadGone, guestPadGone)) return;
        if (!wasPaused) Stop();
        else if (!Paused) Resume();
        // One of two gone pads came back: the page names the one still missing.
        else ShowPage();
    }

    /// <summary>The side's pad going marks it gone; a gone pad's Start marks it back.</summary>
    private void Watch(InputSystem input, VersusDevice device, ref bool gone)
    {
        if (Pad(device) is not int pad) return;
        if (input.GetKeyDown(PadKeys.Unplugged(pad))) gone = true;
        else if (gone && input.GetKeyDown(PadKeys.Button(pad, GamepadButton.Start))) gone = false;
    }

    private static int? Pad(VersusDevice device) => device switch
    {
        VersusDevice.Pad1 => 0,
        VersusDevice.Pad2 => 1,
        _ => null,
    };

    private void Stop()
    {
        _timeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        match!.paused = true;
        ShowPage();
        World.Log.Info($"Match paused: {Message()}.");
    }

    private void Resume()
    {
        World.Time.TimeScale = _timeScale;
        match!.paused = false;
        hud?.ShowPadPause(false, "");
        World.Log.Info("Match resumed: the gamepads are back.");
    }

    private void ShowPage() => hud?.ShowPadPause(true, Message());

    private string Message() => (hostPadGone, guestPadGone) switch
    {
        (true, true) => "BOTH GAMEPADS ARE GONE",
        (true, false) => "THE GAMEPAD OF " + MultiPlayerMatch.PlayerName(MatchSide.Host) + " IS GONE",
        _ => "THE GAMEPAD OF " + MultiPlayerMatch.PlayerName(MatchSide.Guest) + " IS GONE",
    };
}
