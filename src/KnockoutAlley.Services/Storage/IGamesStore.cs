namespace KnockoutAlley.Services.Storage;

/// <summary>
/// The games service's data: players with their sign-in tokens, achievement progress, leaderboard scores
/// and saved games. Tokens arrive here only as hashes; every read and write names the player it is for.
/// </summary>
public interface IGamesStore
{
    /// <summary>Makes the player; false when the name (by its key) is already taken.</summary>
    bool CreatePlayer(GamesPlayer player);

    /// <summary>The player whose name has this key, with his password hash; null when none.</summary>
    GamesPlayer? FindPlayerByName(string nameKey);

    void AddToken(string tokenHash, string playerId);

    /// <summary>The player a token hash signs in; null for an unknown or revoked token.</summary>
    GamesPlayer? PlayerOfToken(string tokenHash);

    void RemoveToken(string tokenHash);

    /// <summary>The steps done of each achievement the player has progressed in.</summary>
    IReadOnlyDictionary<string, int> AchievementSteps(string playerId);

    /// <summary>Raises the achievement's steps to <paramref name="steps"/>, never lowering them; the steps now stored.</summary>
    int RaiseAchievementSteps(string playerId, string achievementId, int steps);

    /// <summary>Adds steps, never beyond <paramref name="totalSteps"/>; the steps now stored.</summary>
    int AddAchievementSteps(string playerId, string achievementId, int steps, int totalSteps);

    /// <summary>
    /// Keeps the better of the stored and the new score, with the difficulty it was reached at; the
    /// player's best and rank after it.
    /// </summary>
    LeaderboardEntry SubmitScore(string leaderboardId, string playerId, long score, string difficulty);

    /// <summary>The best scores, best first; equal scores in the order they were reached.</summary>
    IReadOnlyList<LeaderboardEntry> TopScores(string leaderboardId, int count);

    /// <summary>The player's best and rank; null when he has no score there.</summary>
    LeaderboardEntry? PlayerScore(string leaderboardId, string playerId);

    SavedGame? ReadSave(string playerId, string name);

    /// <summary>Stores the save only when its version is newer than the stored one; whether it was stored.</summary>
    bool WriteSave(string playerId, SavedGame save);
}

public sealed record GamesPlayer(string PlayerId, string DisplayName, string NameKey, string PasswordHash);

/// <summary>
/// One place on a leaderboard, with the difficulty its score was reached at; ranks count the players with
/// a better score, so ties share one.
/// </summary>
public sealed record LeaderboardEntry(long Rank, string PlayerId, string DisplayName, long Score, string Difficulty);

public sealed record SavedGame(string Name, long Version, byte[] Data, string ModifiedAt);
