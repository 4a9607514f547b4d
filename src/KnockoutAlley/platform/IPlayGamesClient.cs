namespace KnockoutAlley.Platform;

/// <summary>
/// The games service's client as the game uses it: sign-in, achievements, the leaderboard, its own
/// screens and saved games. Every answer comes later, on the main thread.
/// </summary>
[NotRolledBack]
public interface IPlayGamesClient
{
    /// <summary>The configuration the client runs with; a new one replaces the last.</summary>
    void InitializeInstance(PlayGamesClientConfiguration configuration);

    bool DebugLogEnabled { get; set; }

    /// <summary>Makes this client the game's social platform.</summary>
    void Activate();

    /// <summary>Whether this installation holds a player's credential, so a sign-in needs no dialog.</summary>
    bool HasCredential { get; }

    /// <summary>Whether the last authentication succeeded and no sign-out followed.</summary>
    bool IsAuthenticated { get; }

    /// <summary>
    /// Signs the player in: with the stored credential, or else through the sign-in dialog, unless
    /// <paramref name="silent"/>, when having no usable credential is a failure.
    /// </summary>
    void Authenticate(Action<bool, string> completed, bool silent = false);

    void SignOut();

    /// <summary>Reports a score with the difficulty it was reached at (one of the difficulty table's names).</summary>
    void ReportScore(string leaderboardId, long score, string difficulty, Action<bool> completed);

    /// <summary>Reports an achievement's progress in percent; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> completed);

    void IncrementAchievement(string achievementId, int steps, Action<bool> completed);

    void ShowAchievementsUI();

    void ShowLeaderboardUI(string leaderboardId);

    ISavedGameClient SavedGame { get; }
}

/// <summary>The client's options; the game asks for none.</summary>
public sealed record PlayGamesClientConfiguration;
