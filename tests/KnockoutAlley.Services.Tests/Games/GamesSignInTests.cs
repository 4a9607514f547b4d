/*
 * Drives the games endpoints over HTTP to pin down how a sign-in opens an account, issues a token
 * and turns bad callers away. Each test starts its own server on the _data folder and talks to it
 * through SignIn, for raw status and body, or through GamesSession, for calls that carry a
 * player's token. xUnit builds a new instance of the class per test case, so cases share no
 * accounts. Two tests also open backend.db themselves, to check what was stored and not just what
 * was answered.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Tests.Games;

public sealed class GamesSignInTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Returns the status beside the body without insisting on success, so refusals can be examined
    /// too; the body must be JSON either way, or parsing throws. Clone detaches the element from
    /// the JsonDocument it was read from.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonElement Body)> SignIn(HttpClient client, string name, string password)
    {
        using var response = await client.PostAsJsonAsync("/games/signin", new { displayName = name, password });
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    [Fact]
    public async Task A_new_name_makes_an_account_and_the_same_name_and_password_sign_in_to_it_again_from_anywhere()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        // The three spellings differ only in case, so the second call shows that names match
        // regardless of case, and the third can fail only because of its password.
        var (firstStatus, first) = await SignIn(server.Client, "Rocky Road", "left-hook-42");
        var (againStatus, again) = await SignIn(server.Client, "ROCKY ROAD", "left-hook-42");
        var (wrongStatus, wrong) = await SignIn(server.Client, "rocky road", "right-hook-42");

        Assert.Equal(HttpStatusCode.OK, firstStatus);
        Assert.True(first.GetProperty("created").GetBoolean());
        Assert.Equal(HttpStatusCode.OK, againStatus);
        Assert.False(again.GetProperty("created").GetBoolean());
        // Same player, first spelling kept, yet a new token: signing in again adds a token rather
        // than handing back the earlier one.
        Assert.Equal(first.GetProperty("playerId").GetString(), again.GetProperty("playerId").GetString());
        Assert.Equal("Rocky Road", again.GetProperty("displayName").GetString());
        Assert.NotEqual(first.GetProperty("token").GetString(), again.GetProperty("token").GetString());
        Assert.Equal(HttpStatusCode.Unauthorized, wrongStatus);
        Assert.False(wrong.TryGetProperty("token", out _));
    }

    [Fact]
    public async Task A_token_is_256_random_bits_and_the_database_holds_only_its_hash_and_no_password()
    {
        string token;
        // The block ends the server before the database file is read; only the token outlives it.
        await using (var server = await RunningServer.StartAsync(_data.Root))
        {
            var (_, body) = await SignIn(server.Client, "Hashed", "not-in-the-db");
            token = body.GetProperty("token").GetString()!;
        }

        // The token is URL-safe base64 without padding: 32 bytes make 43 characters, so one "="
        // brings it to the 44 that Convert.FromBase64String needs.
        var bits = Convert.FromBase64String(token.Replace('-', '+').Replace('_', '/') + "=");
        Assert.Equal(32, bits.Length);
        // SQLite may still hold recent writes in the write-ahead log, so that file is searched as
        // well when it exists; the main file alone could miss a leaked value.
        var database = File.ReadAllBytes(Path.Combine(_data.Root, "backend.db"))
            .Concat(File.Exists(Path.Combine(_data.Root, "backend.db-wal")) ? File.ReadAllBytes(Path.Combine(_data.Root, "backend.db-wal")) : []).ToArray();
        // Latin-1 maps each byte to exactly one character, so ASCII text is found wherever it lies
        // among binary pages.
        var text = Encoding.Latin1.GetString(database);
        Assert.DoesNotContain(token, text);
        Assert.DoesNotContain("not-in-the-db", text);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_data.Root, "backend.db")}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT token_hash FROM games_tokens";
        // The hash is taken over the token's text, not over the 32 bytes it decodes to, and stored
        // as lower-case hex. Only one sign-in was made, so the first row is this token's.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token))), command.ExecuteScalar());
        // Pooled connections can keep backend.db open after they are disposed, which may stop the
        // temporary folder from being removed.
        SqliteConnection.ClearAllPools();
    }

    [Fact]
    public async Task Signing_out_revokes_that_token_alone()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        // Two sign-ins under one name give two tokens for one account. Only the first is signed
        // out, so the last check fails if signing out revokes by player instead of by token.
        var here = await GamesSession.SignInAsync(server.Client, "Two Phones");
        var there = await GamesSession.SignInAsync(server.Client, "Two Phones");

        using (var signOut = await here.SendAsync(HttpMethod.Post, "/games/signout")) Assert.Equal(HttpStatusCode.NoContent, signOut.StatusCode);

        using (var revoked = await here.SendAsync(HttpMethod.Get, "/games/player")) Assert.Equal(HttpStatusCode.Unauthorized, revoked.StatusCode);
        Assert.Equal("Two Phones", (await there.JsonAsync(HttpMethod.Get, "/games/player")).GetProperty("displayName").GetString());
    }

    /// <summary>
    /// Each row is sent with every bad Authorization value in the test below. An endpoint that
    /// needs a token belongs here, or its refusal goes untested.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        // method, path: every endpoint but the sign-in needs a token
        { "GET", "/games/player" },
        { "POST", "/games/signout" },
        { "GET", "/games/achievements" },
        { "POST", "/games/achievements/KA-ACH-THEME-1ST/progress" },
        { "POST", "/games/achievements/KA-ACH-50HEAVIES/increment" },
        { "GET", "/games/leaderboards/KA-LB-BESTFIGHTR" },
        { "POST", "/games/leaderboards/KA-LB-BESTFIGHTR/scores" },
        { "GET", "/games/saves/GameName" },
        { "PUT", "/games/saves/GameName" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_missing_malformed_or_unknown_token_gets_401_and_changes_nothing(string method, string path)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var player = await GamesSession.SignInAsync(server.Client, "Owner");
        // Gives the refused calls something to damage: a PUT that slipped through would replace
        // version 1 with version 9.
        await player.JsonAsync(HttpMethod.Put, "/games/saves/GameName", new { version = 1, data = "AA==" });

        // Changes only the last character, keeping length and alphabet valid: a token ending in A
        // now ends in B, any other now ends in A.
        var forged = player.Token[..^1] + (player.Token[^1] == 'A' ? 'B' : 'A');
        // In order: no header, a scheme with no token, the real token under the wrong scheme, one
        // character altered, one character too many, and text that is no token at all.
        foreach (var authorization in new[] { null, "Bearer", "Basic " + player.Token, "Bearer " + forged, "Bearer " + player.Token + "x", "Bearer ' OR 1=1 --" })
        {
            // One body carries the fields for the various writing endpoints, so a refusal can't be
            // put down to a missing field.
            using var request = new HttpRequestMessage(new HttpMethod(method), path)
            {
                Content = JsonContent.Create(new { percent = 100, steps = 5, score = 10, version = 9, data = "AQ==" }),
            };
            // Adding without validation lets malformed values reach the server instead of being
            // rejected by the client's own header parser.
            if (authorization != null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
            using var response = await server.Client.SendAsync(request);

            Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
            Assert.Contains(response.Headers.WwwAuthenticate, h => h.Scheme == "Bearer");
            Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
        }
        // These reads use the real token, so they also show that the refused sign-out calls did
        // not revoke it.
        var save = await player.JsonAsync(HttpMethod.Get, "/games/saves/GameName");
        Assert.Equal(1, save.GetProperty("version").GetInt64());
        Assert.All((await player.JsonAsync(HttpMethod.Get, "/games/achievements")).GetProperty("achievements").EnumerateArray(),
            a => Assert.Equal(0, a.GetProperty("steps").GetInt32()));
        Assert.Equal(JsonValueKind.Null, (await player.JsonAsync(HttpMethod.Get, "/games/leaderboards/KA-LB-BESTFIGHTR")).GetProperty("own").ValueKind);
    }

    /// <summary>
    /// The rows cover names of 2 and 27 characters, forbidden characters, a short or missing
    /// password, a wrong type, a wrong root, cut-off JSON and an empty body. In raw string literals
    /// \n stays a JSON escape, so the server, not the C# compiler, turns it into a line break.
    /// </summary>
    [Theory]
    [InlineData("""{"displayName": "Al", "password": "long-enough"}""")]
    [InlineData("""{"displayName": "A name far too long to show", "password": "long-enough"}""")]
    [InlineData("""{"displayName": " -dash", "password": "long-enough"}""")]
    [InlineData("""{"displayName": "Robert'); DROP TABLE games_players;--", "password": "long-enough"}""")]
    [InlineData("""{"displayName": "Line\nBreak", "password": "long-enough"}""")]
    [InlineData("""{"displayName": "Shorty", "password": "short"}""")]
    [InlineData("""{"displayName": "Shorty"}""")]
    [InlineData("""{"displayName": 12345, "password": "long-enough"}""")]
    [InlineData("""["Shorty", "long-enough"]""")]
    [InlineData("""{"displayName": "Shorty", "password": """)]
    [InlineData("")]
    public async Task A_malformed_sign_in_gets_400_and_makes_no_account(string body)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        // The media type is correct in every case, so the 400 must come from the body itself.
        using var response = await server.Client.PostAsync("/games/signin", new StringContent(body, new MediaTypeHeaderValue("application/json")));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_data.Root, "backend.db")}");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM games_players";
        // SQLite returns COUNT(*) as a boxed long, hence 0L: a boxed int 0 would not equal it.
        Assert.Equal(0L, count.ExecuteScalar());
        SqliteConnection.ClearAllPools();
    }
}
