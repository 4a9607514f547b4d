namespace KnockoutAlley.Services;

/// <summary>Achievements, the leaderboard and the games sign-in, as the game asks for them; without the games handler each does nothing.</summary>
public sealed partial class PluginManager
{
    private static GooglePlayGamesHandler? Games => GooglePlayGamesHandler.Instance;

    public void ShowAcheivments() => Games?.SignIn(GooglePlayGamesHandler.SignInType.ACHEIVMENTS);

    public void ShowLeaderboard() => Games?.SignIn(GooglePlayGamesHandler.SignInType.LEADERBOARD);

    public void UnlockAchievment(string achievementId) => Games?.ReportProgress(achievementId, 100);

    public void PushScoreToLeaderboard(string leaderboardId, long score) => Games?.ReportScore(leaderboardId, score);

    /// <summary>The sign-in button: signs out a signed-in player, and signs in anyone else without opening a screen.</summary>
    public void GoogleSignIn()
    {
        if (Games is not { } games) return;
        if (games.isSignIn) games.Logout();
        else games.SignIn(GooglePlayGamesHandler.SignInType.NONE);
    }

    public void GoogleSignInOnStart() => Games?.SignIn(GooglePlayGamesHandler.SignInType.NONE);

    public void OnSignIn(bool signedIn) => BridgeManager_Korvel.Instance?.OnSignInEvent(signedIn);

    public void OnSignOut(bool signedIn) => BridgeManager_Korvel.Instance?.OnSignInEvent(signedIn);
}
