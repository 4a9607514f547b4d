namespace KnockoutAlley.Services.Storage;

/// <summary>
/// The schema, as numbered steps applied in order at start. A step, once shipped, never changes: a new
/// table or column is a new step. The SQL is portable (SQLite and PostgreSQL). Numbers must rise: two
/// steps given one number (two changes written at once) stop the server rather than skip the second.
/// </summary>
internal static class Migrations
{
    public static readonly IReadOnlyList<(int Number, string Sql)> Steps =
    [
        (1, """
            CREATE TABLE install_counts (
                package_id VARCHAR(255) NOT NULL PRIMARY KEY,
                count BIGINT NOT NULL
            )
            """),
        (2, """
            CREATE TABLE analytics_events (
                event_id VARCHAR(36) NOT NULL PRIMARY KEY,
                package_id VARCHAR(255) NOT NULL,
                service VARCHAR(20) NOT NULL,
                name VARCHAR(100) NOT NULL,
                value DOUBLE PRECISION,
                parameters TEXT NOT NULL,
                occurred_at VARCHAR(40) NOT NULL,
                received_at VARCHAR(40) NOT NULL
            )
            """),
        (3, """
            CREATE TABLE games_players (
                player_id VARCHAR(32) NOT NULL PRIMARY KEY,
                display_name VARCHAR(64) NOT NULL,
                name_key VARCHAR(64) NOT NULL UNIQUE,
                password_hash VARCHAR(200) NOT NULL,
                created_at VARCHAR(40) NOT NULL
            );
            CREATE TABLE games_tokens (
                token_hash VARCHAR(64) NOT NULL PRIMARY KEY,
                player_id VARCHAR(32) NOT NULL REFERENCES games_players (player_id),
                created_at VARCHAR(40) NOT NULL
            );
            CREATE TABLE games_achievements (
                player_id VARCHAR(32) NOT NULL REFERENCES games_players (player_id),
                achievement_id VARCHAR(16) NOT NULL,
                steps INTEGER NOT NULL,
                PRIMARY KEY (player_id, achievement_id)
            );
            CREATE TABLE games_scores (
                leaderboard_id VARCHAR(16) NOT NULL,
                player_id VARCHAR(32) NOT NULL REFERENCES games_players (player_id),
                score BIGINT NOT NULL,
                updated_at VARCHAR(40) NOT NULL,
                PRIMARY KEY (leaderboard_id, player_id)
            );
            CREATE INDEX games_scores_by_score ON games_scores (leaderboard_id, score);
            CREATE TABLE games_saves (
                player_id VARCHAR(32) NOT NULL REFERENCES games_players (player_id),
                name VARCHAR(64) NOT NULL,
                version BIGINT NOT NULL,
                data TEXT NOT NULL,
                modified_at VARCHAR(40) NOT NULL,
                PRIMARY KEY (player_id, name)
            )
            """),
        // Scores from before the difficulty levels were played as the one difficulty there was.
        (4, """
            ALTER TABLE games_scores ADD COLUMN difficulty VARCHAR(10) NOT NULL DEFAULT 'Normal'
            """),
        (5, """
            CREATE TABLE rooms (
                code VARCHAR(6) NOT NULL PRIMARY KEY,
                address VARCHAR(45) NOT NULL,
                port INTEGER NOT NULL,
                host_token_hash VARCHAR(64) NOT NULL,
                expires_at VARCHAR(40) NOT NULL
            )
            """),
    ];

    /// <exception cref="InvalidOperationException">naming the step whose number does not rise</exception>
    internal static IReadOnlyList<(int Number, string Sql)> Checked(IReadOnlyList<(int Number, string Sql)> steps)
    {
        for (int i = 1; i < steps.Count; i++)
            if (steps[i].Number <= steps[i - 1].Number)
                throw new InvalidOperationException($"schema step {steps[i].Number} follows step {steps[i - 1].Number}: each step needs a number of its own, higher than the last");
        return steps;
    }
}
