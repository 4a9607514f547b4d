
namespace KnockoutAlley.Fight;

/// <summary>
/// A running fight opens its pause page when the game leaves the player's sight (the window loses focus or
/// is minimised), so no fight goes on unattended behind another window. Coming back leaves it paused: the
/// player resumes when ready.
/// </summary>
public sealed class PauseWhenAway : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        var hud = UiManager.mee;
        var buttons = Buttons.myScript;
        if (hud == null || buttons == null || hud.HoldsTime || hud.playAreaUi is not { ActiveSelf: true }) return;
        if (GameManager._instance is { StillUndecided: false }) return;
        buttons.OnPauseClick();
        World.Log.Info("Fight paused: the window lost focus.");
    }
}
