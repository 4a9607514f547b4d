using System.Reflection;

namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>A games client that answers at once, as its queued answer would arrive, and keeps what it was asked.</summary>
internal sealed class RecordingPlayGames : IPlayGamesClient
{
    private static readonly Dictionary<string, string> ConstantNames = typeof(GPGSIds).GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(f => (string)f.GetValue(null)!, f => f.Name);

    public bool SignInSucceeds = true;
    public bool HasCredential { get; set; }
    public bool IsAuthenticated { get; private set; }
    public bool DebugLogEnabled { get; set; }
    public ISavedGameClient SavedGame { get; set; } = new ServicesRecord.FakeSavedGames();

    /// <summary>Every call, in order, with its arguments, identifiers by their constant's name.</summary>
    public List<string> Calls { get; } = [];

    public IEnumerable<string> Unlocked => Calls.Where(c => c.StartsWith("ReportProgress ", StringComparison.Ordinal)).Select(c => c.Split(' ')[1]);

    public static string NameOf(string id) => ConstantNames.GetValueOrDefault(id, id);

    public void InitializeInstance(PlayGamesClientConfiguration configuration) => Calls.Add("InitializeInstance");
    public void Activate() => Calls.Add("Activate");

    public void Authenticate(Action<bool, string> completed, bool silent = false)
    {
        Calls.Add(silent ? "Authenticate silent" : "Authenticate");
        IsAuthenticated = SignInSucceeds;
        completed(SignInSucceeds, SignInSucceeds ? "Signed in as Tester" : "the player cancelled the sign-in");
    }

    public void SignOut()
    {
        Calls.Add("SignOut");
        IsAuthenticated = false;
    }

    public void ReportScore(string leaderboardId, long score, string difficulty, Action<bool> completed)
    {
        Calls.Add($"ReportScore {NameOf(leaderboardId)} {score} {difficulty}");
        completed(true);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> completed)
    {
        Calls.Add($"ReportProgress {NameOf(achievementId)} {progress}");
        completed(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> completed)
    {
        Calls.Add($"IncrementAchievement {NameOf(achievementId)} {steps}");
        completed(true);
    }

    public void ShowAchievementsUI() => Calls.Add("ShowAchievementsUI");
    public void ShowLeaderboardUI(string leaderboardId) => Calls.Add("ShowLeaderboardUI " + NameOf(leaderboardId));
}

/// <summary>
/// The coordinator's persistent object with the games handler over a <see cref="RecordingPlayGames"/>, put
/// into a test's world; online once the coordinator has started, unless the test says otherwise.
/// </summary>
internal sealed class GamesReports
{
    private GamesReports(GooglePlayGamesHandler handler, RecordingPlayGames client)
    {
        Handler = handler;
        Client = client;
    }

    public GooglePlayGamesHandler Handler { get; }
    public RecordingPlayGames Client { get; }
    public IEnumerable<string> Unlocked => Client.Unlocked;

    public static GamesReports Install(World world, bool online = true)
    {
        var coordinator = world.CreateObject(StartupScene.CoordinatorName);
        coordinator.AddComponent<PluginManager>();
        coordinator.AddComponent<BridgeManager_Korvel>();
        var handler = coordinator.AddComponent<GooglePlayGamesHandler>();
        var client = new RecordingPlayGames();
        handler.client = client;
        if (online) coordinator.AddComponent<Online>();
        return new GamesReports(handler, client);
    }

    /// <summary>The probe would have found the network: the coordinator's own start finds none in a test world.</summary>
    private sealed class Online : Component
    {
        protected override void Start() => PluginManager.Instance!.isInternetAvailable = true;
    }
}
