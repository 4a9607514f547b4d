/*
 * Keeps player accounts, sign-in tokens, achievement steps, leaderboard scores and saved games in
 * SQLite. Each call opens its own connection and binds its values as named parameters through
 * Command. Changes go through Run, which gives the number of rows changed, or Scalar, which gives
 * the value a RETURNING clause hands back; both execute under one lock, while reads take no lock.
 * The rules on which value wins (highest steps, best score, newest save version) sit in the upsert
 * statements themselves, so concurrent callers cannot slip between a check and a write.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Storage;

/// <summary>The games service's tables (see <see cref="IGamesStore"/>). Each change is one statement, so it is whole or not at all.</summary>
public sealed partial class SqliteBackendStore
{
    /// <summary>
    /// SQLite's primary result code for a failed constraint of whatever kind, not for uniqueness
    /// alone.
    /// </summary>
    private const int UniqueViolation = 19; // SQLITE_CONSTRAINT

    /// <summary>
    /// The insert itself is the test for a taken player, so no lookup is needed first and two
    /// simultaneous registrations cannot both pass one. False means a constraint refused the row
    /// and nothing was stored; other database errors reach the caller.
    /// </summary>
    public bool CreatePlayer(GamesPlayer player)
    {
        try
        {
            Run("""
                INSERT INTO games_players (player_id, display_name, name_key, password_hash, created_at)
                VALUES ($id, $name, $key, $hash, $at)
                """, ("$id", player.PlayerId), ("$name", player.DisplayName), ("$key", player.NameKey), ("$hash", player.PasswordHash), ("$at", Now()));
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == UniqueViolation)
        {
            return false;
        }
    }

    /// <summary>
    /// Matches the stored key as given, so the caller must derive nameKey the same way as when the
    /// player was created. Null when no player has it.
    /// </summary>
    public GamesPlayer? FindPlayerByName(string nameKey)
        => ReadPlayer("SELECT player_id, display_name, name_key, password_hash FROM games_players WHERE name_key = $key", ("$key", nameKey));

    public void AddToken(string tokenHash, string playerId)
        => Run("INSERT INTO games_tokens (token_hash, player_id, created_at) VALUES ($hash, $id, $at)", ("$hash", tokenHash), ("$id", playerId), ("$at", Now()));

    /// <summary>
    /// The join yields a player only while both the token's row and the player's row exist;
    /// otherwise the result is null. The argument is the hash stored by AddToken, not the token
    /// itself.
    /// </summary>
    public GamesPlayer? PlayerOfToken(string tokenHash) => ReadPlayer("""
        SELECT p.player_id, p.display_name, p.name_key, p.password_hash
        FROM games_tokens t JOIN games_players p ON p.player_id = t.player_id
        WHERE t.token_hash = $hash
        """, ("$hash", tokenHash));

    /// <summary>
    /// Removing a hash that is not stored changes nothing and raises no error.
    /// </summary>
    public void RemoveToken(string tokenHash) => Run("DELETE FROM games_tokens WHERE token_hash = $hash", ("$hash", tokenHash));

    /// <summary>
    /// Holds only achievements that have a row, so a missing key means no steps were ever stored,
    /// and an unknown player gives an empty dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, int> AchievementSteps(string playerId)
    {
        using var connection = Open();
        using var command = Command(connection, "SELECT achievement_id, steps FROM games_achievements WHERE player_id = $id", ("$id", playerId));
        using var reader = command.ExecuteReader();
        var steps = new Dictionary<string, int>();
        while (reader.Read()) steps[reader.GetString(0)] = reader.GetInt32(1);
        return steps;
    }

    /// <summary>
    /// Sets progress to an absolute value but never lowers it, and returns what is stored
    /// afterwards. With 5 stored, raising to 3 returns 5 and raising to 8 returns 8. No upper limit
    /// is applied here, unlike in AddAchievementSteps.
    /// </summary>
    public int RaiseAchievementSteps(string playerId, string achievementId, int steps) => Scalar<int>("""
        INSERT INTO games_achievements (player_id, achievement_id, steps) VALUES ($id, $achievement, $steps)
        ON CONFLICT (player_id, achievement_id) DO UPDATE SET steps =
            CASE WHEN excluded.steps > games_achievements.steps THEN excluded.steps ELSE games_achievements.steps END
        RETURNING steps
        """, ("$id", playerId), ("$achievement", achievementId), ("$steps", steps));

    /// <summary>
    /// Adds to the stored progress, capped at totalSteps, and returns the new value. With a total
    /// of 50, 40 stored and 15 added gives 50, not 55. The first insert needs its own cap, since
    /// the conflict branch does not run for it: 60 steps on a new row also store 50.
    /// </summary>
    public int AddAchievementSteps(string playerId, string achievementId, int steps, int totalSteps) => Scalar<int>("""
        INSERT INTO games_achievements (player_id, achievement_id, steps)
        VALUES ($id, $achievement, CASE WHEN $steps > $total THEN $total ELSE $steps END)
        ON CONFLICT (player_id, achievement_id) DO UPDATE SET steps =
            CASE WHEN games_achievements.steps + $steps > $total THEN $total ELSE games_achievements.steps + $steps END
        RETURNING steps
        """, ("$id", playerId), ("$achievement", achievementId), ("$steps", steps), ("$total", totalSteps));

    /// <summary>
    /// Keeps one row per player and board. The WHERE on the update leaves score, difficulty and
    /// time untouched when the new score is equal or lower, so the difficulty is that of the best
    /// score. The returned entry is the standing best, which may be higher than the score
    /// submitted.
    /// </summary>
    public LeaderboardEntry SubmitScore(string leaderboardId, string playerId, long score, string difficulty)
    {
        // A better score moves its time on, so among equal scores the one reached first stays ahead.
        Run("""
            INSERT INTO games_scores (leaderboard_id, player_id, score, difficulty, updated_at) VALUES ($board, $id, $score, $difficulty, $at)
            ON CONFLICT (leaderboard_id, player_id) DO UPDATE SET score = excluded.score, difficulty = excluded.difficulty, updated_at = excluded.updated_at
            WHERE excluded.score > games_scores.score
            """, ("$board", leaderboardId), ("$id", playerId), ("$score", score), ("$difficulty", difficulty), ("$at", Now()));
        // A separate read after the write. PlayerScore joins the players table, so the result is
        // non-null only if playerId has a row there.
        return PlayerScore(leaderboardId, playerId)!;
    }

    /// <summary>
    /// Rank is one more than the number of strictly higher scores on the whole board, so ties share
    /// a rank and the next one is skipped: 900, 700, 700, 500 rank 1, 2, 2, 4. The order within a
    /// tie goes by the earlier time, then by player id, which keeps the list stable between calls.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> TopScores(string leaderboardId, int count)
    {
        using var connection = Open();
        using var command = Command(connection, """
            SELECT s.player_id, p.display_name, s.score,
                   (SELECT COUNT(*) FROM games_scores b WHERE b.leaderboard_id = s.leaderboard_id AND b.score > s.score) + 1,
                   s.difficulty
            FROM games_scores s JOIN games_players p ON p.player_id = s.player_id
            WHERE s.leaderboard_id = $board
            ORDER BY s.score DESC, s.updated_at, s.player_id
            LIMIT $count
            """, ("$board", leaderboardId), ("$count", count));
        using var reader = command.ExecuteReader();
        var entries = new List<LeaderboardEntry>();
        while (reader.Read()) entries.Add(new LeaderboardEntry(reader.GetInt64(3), reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(4)));
        return entries;
    }

    /// <summary>
    /// Ranks the player by the same subquery as TopScores, so both report the same rank for the
    /// same data; change them together. Null when the player has no score on this board.
    /// </summary>
    public LeaderboardEntry? PlayerScore(string leaderboardId, string playerId)
    {
        using var connection = Open();
        using var command = Command(connection, """
            SELECT p.display_name, s.score,
                   (SELECT COUNT(*) FROM games_scores b WHERE b.leaderboard_id = s.leaderboard_id AND b.score > s.score) + 1,
                   s.difficulty
            FROM games_scores s JOIN games_players p ON p.player_id = s.player_id
            WHERE s.leaderboard_id = $board AND s.player_id = $id
            """, ("$board", leaderboardId), ("$id", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new LeaderboardEntry(reader.GetInt64(2), playerId, reader.GetString(0), reader.GetInt64(1), reader.GetString(3)) : null;
    }

    /// <summary>
    /// The data column holds Base64 text, as WriteSave stores it. Null when the player has no save
    /// of that name.
    /// </summary>
    public SavedGame? ReadSave(string playerId, string name)
    {
        using var connection = Open();
        using var command = Command(connection, "SELECT version, data, modified_at FROM games_saves WHERE player_id = $id AND name = $name",
            ("$id", playerId), ("$name", name));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new SavedGame(name, reader.GetInt64(0), Convert.FromBase64String(reader.GetString(1)), reader.GetString(2)) : null;
    }

    /// <summary>
    /// Replaces a save only with a strictly higher version. With version 4 stored, 5 is written and
    /// returns true, while 4 or 3 changes no row and returns false, so a caller working from an old
    /// copy cannot overwrite a newer one. The modification time is this machine's clock at the
    /// write, not a value from the save.
    /// </summary>
    public bool WriteSave(string playerId, SavedGame save) => Run("""
        INSERT INTO games_saves (player_id, name, version, data, modified_at) VALUES ($id, $name, $version, $data, $at)
        ON CONFLICT (player_id, name) DO UPDATE SET version = excluded.version, data = excluded.data, modified_at = excluded.modified_at
        WHERE excluded.version > games_saves.version
        """, ("$id", playerId), ("$name", save.Name), ("$version", save.Version), ("$data", Convert.ToBase64String(save.Data)), ("$at", Now())) == 1;

    /// <summary>
    /// Columns are read by position, so each query passed in must select id, display name, name key
    /// and password hash in that order.
    /// </summary>
    private GamesPlayer? ReadPlayer(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open();
        using var command = Command(connection, sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new GamesPlayer(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)) : null;
    }

    // Writes take turns here rather than in SQLite's busy handler, whose sleeps between retries would
    // stretch a leaderboard submission under load from a millisecond to hundreds.
    private readonly Lock _gamesWrites = new();

    /// <summary>
    /// Opening the connection and binding parameters happen before the lock, so writers wait only
    /// for each other's execution. The lock covers the writes made through Run and Scalar; the
    /// store's room and install-count writes do not take it and meet these in SQLite's own locking.
    /// </summary>
    private int Run(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open();
        using var command = Command(connection, sql, parameters);
        lock (_gamesWrites) return command.ExecuteNonQuery();
    }

    private T Scalar<T>(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open();
        using var command = Command(connection, sql, parameters);
        // SQLite returns integers as long, so the value is converted to T rather than cast; one
        // too large for T throws an OverflowException. The statement must return a row.
        lock (_gamesWrites) return (T)Convert.ChangeType(command.ExecuteScalar()!, typeof(T), CultureInfo.InvariantCulture);
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    // Sortable to the tick, so equal scores keep the order they were reached in.
    private static string Now() => DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture);
}
