/*
 * Signs a player in to a games backend and, for that player, reports scores and achievements,
 * fetches the lists for the service's screens and serves saved games. Public calls mostly post
 * work to one worker, where Send makes a blocking HTTP request and reduces it to a status, a JSON
 * body and a problem text; results then go to the main thread through OnMain. Apart from signing
 * in, requests need both the _authenticated flag and a stored credential, so Authenticate has to
 * succeed first. A stored token alone is not enough: Authenticate checks it with the server before
 * setting the flag.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace KnockoutAlley.Platform;

/// <summary>
/// The games service's client on the desktop, over the backend's games endpoints. Like the phone's, it
/// answers on a thread of its own and reaches the game only through <see cref="MainThread"/>: the
/// callbacks and the service's own screens (<see cref="GamesScreens"/>). The sign-in's token is kept by
/// <see cref="GamesCredential"/>; a refused token is forgotten and the player asked again.
/// </summary>
public sealed partial class DesktopPlayGames : IPlayGamesClient, IDisposable
{
    public const string LogPrefix = "Games services::::";
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private readonly World _world;
    /// <summary>
    /// Null when no backend is configured; Send then answers with status 0 without touching the
    /// network.
    /// </summary>
    private readonly Uri? _backend;
    private readonly HttpClient _http = new() { Timeout = RequestTimeout };
    private readonly StandInWorker _worker;
    /// <summary>
    /// Volatile because the worker sets it on a successful sign-in while SignOut clears it on the
    /// caller's thread.
    /// </summary>
    private volatile bool _authenticated;

    public DesktopPlayGames(World world)
    {
        _world = world;
        _backend = world.Platform.BackendAddress;
        Credential = new GamesCredential(world.Platform.PersistentDataPath, world.Log);
        // The client is let go only after the last request that may use it.
        _worker = new StandInWorker(world, "Games services", afterLast: _http.Dispose);
    }

    public GamesCredential Credential { get; }

    public bool DebugLogEnabled { get; set; }

    public bool HasCredential => Credential.Current != null;

    public bool IsAuthenticated => _authenticated;

    public ISavedGameClient SavedGame => this;

    public void InitializeInstance(PlayGamesClientConfiguration configuration) { }

    public void Activate() { }

    /// <summary>True when the worker has nothing left to do; for tests and tools, never the game loop.</summary>
    public bool WaitIdle(TimeSpan timeout) => _worker.WaitIdle(timeout);

    /// <summary>
    /// Tries the kept token first and asks the player only when there is none or the server refuses
    /// it. A silent call never opens the sign-in screen and fails instead.
    /// </summary>
    public void Authenticate(Action<bool, string> completed, bool silent = false)
    {
        Post(() =>
        {
            if (_backend == null)
            {
                Finish(completed, false, "there is no games server to sign in to");
                return;
            }
            if (Credential.Current is { } saved)
            {
                var answer = Send(HttpMethod.Get, "games/player", null, saved.token);
                if (answer.Status == HttpStatusCode.OK)
                {
                    _authenticated = true;
                    Finish(completed, true, "Signed in as " + saved.displayName);
                    return;
                }
                // Only a 401 proves the token bad. Any other failure, such as status 0 when
                // offline, keeps it so that a later call can still sign in with it.
                if (answer.Status != HttpStatusCode.Unauthorized)
                {
                    Finish(completed, false, answer.Problem);
                    return;
                }
                _world.Log.Info($"{LogPrefix} the kept sign-in of {saved.displayName} was refused; it is forgotten.");
                // Control now falls through to the same choice as for a device without a kept
                // sign-in.
                Credential.Forget();
            }
            if (silent) Finish(completed, false, "no player is signed in on this device");
            else AskForAccount(completed, null);
        });
    }

    public void SignOut()
    {
        // Cleared at once rather than on the worker, so reports still waiting there find the flag
        // off and complete with false.
        _authenticated = false;
        // Read before Forget, because the server needs the token to end the session. Its answer is
        // ignored: the player is signed out here even if the server cannot be reached.
        var saved = Credential.Current;
        Credential.Forget();
        if (saved != null) Post(() => Send(HttpMethod.Post, "games/signout", null, saved.token));
    }

    public void ReportScore(string leaderboardId, long score, string difficulty, Action<bool> completed)
        => Report($"games/leaderboards/{Uri.EscapeDataString(leaderboardId)}/scores", new { score, difficulty }, completed);

    public void ReportProgress(string achievementId, double progress, Action<bool> completed)
        => Report($"games/achievements/{Uri.EscapeDataString(achievementId)}/progress", new { percent = progress }, completed);

    public void IncrementAchievement(string achievementId, int steps, Action<bool> completed)
        => Report($"games/achievements/{Uri.EscapeDataString(achievementId)}/increment", new { steps }, completed);

    public void ShowAchievementsUI()
    {
        Post(() =>
        {
            if (Signed("games/achievements") is not { } body) return;
            // ToList runs the query here on the worker, so the main thread gets plain finished
            // rows and no JSON work.
            var list = body.GetProperty("achievements").EnumerateArray().Select(a => new AchievementView(
                a.GetProperty("id").GetString()!, a.GetProperty("name").GetString()!, a.GetProperty("description").GetString()!,
                a.GetProperty("percent").GetDouble(), a.GetProperty("unlocked").GetBoolean())).ToList();
            OnMain(() => GamesScreens.Instance?.ShowAchievements(list));
        });
    }

    public void ShowLeaderboardUI(string leaderboardId)
    {
        Post(() =>
        {
            if (Signed($"games/leaderboards/{Uri.EscapeDataString(leaderboardId)}?top=10") is not { } body) return;
            var top = body.GetProperty("top").EnumerateArray().Select(e => new LeaderboardRow(e.GetProperty("rank").GetInt64(),
                e.GetProperty("displayName").GetString()!, e.GetProperty("score").GetInt64(), DifficultyOf(e), e.GetProperty("own").GetBoolean())).ToList();
            var own = body.GetProperty("own");
            // The player's own entry comes apart from the top ten. When it is not an object, for
            // example JSON null, both own rank and own score are passed as null.
            bool ranked = own.ValueKind == JsonValueKind.Object;
            var view = new LeaderboardView(body.GetProperty("name").GetString()!, top,
                ranked ? own.GetProperty("rank").GetInt64() : null, ranked ? own.GetProperty("score").GetInt64() : null);
            OnMain(() => GamesScreens.Instance?.ShowLeaderboard(view));
        });
    }

    /// <summary>
    /// The HTTP client is not disposed here, since the worker does that itself after its last job.
    /// </summary>
    public void Dispose() => _worker.Dispose();

    // A service from before the difficulty levels sends none: its scores were all played at "Normal".
    private static string DifficultyOf(JsonElement row)
        => row.TryGetProperty("difficulty", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString()! : DifficultyTable.NormalName;

    /// <summary>
    /// The problem is null on the first ask and holds the reason when a previous attempt was turned
    /// down.
    /// </summary>
    private void AskForAccount(Action<bool, string> completed, string? problem)
    {
        OnMain(() =>
        {
            if (GamesScreens.Instance is not { } screens)
            {
                completed(false, "there is no screen to sign in on");
                return;
            }
            screens.ShowSignIn(problem, (name, password) =>
            {
                // The screen answers on the main thread, and the sign-in request blocks, so it
                // goes back to the worker.
                if (name == null || password == null) completed(false, "the player cancelled the sign-in");
                else Post(() => SignInWith(name, password, completed));
            });
        });
    }

    /// <summary>
    /// A wrong password or a rejected name reopens the screen with a reason, so the player can go
    /// round until the sign-in succeeds, is cancelled or fails in another way, such as no
    /// connection.
    /// </summary>
    private void SignInWith(string name, string password, Action<bool, string> completed)
    {
        var answer = Send(HttpMethod.Post, "games/signin", new { displayName = name, password }, null);
        if (answer.Status == HttpStatusCode.OK && answer.Body is { } body)
        {
            var saved = new GamesCredential.Saved(body.GetProperty("playerId").GetString()!, body.GetProperty("displayName").GetString()!, body.GetProperty("token").GetString()!);
            // Stored before the flag is set, so code that sees the flag on also finds a token to
            // send.
            Credential.Store(saved);
            _authenticated = true;
            Finish(completed, true, (body.GetProperty("created").GetBoolean() ? "Welcome, " : "Signed in as ") + saved.displayName);
        }
        else if (answer.Status is HttpStatusCode.Unauthorized or HttpStatusCode.BadRequest)
        {
            AskForAccount(completed, answer.Status == HttpStatusCode.Unauthorized ? "Wrong password for this name." : Sentence(answer.Problem));
        }
        else
        {
            Finish(completed, false, answer.Problem);
        }
    }

    private void Report(string path, object body, Action<bool> completed)
    {
        Post(() =>
        {
            var saved = Credential.Current;
            // The checks run when the job starts, not when the report was made. Without a
            // signed-in player nothing is sent, and a status other than 200 also counts as not
            // done.
            bool done = _authenticated && saved != null && Send(HttpMethod.Post, path, body, saved.token).Status == HttpStatusCode.OK;
            OnMain(() => completed(done));
        });
    }

    /// <summary>A signed-in read for a screen; null (with a log line) when it cannot be had.</summary>
    private JsonElement? Signed(string path)
    {
        if (!_authenticated || Credential.Current is not { } saved)
        {
            _world.Log.Warning($"{LogPrefix} {path} needs a signed-in player.");
            return null;
        }
        var answer = Send(HttpMethod.Get, path, null, saved.token);
        if (answer.Status == HttpStatusCode.OK && answer.Body != null) return answer.Body;
        _world.Log.Warning($"{LogPrefix} {path} could not be read: {answer.Problem}");
        return null;
    }

    /// <summary>
    /// Status 0 means that no usable response came back. Body is null when the reply was not JSON,
    /// and Problem is empty for a success status.
    /// </summary>
    private readonly record struct Answer(HttpStatusCode Status, JsonElement? Body, string Problem);

    /// <summary>One request, on the worker. The token and the password never reach the log.</summary>
    private Answer Send(HttpMethod method, string path, object? body, string? token)
    {
        if (_backend == null) return new Answer(0, null, "there is no games server");
        using var request = new HttpRequestMessage(method, new Uri(_backend, path));
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // The body is declared as object but serialised by its runtime type, so the property names
        // of the anonymous types passed in become the JSON names.
        if (body != null) request.Content = JsonContent.Create(body);
        try
        {
            using var response = _http.Send(request);
            using var stream = response.Content.ReadAsStream();
            JsonElement? json = null;
            try
            {
                // Clone detaches the element from its document, so callers can read it after the
                // stream is closed. An empty or non-JSON reply leaves json null, and the status
                // still tells the outcome.
                json = JsonDocument.Parse(stream).RootElement.Clone();
            }
            catch (JsonException)
            {
            }
            // The query is cut off, so "games/leaderboards/x?top=10" is logged as
            // "games/leaderboards/x".
            if (DebugLogEnabled) _world.Log.Debug($"{LogPrefix} {method} /{path.Split('?')[0]}: {(int)response.StatusCode}");
            // A failure takes the server's own "error" text when the reply is an object that has
            // one; otherwise a 404 becomes "HTTP 404".
            string problem = response.IsSuccessStatusCode ? ""
                : json is { ValueKind: JsonValueKind.Object } error && error.TryGetProperty("error", out var text) ? text.GetString() ?? "" : $"HTTP {(int)response.StatusCode}";
            return new Answer(response.StatusCode, json, problem);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            // Connection failures, timeouts and broken reads become an ordinary answer, so callers
            // check the status and need no catch of their own.
            return new Answer(0, null, e is TaskCanceledException ? "the games server did not answer in time" : e.Message);
        }
    }

    /// <summary>
    /// Turns "name too short" into "Name too short." for the sign-in screen; an empty text stays
    /// empty, without a lone full stop.
    /// </summary>
    private static string Sentence(string problem) => problem.Length == 0 ? "" : char.ToUpperInvariant(problem[0]) + problem[1..] + ".";

    /// <summary>
    /// Only queues the callback, so a caller with more code below must return by itself.
    /// </summary>
    private static void Finish(Action<bool, string> completed, bool success, string message) => OnMain(() => completed(success, message));

    private static void OnMain(Action call) => MainThread.Call(call);

    private void Post(Action work) => _worker.Post(work);
}
