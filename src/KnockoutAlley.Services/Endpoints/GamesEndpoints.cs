/*
 * Serves the HTTP routes under /games on top of an IGamesStore passed in at mapping time. Apart
 * from sign-in, a handler first turns the bearer token into a player, then checks the identifier
 * or name in the path, then reads the body or query, and touches the player's data only when all
 * of that has passed; the first failed check decides the status code. SignIn creates or recognises
 * a player and stores the hash of a fresh token, which later requests are looked up by. No state
 * is kept here between requests, so what must last goes through the store.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// The games service: sign-in, achievements, the leaderboard and saved games. Everything but the sign-in
/// needs the bearer token it handed out, and reads and writes the data of that token's player alone.
/// </summary>
internal static partial class GamesEndpoints
{
    /// <summary>
    /// The limit applies to the decoded bytes. The base64 text that carries them may be about a
    /// third longer, which TryData allows for.
    /// </summary>
    public const int MaxSaveBytes = 32 * 1024;
    public const int DefaultTop = 10;
    public const int MaxTop = 25;

    /// <summary>
    /// One first character, 1 to 18 middle ones and one last make 3 to 20 in all. A space is
    /// accepted only in the middle, so "Al B" passes, while "Al" is too short. The \z refuses a
    /// trailing newline, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9 _.\-]{1,18}[A-Za-z0-9_.\-]\z", RegexOptions.CultureInvariant)]
    private static partial Regex DisplayName();

    [GeneratedRegex(@"^[A-Za-z0-9_\-]{1,64}\z", RegexOptions.CultureInvariant)]
    private static partial Regex SaveName();

    /// <summary>
    /// The store is captured by the route handlers, so one instance serves all requests and is used
    /// from concurrent ones.
    /// </summary>
    public static void Map(IEndpointRouteBuilder app, IGamesStore store)
    {
        var games = app.MapGroup("/games");
        games.MapPost("/signin", (HttpRequest request, CancellationToken cancel) => SignIn(request, store, cancel));

        games.MapGet("/player", (HttpRequest request) =>
            GamesAuth.Player(request, store, out var refusal) is { } player ? Results.Json(new { playerId = player.PlayerId, displayName = player.DisplayName }) : refusal);

        games.MapPost("/signout", (HttpRequest request) =>
        {
            // Player must succeed before the token is read again below: it returns a player only
            // if BearerToken gave a token, which is what makes the null-forgiving operator there
            // hold.
            if (GamesAuth.Player(request, store, out var refusal) == null) return refusal;
            store.RemoveToken(GamesAuth.TokenHash(GamesAuth.BearerToken(request)!));
            return Results.NoContent();
        });

        games.MapGet("/achievements", (HttpRequest request) =>
        {
            if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
            // An achievement the player has no entry for counts as 0 steps, so the answer lists
            // the whole catalogue in its own order, not just what was started.
            var steps = store.AchievementSteps(player.PlayerId);
            return Results.Json(new { achievements = GamesCatalogue.Achievements.Select(a => Achievement(a, steps.GetValueOrDefault(a.Id))) });
        });

        // The two routes differ in meaning: "progress" reports an absolute percentage and can be
        // repeated without effect, while "increment" adds to what is stored, so sending it twice
        // counts twice.
        games.MapPost("/achievements/{id}/progress", (string id, HttpRequest request, CancellationToken cancel)
            => AchievementChange(id, request, store, "percent", cancel));
        games.MapPost("/achievements/{id}/increment", (string id, HttpRequest request, CancellationToken cancel)
            => AchievementChange(id, request, store, "steps", cancel));

        games.MapPost("/leaderboards/{id}/scores", async (string id, HttpRequest request, CancellationToken cancel) =>
        {
            if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
            if (!GamesCatalogue.Leaderboards.ContainsKey(id)) return NoSuch("leaderboard", id);
            if (await JsonBody.ReadObjectAsync(request, cancel).ConfigureAwait(false) is not { } body) return BadBody();
            // Integer gives null for a missing member, a string such as "12", a fraction, or a
            // number beyond 64 bits, so these all end in this one answer.
            if (JsonBody.Integer(body, "score") is not long score) return Bad("score must be a whole number");
            if (score is < 0 or > GamesCatalogue.MaxScore) return Bad($"score must be from 0 to {GamesCatalogue.MaxScore}");
            if (Difficulty(body) is not { } difficulty) return Bad($"difficulty must be one of {string.Join(", ", GamesCatalogue.Difficulties)}");
            // The reply is built from the entry the store returns, not from the submitted values,
            // so a client should show what comes back.
            var entry = store.SubmitScore(id, player.PlayerId, score, difficulty);
            return Results.Json(new { leaderboardId = id, score = entry.Score, difficulty = entry.Difficulty, rank = entry.Rank });
        });

        games.MapGet("/leaderboards/{id}", (string id, HttpRequest request) =>
        {
            if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
            if (!GamesCatalogue.Leaderboards.TryGetValue(id, out var name)) return NoSuch("leaderboard", id);
            int top = DefaultTop;
            var asked = request.Query["top"];
            // With no "top" in the query the default of 10 stands. NumberStyles.None admits digits
            // only, so "25" passes, while "26", "+5", " 5", an empty value and a repeated
            // parameter are refused. A failed parse sets top to 0, but the handler returns before
            // using it.
            if (asked.Count > 0 && (asked.Count > 1 || !int.TryParse(asked[0], NumberStyles.None, CultureInfo.InvariantCulture, out top) || top is < 1 or > MaxTop))
                return Bad($"top must be a number from 1 to {MaxTop}");
            // Read apart from the top list so that a player ranked below it still sees their own
            // place; it is null when the store has no score for them.
            var own = store.PlayerScore(id, player.PlayerId);
            return Results.Json(new
            {
                leaderboardId = id,
                name,
                top = store.TopScores(id, top).Select(e => new { rank = e.Rank, displayName = e.DisplayName, score = e.Score, difficulty = e.Difficulty, own = e.PlayerId == player.PlayerId }),
                own = own == null ? null : new { rank = own.Rank, score = own.Score, difficulty = own.Difficulty },
            });
        });

        games.MapGet("/saves/{name}", (string name, HttpRequest request) =>
        {
            if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
            if (!SaveName().IsMatch(name)) return Bad("a save's name is 1 to 64 letters, digits, '_' or '-'");
            return store.ReadSave(player.PlayerId, name) is { } save
                ? Results.Json(new { name = save.Name, version = save.Version, data = Convert.ToBase64String(save.Data), modifiedAt = save.ModifiedAt })
                : NoSuch("save", name);
        });

        games.MapPut("/saves/{name}", async (string name, HttpRequest request, CancellationToken cancel) =>
        {
            if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
            if (!SaveName().IsMatch(name)) return Bad("a save's name is 1 to 64 letters, digits, '_' or '-'");
            if (await JsonBody.ReadObjectAsync(request, cancel).ConfigureAwait(false) is not { } body) return BadBody();
            // Versions start at 1, which leaves 0 free to mean "nothing stored" in the conflict
            // message below.
            if (JsonBody.Integer(body, "version") is not long version || version < 1) return Bad("version must be a whole number from 1");
            if (!TryData(JsonBody.String(body, "data"), out var data)) return Bad($"data must be base64 of at most {MaxSaveBytes} bytes");
            // The store alone decides whether the version is new enough. Comparing versions here
            // beforehand would leave a gap in which another request could write.
            if (!store.WriteSave(player.PlayerId, new SavedGame(name, version, data, "")))
            {
                // Read after the refused write and used only for the message, so under concurrent
                // writes it may be newer than the version that caused the refusal.
                var stored = store.ReadSave(player.PlayerId, name)?.Version ?? 0;
                return ApiError.Result(StatusCodes.Status409Conflict, $"version {version} is not newer than the stored version {stored}");
            }
            return Results.Json(new { name, version });
        });
    }

    /// <summary>
    /// Doubles as registration: an unknown name is created with the given password, a known one
    /// must match its stored hash. The "created" member of the reply tells the client which of the
    /// two happened.
    /// </summary>
    private static async Task<IResult> SignIn(HttpRequest request, IGamesStore store, CancellationToken cancel)
    {
        if (await JsonBody.ReadObjectAsync(request, cancel).ConfigureAwait(false) is not { } body) return BadBody();
        var displayName = JsonBody.String(body, "displayName")?.Trim();
        var password = JsonBody.String(body, "password");
        if (displayName == null || !DisplayName().IsMatch(displayName))
            return Bad("displayName must be 3 to 20 letters, digits, spaces, '_', '.' or '-', starting with a letter or digit");
        if (password is not { Length: >= 8 and <= 128 }) return Bad("password must be 8 to 128 characters");

        // Names are matched without regard to case: "Rocky" and "ROCKY" give the same key and so
        // the same player. The spelling used at creation is kept and is what later sign-ins get
        // back.
        var key = displayName.ToUpperInvariant();
        bool created = false;
        var player = store.FindPlayerByName(key);
        if (player == null)
        {
            var made = new GamesPlayer(GamesAuth.NewPlayerId(), displayName, key, GamesAuth.HashPassword(password));
            created = store.CreatePlayer(made);
            // Another request may have taken the name meanwhile; then this one signs in to it like any other.
            player = created ? made : store.FindPlayerByName(key);
        }
        // A player made by this request skips the password check, since the hash was just derived
        // from the same password. If creation failed and the second lookup finds nobody, the
        // answer is the same 401.
        if (player == null || (!created && !GamesAuth.PasswordMatches(password, player.PasswordHash)))
            return ApiError.Result(StatusCodes.Status401Unauthorized, "wrong password for this name");

        var token = GamesAuth.NewToken();
        // The store receives only the hash; the token's text leaves in this reply and cannot be
        // recovered afterwards.
        store.AddToken(GamesAuth.TokenHash(token), player.PlayerId);
        return Results.Json(new { playerId = player.PlayerId, displayName = player.DisplayName, token, created });
    }

    /// <summary>
    /// The member name selects both the body field to read and the store operation: "percent"
    /// raises to an absolute value, anything else adds steps.
    /// </summary>
    private static async Task<IResult> AchievementChange(string id, HttpRequest request, IGamesStore store, string member, CancellationToken cancel)
    {
        if (GamesAuth.Player(request, store, out var refusal) is not { } player) return refusal;
        if (GamesCatalogue.Achievement(id) is not { } achievement) return NoSuch("achievement", id);
        if (await JsonBody.ReadObjectAsync(request, cancel).ConfigureAwait(false) is not { } body) return BadBody();
        int steps;
        if (member == "percent")
        {
            // The percentage becomes whole steps, rounded down: 59 percent of 50 steps is 29.5 and
            // counts as 29, and 99 percent of a one-step achievement counts as 0. The added 1e-9
            // absorbs floating-point error, so 57.99999999999999 percent of 50 still gives 29
            // rather than 28.
            if (JsonBody.Number(body, member) is not double percent || percent is < 0 or > 100) return Bad("percent must be a number from 0 to 100");
            // Progress never goes back: a lower report leaves what was reached.
            steps = store.RaiseAchievementSteps(player.PlayerId, id, (int)Math.Floor(percent * achievement.TotalSteps / 100 + 1e-9));
        }
        else
        {
            // The upper bound keeps the cast to int below from overflowing.
            if (JsonBody.Integer(body, member) is not long add || add is < 1 or > int.MaxValue) return Bad("steps must be a whole number from 1");
            steps = store.AddAchievementSteps(player.PlayerId, id, (int)add, achievement.TotalSteps);
        }
        return Results.Json(Achievement(achievement, steps));
    }

    /// <summary>
    /// The unlocked flag compares steps, not the rounded percentage. Starting from 100.0 makes the
    /// division a floating-point one: 7 of 50 steps gives 14, where 7 / 50 in integers would give
    /// 0.
    /// </summary>
    private static object Achievement(AchievementDefinition a, int steps) => new
    {
        id = a.Id,
        name = a.Name,
        description = a.Description,
        steps,
        totalSteps = a.TotalSteps,
        percent = Math.Round(100.0 * steps / a.TotalSteps, 2),
        unlocked = steps >= a.TotalSteps,
    };

    /// <summary>The submission's difficulty, "Normal" when it names none (a client from before the levels); null when it is not one of them.</summary>
    private static string? Difficulty(JsonElement body)
    {
        // Only an absent member means the default. An explicit null, a non-string or a different
        // casing such as "hard" yields null, which the caller answers with a 400.
        if (!body.TryGetProperty("difficulty", out var value)) return GamesCatalogue.DefaultDifficulty;
        return value.ValueKind == JsonValueKind.String && value.GetString() is { } name && GamesCatalogue.Difficulties.Contains(name) ? name : null;
    }

    private static bool TryData(string? text, out byte[] data)
    {
        data = [];
        // Refuses oversized text before decoding allocates memory for it: (32768 + 2) / 3 * 4 is
        // 43692 characters, the padded length of a full save. White space inside the text counts
        // towards this limit although the decoder skips it.
        if (text == null || text.Length > (MaxSaveBytes + 2) / 3 * 4) return false;
        try
        {
            data = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return false;
        }
        // Still needed after the length check: 43692 characters without padding decode to 32769
        // bytes, one too many.
        return data.Length <= MaxSaveBytes;
    }

    private static IResult Bad(string message) => ApiError.Result(StatusCodes.Status400BadRequest, message);

    private static IResult BadBody() => Bad("the body must be one JSON object");

    /// <summary>
    /// The identifier comes from the URL, so it is cut to 40 characters to keep the message short.
    /// </summary>
    private static IResult NoSuch(string kind, string id)
        => ApiError.Result(StatusCodes.Status404NotFound, $"no {kind} '{(id.Length <= 40 ? id : id[..40] + "...")}'");
}
