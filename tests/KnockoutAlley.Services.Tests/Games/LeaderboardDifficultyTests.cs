/*
 * Submits scores over HTTP and reads the board back, to check that score and difficulty change
 * together or not at all. The first two tests run a server on the temporary folder and compare the
 * listing through Rows. The last one bypasses HTTP: it builds an older database by hand with
 * Execute, then opens SqliteBackendStore on it so that the remaining migrations run over existing
 * rows.
 */
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Tests.Games;

/// <summary>The leaderboard keeps, beside each player's best score, the difficulty that score was reached at.</summary>
public sealed class LeaderboardDifficultyTests : IDisposable
{
    private const string Board = "/games/leaderboards/" + GamesCatalogue.BestFighter;
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each of the four difficulties appears once as played and once as other. The first row makes
    /// the losing score the harder one and the rest make it the easier one, so difficulty must not
    /// influence which score wins.
    /// </summary>
    [Theory]
    [InlineData("Easy", "Expert")]
    [InlineData("Normal", "Easy")]
    [InlineData("Hard", "Normal")]
    [InlineData("Expert", "Hard")]
    public async Task A_best_score_keeps_its_difficulty_until_a_better_score_replaces_both(string played, string other)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var player = await GamesSession.SignInAsync(server.Client, "Ana");
        var rival = await GamesSession.SignInAsync(server.Client, "Ben");
        await rival.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 700, difficulty = other });

        var submitted = await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 500, difficulty = played });
        // 400 does not beat 500, so the answer must describe the stored best, 500 at the played
        // difficulty, and not the submission just made.
        var lower = await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 400, difficulty = other });
        var board = await player.JsonAsync(HttpMethod.Get, Board);

        Assert.Equal(played, submitted.GetProperty("difficulty").GetString());
        Assert.Equal(played, lower.GetProperty("difficulty").GetString());
        Assert.Equal(500, lower.GetProperty("score").GetInt64());
        Assert.Equal([("Ben", other), ("Ana", played)], Rows(board));
        Assert.Equal(played, board.GetProperty("own").GetProperty("difficulty").GetString());

        // 900 beats both 500 and 700, so Ana's difficulty changes and she moves above Ben.
        await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 900, difficulty = other });
        Assert.Equal([("Ana", other), ("Ben", other)], Rows(await rival.JsonAsync(HttpMethod.Get, Board)));
    }

    [Fact]
    public async Task A_submission_from_a_client_that_names_no_difficulty_counts_as_normal()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var player = await GamesSession.SignInAsync(server.Client, "Old Client");

        var submitted = await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 300 });

        Assert.Equal("Normal", submitted.GetProperty("difficulty").GetString());
        Assert.Equal([("Old Client", "Normal")], Rows(await player.JsonAsync(HttpMethod.Get, Board)));
    }

    [Fact]
    public void Scores_stored_before_the_difficulty_was_recorded_read_as_normal()
    {
        string file = Path.Combine(_data.Root, SqliteBackendStore.FileName);
        // The old database must be complete before the store opens it. Turning pooling off makes
        // the end of this block really close the file.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            Execute(connection, "CREATE TABLE schema_migrations (version INTEGER NOT NULL PRIMARY KEY, applied_at VARCHAR(40) NOT NULL)");
            // Runs steps up to 3 and records each one, so the store takes them as applied and has
            // only the later ones left to run.
            foreach (var (number, sql) in Migrations.Steps.Where(s => s.Number <= 3))
            {
                Execute(connection, sql);
                Execute(connection, $"INSERT INTO schema_migrations (version, applied_at) VALUES ({number}, '2026-01-01T00:00:00Z')");
            }
            // These inserts name no columns, so their values must match the tables exactly as step
            // 3 leaves them, in number and order.
            Execute(connection, "INSERT INTO games_players VALUES ('p1', 'Veteran', 'VETERAN', 'hash', '2026-01-01T00:00:00Z')");
            Execute(connection, $"INSERT INTO games_scores VALUES ('{GamesCatalogue.BestFighter}', 'p1', 4200, '2026-01-01T00:00:00Z')");
        }

        using var store = new SqliteBackendStore(_data.Root);

        // Opening the store must have applied every later step, so the recorded numbers equal the
        // full list.
        Assert.Equal(Migrations.Steps.Select(s => s.Number), store.AppliedMigrations());
        Assert.Equal(new LeaderboardEntry(1, "p1", "Veteran", 4200, "Normal"), store.TopScores(GamesCatalogue.BestFighter, 10).Single());
        // 5000 beats the migrated 4200, which shows that an upgraded row can still be replaced,
        // difficulty included.
        Assert.Equal("Hard", store.SubmitScore(GamesCatalogue.BestFighter, "p1", 5000, "Hard").Difficulty);
    }

    /// <summary>
    /// Keeps the order the server sent, so comparing the list also checks the ranking. A missing
    /// property throws instead of yielding an empty value.
    /// </summary>
    private static List<(string, string)> Rows(System.Text.Json.JsonElement board) =>
        [.. board.GetProperty("top").EnumerateArray().Select(e => (e.GetProperty("displayName").GetString()!, e.GetProperty("difficulty").GetString()!))];

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
