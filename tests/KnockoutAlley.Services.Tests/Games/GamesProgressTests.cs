/*
 * Tests the signed-in side of the games service: achievements, the leaderboard and saved games.
 * The tests sign players in through GamesSession against a server on a temporary folder, change
 * something and read it back through the API. Two rules run through them: one player's progress,
 * score or save does not affect another's, and a stored value is not replaced by a lower or older
 * one. The last test feeds in malformed requests and checks that the values set beforehand are
 * unchanged.
 */
using System.Net;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests.Games;

public sealed class GamesProgressTests : IDisposable
{
    private const string Board = "/games/leaderboards/KA-LB-BESTFIGHTR";
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a lookup also checks that the id is
    /// unique in the list.
    /// </summary>
    private static JsonElement Achievement(JsonElement list, string id)
        => list.GetProperty("achievements").EnumerateArray().Single(a => a.GetProperty("id").GetString() == id);

    [Fact]
    public async Task The_ten_achievements_keep_each_players_progress_which_never_goes_back()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var ana = await GamesSession.SignInAsync(server.Client, "Ana");
        var ben = await GamesSession.SignInAsync(server.Client, "Ben");

        var unlocked = await ana.JsonAsync(HttpMethod.Post, "/games/achievements/KA-ACH-THEME-1ST/progress", new { percent = 100 });
        // Reporting 0 after 100 is accepted as a request but must not lock the achievement again.
        await ana.JsonAsync(HttpMethod.Post, "/games/achievements/KA-ACH-THEME-1ST/progress", new { percent = 0 });
        // This achievement has 50 steps, so 30 percent is stored as 15. The increment of 4 below
        // makes 19, and 19 / 50 is the 38 percent asserted later. Percent and steps are thus two
        // views of one number.
        await ana.JsonAsync(HttpMethod.Post, "/games/achievements/KA-ACH-50HEAVIES/progress", new { percent = 30 });
        await ana.JsonAsync(HttpMethod.Post, "/games/achievements/KA-ACH-50HEAVIES/increment", new { steps = 4 });
        // 80 steps overshoot the 50 needed; the count stops at 50 and the achievement unlocks.
        var capped = await ben.JsonAsync(HttpMethod.Post, "/games/achievements/KA-ACH-50NORMALS/increment", new { steps = 80 });

        Assert.True(unlocked.GetProperty("unlocked").GetBoolean());
        var anas = await ana.JsonAsync(HttpMethod.Get, "/games/achievements");
        var bens = await ben.JsonAsync(HttpMethod.Get, "/games/achievements");
        Assert.Equal(10, anas.GetProperty("achievements").GetArrayLength());
        Assert.All(anas.GetProperty("achievements").EnumerateArray(), a => Assert.Equal(16, a.GetProperty("id").GetString()!.Length));
        Assert.True(Achievement(anas, "KA-ACH-THEME-1ST").GetProperty("unlocked").GetBoolean());
        Assert.Equal(19, Achievement(anas, "KA-ACH-50HEAVIES").GetProperty("steps").GetInt32());
        Assert.Equal(38, Achievement(anas, "KA-ACH-50HEAVIES").GetProperty("percent").GetDouble());
        Assert.False(Achievement(anas, "KA-ACH-50HEAVIES").GetProperty("unlocked").GetBoolean());
        Assert.False(Achievement(bens, "KA-ACH-THEME-1ST").GetProperty("unlocked").GetBoolean());
        Assert.Equal(50, capped.GetProperty("steps").GetInt32());
        Assert.True(capped.GetProperty("unlocked").GetBoolean());
        // Ben has finished this achievement while Ana has not touched it, so a step count above 0
        // here would mean progress leaks between players.
        Assert.Equal(0, Achievement(anas, "KA-ACH-50NORMALS").GetProperty("steps").GetInt32());
    }

    [Fact]
    public async Task The_leaderboard_keeps_each_players_best_and_shows_the_top_ten_and_the_players_own_rank()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var players = new List<GamesSession>();
        // Scores run from 1000 for Fighter 00 to 2100 for Fighter 11, in steps of 100. Twelve
        // players are more than the ten places shown, so the lowest ones fall outside the list.
        for (int i = 0; i < 12; i++)
        {
            var player = await GamesSession.SignInAsync(server.Client, $"Fighter {i:00}");
            await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 1000 + i * 100 });
            players.Add(player);
        }
        var late = await GamesSession.SignInAsync(server.Client, "Late Tie");
        // 2000 equals the score of Fighter 10, with only Fighter 11 at 2100 above it, so both
        // share rank 2.
        var tie = await late.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 2000 });
        // A score below the player's best is answered with success, but the score reported back
        // stays 1000.
        var lower = await players[0].JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 10 });

        var board = await players[0].JsonAsync(HttpMethod.Get, Board);
        var top = board.GetProperty("top").EnumerateArray().ToList();

        Assert.Equal(2, tie.GetProperty("rank").GetInt64());
        Assert.Equal(1000, lower.GetProperty("score").GetInt64());
        Assert.Equal(10, top.Count);
        // Among equal scores, the one posted first is listed first: Late Tie comes after Fighter
        // 10.
        Assert.Equal(["Fighter 11", "Fighter 10", "Late Tie", "Fighter 09"], top.Take(4).Select(e => e.GetProperty("displayName").GetString()));
        // Ranks count the players with a higher score, plus one. After two players at rank 2, the
        // next has three above him and gets 4, not 3.
        Assert.Equal([1L, 2, 2, 4], top.Take(4).Select(e => e.GetProperty("rank").GetInt64()));
        // The board was asked for by Fighter 00, who is last, so no entry in the top ten is his.
        // His own entry is answered separately, with rank 13 of the 13 players.
        Assert.DoesNotContain(top, e => e.GetProperty("own").GetBoolean());
        Assert.Equal(13, board.GetProperty("own").GetProperty("rank").GetInt64());
        Assert.Equal(1000, board.GetProperty("own").GetProperty("score").GetInt64());
        var leader = await players[11].JsonAsync(HttpMethod.Get, Board + "?top=3");
        Assert.Equal(3, leader.GetProperty("top").GetArrayLength());
        // The own flag depends on who asks: for Fighter 11 it is set on the first entry.
        Assert.True(leader.GetProperty("top")[0].GetProperty("own").GetBoolean());
    }

    [Fact]
    public async Task A_save_is_stored_only_when_newer_and_each_players_saves_are_his_own()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var ana = await GamesSession.SignInAsync(server.Client, "Ana");
        var ben = await GamesSession.SignInAsync(server.Client, "Ben");
        // Save data travels as base64 text. Two different contents are needed so that the checks
        // below can tell which write was kept.
        var first = Convert.ToBase64String("""{"isRated":true}"""u8.ToArray());
        var second = Convert.ToBase64String("""{"isRated":false}"""u8.ToArray());

        using (var none = await ana.SendAsync(HttpMethod.Get, "/games/saves/GameName")) Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);
        await ana.JsonAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 3, data = first });
        // The version must be strictly higher than the stored one. The same version with other
        // data is a conflict, and so is the older version in the next line.
        using (var same = await ana.SendAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 3, data = second })) Assert.Equal(HttpStatusCode.Conflict, same.StatusCode);
        using (var older = await ana.SendAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 2, data = second })) Assert.Equal(HttpStatusCode.Conflict, older.StatusCode);
        using (var bensNone = await ben.SendAsync(HttpMethod.Get, "/games/saves/GameName")) Assert.Equal(HttpStatusCode.NotFound, bensNone.StatusCode);
        // Version 1 is accepted for Ben although Ana's save of the same name is at 3, so versions
        // are compared per player.
        await ben.JsonAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 1, data = second });

        var anas = await ana.JsonAsync(HttpMethod.Get, "/games/saves/GameName");
        Assert.Equal(3, anas.GetProperty("version").GetInt64());
        // Both refused writes carried the second content, so finding the first one here shows that
        // neither got through.
        Assert.Equal(first, anas.GetProperty("data").GetString());
        Assert.Equal(second, (await ben.JsonAsync(HttpMethod.Get, "/games/saves/GameName")).GetProperty("data").GetString());
        // A higher version is still accepted after the conflicts.
        await ana.JsonAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 4, data = second });
        Assert.Equal(4, (await ana.JsonAsync(HttpMethod.Get, "/games/saves/GameName")).GetProperty("version").GetInt64());
    }

    /// <summary>
    /// Unknown boards and achievements give 404; the other rows give 400. The score 2147483648 is
    /// one more than an int can hold, and the oversized save is one byte over MaxSaveBytes before
    /// encoding. A difficulty of null is refused even though leaving the field out is fine, as the
    /// other tests do. Numbers sent as text are refused, not converted.
    /// </summary>
    public static TheoryData<string, string, string, int> Malformed => new()
    {
        // method, path, body, expected status
        { "POST", Board + "/scores", """{"score": -1}""", 400 },
        { "POST", Board + "/scores", """{"score": 2147483648}""", 400 },
        { "POST", Board + "/scores", """{"score": 12.5}""", 400 },
        { "POST", Board + "/scores", """{"score": "100"}""", 400 },
        { "POST", Board + "/scores", """{"points": 100}""", 400 },
        { "POST", Board + "/scores", "100", 400 },
        { "POST", Board + "/scores", "{", 400 },
        { "POST", "/games/leaderboards/KA-LB-NOSUCHBOARD/scores", """{"score": 1}""", 404 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": "Insane"}""", 400 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": "normal"}""", 400 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": ""}""", 400 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": null}""", 400 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": 3}""", 400 },
        { "POST", Board + "/scores", """{"score": 900, "difficulty": "Normal'); DROP TABLE games_scores; --"}""", 400 },
        { "GET", Board + "?top=0", "", 400 },
        { "GET", Board + "?top=26", "", 400 },
        { "GET", Board + "?top=ten", "", 400 },
        { "POST", "/games/achievements/KA-ACH-THEME-1ST/progress", """{"percent": 101}""", 400 },
        { "POST", "/games/achievements/KA-ACH-THEME-1ST/progress", """{"percent": -0.5}""", 400 },
        { "POST", "/games/achievements/KA-ACH-THEME-1ST/progress", """{"percent": "100"}""", 400 },
        { "POST", "/games/achievements/KA-ACH-50HEAVIES/increment", """{"steps": 0}""", 400 },
        { "POST", "/games/achievements/KA-ACH-50HEAVIES/increment", """{"steps": 1.5}""", 400 },
        { "POST", "/games/achievements/achievement_1st_/progress", """{"percent": 100}""", 404 },
        { "PUT", "/games/saves/GameName", """{"version": 0, "data": "AA=="}""", 400 },
        { "PUT", "/games/saves/GameName", """{"version": 2, "data": "not base64!"}""", 400 },
        { "PUT", "/games/saves/GameName", """{"version": 2}""", 400 },
        { "PUT", "/games/saves/Game%20Name", """{"version": 2, "data": "AA=="}""", 400 },
        { "PUT", "/games/saves/GameName", $$"""{"version": 2, "data": "{{Convert.ToBase64String(new byte[GamesEndpoints.MaxSaveBytes + 1])}}"}""", 400 },
        { "GET", "/games/saves/..%2Fbackend.db", "", 400 },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_body_or_an_implausible_value_gets_a_4xx_and_changes_nothing(string method, string path, string body, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var player = await GamesSession.SignInAsync(server.Client, "Careful");
        // These two writes are the baseline. Most rows that aim at the board carry 900 and most
        // that aim at the save carry version 2, so accepting one of those would visibly replace
        // the 500 or the version 1.
        await player.JsonAsync(HttpMethod.Post, Board + "/scores", new { score = 500 });
        await player.JsonAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 1, data = "AA==" });

        // The request is built by hand because GamesSession.SendAsync serialises its body: broken
        // JSON would arrive as a well-formed JSON string and test something else.
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        request.Headers.Authorization = new("Bearer", player.Token);
        // The GET rows have no body and go out without content.
        if (body.Length > 0) request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        using var response = await server.Client.SendAsync(request);

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
        Assert.Equal(500, (await player.JsonAsync(HttpMethod.Get, Board)).GetProperty("own").GetProperty("score").GetInt64());
        Assert.Equal(1, (await player.JsonAsync(HttpMethod.Get, "/games/saves/GameName")).GetProperty("version").GetInt64());
        // The player has made no progress, so a step count other than 0 would come from a refused
        // progress or increment request.
        Assert.All((await player.JsonAsync(HttpMethod.Get, "/games/achievements")).GetProperty("achievements").EnumerateArray(),
            a => Assert.Equal(0, a.GetProperty("steps").GetInt32()));
    }
}
