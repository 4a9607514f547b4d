namespace KnockoutAlley.Platform;

/// <summary>One achievement as the games service's screen shows it.</summary>
public sealed record AchievementView(string Id, string Name, string Description, double Percent, bool Unlocked);

/// <summary>One place of the leaderboard's top, with the difficulty its score was reached at.</summary>
public sealed record LeaderboardRow(long Rank, string DisplayName, long Score, string Difficulty, bool Own);

/// <summary>A leaderboard as its screen shows it: the top and the player's own place (null when he has no score).</summary>
public sealed record LeaderboardView(string Name, IReadOnlyList<LeaderboardRow> Top, long? OwnRank, long? OwnScore);
