namespace KnockoutAlley.Accounts;

/// <summary>
/// Talks to the games service's client: signs in for a purpose (a screen, the cloud copy of the services
/// record, or nothing), reports achievements and the best score, and signs out. Reports without network
/// are dropped, not kept for later. Lives on the persistent "PluginManager" object; the rest of the game
/// reaches it through the coordinator.
/// </summary>
public sealed class GooglePlayGamesHandler : Component
{
    public const string AuthenticationLogPrefix = "Authentication::::";
    public const string InternetNotAvailable = "Internet Not Available";
    public const string CloudSignInLogLine = "Login Success";

    /// <summary>What to do once a sign-in succeeds.</summary>
    public enum SignInType { LEADERBOARD = 0, ACHEIVMENTS = 1, CLOUD_DATA = 2, NONE = 3 }

    public static GooglePlayGamesHandler? Instance;

    /// <summary>True once a cloud merge has ended, whether or not anything was read.</summary>
    public bool isInitialized;
    public SignInType signInType = SignInType.NONE;
    public bool isSignIn;

    /// <summary>The games service's client; the desktop's own unless one was handed in before the first use.</summary>
    public IPlayGamesClient? client;

    private GameDataCloudCopy? _cloud;
    private Action? _continueStartUp;

    /// <summary>The opened cloud save and the client that opened it.</summary>
    public ISavedGameMetadata? game => _cloud?.game;
    public ISavedGameClient? savedGameClient => _cloud?.savedGameClient;

    private IPlayGamesClient Client => client ??= new DesktopPlayGames(World);

    private static bool Online => PluginManager.Instance?.isInternetAvailable ?? false;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        (client as IDisposable)?.Dispose();
    }

    public void Initialize(SignInType type) => SignIn(type);

    public void SignIn(SignInType type) => TrySignIn(type, silent: false);

    /// <summary>
    /// Start-up's cloud step: a player who has signed in on this device before has his services record
    /// merged with its cloud copy, without a dialog, and start-up goes on once the merge has ended, the
    /// sign-in has failed or there is no network. Anyone else goes on at once.
    /// </summary>
    public void MergeCloudThen(Action continueStartUp)
    {
        if (!Online || !Client.HasCredential)
        {
            continueStartUp();
            return;
        }
        _continueStartUp = continueStartUp;
        if (!TrySignIn(SignInType.CLOUD_DATA, silent: true)) ContinueStartUp();
    }

    public void OnAuthenticated(bool success, string message)
    {
        isSignIn = success;
        PluginManager.Instance?.OnSignIn(success);
        World.Log.Error(AuthenticationLogPrefix + (success ? "True" : "False") + " " + message);
        if (!success)
        {
            ContinueStartUp();
            return;
        }
        switch (signInType)
        {
            case SignInType.LEADERBOARD: Client.ShowLeaderboardUI(GPGSIds.leaderboard_best_fighter); break;
            case SignInType.ACHEIVMENTS: Client.ShowAchievementsUI(); break;
            case SignInType.CLOUD_DATA:
                OpenSavedGames(GameDataCloudCopy.SavedGameName);
                World.Log.Error(CloudSignInLogLine);
                return;
        }
        // A later sign-in took over the purpose: start-up must not wait for a merge that will not come.
        ContinueStartUp();
    }

    /// <summary>Opens the cloud save and merges it with the local record (see <see cref="GameDataCloudCopy"/>).</summary>
    public void OpenSavedGames(string filename)
    {
        if (GameDataHandler.Instance is not { } records)
        {
            OnCloudMergeEnded();
            return;
        }
        _cloud = new GameDataCloudCopy(Client.SavedGame, records, OnCloudMergeEnded);
        _cloud.OpenSavedGames(filename);
    }

    public void ReportScore(string leaderboardId, long score)
    {
        // The score comes from the fight just won, so it was reached at the difficulty that fight was played at.
        if (Online) Client.ReportScore(leaderboardId, score, PlayerSettings.fightDifficulty, OnLeaderboardReported);
    }

    public void ReportProgress(string achievementId, double progress)
    {
        if (Online) Client.ReportProgress(achievementId, progress, OnAchievmentsReported);
    }

    public void IncrementAchievement(string achievementId, int steps)
    {
        if (Online) Client.IncrementAchievement(achievementId, steps, OnAchievmentsIncrementedReported);
    }

    public void OnLeaderboardReported(bool success) { }
    public void OnAchievmentsReported(bool success) { }
    public void OnAchievmentsIncrementedReported(bool success) { }

    public void Logout()
    {
        Client.SignOut();
        isSignIn = false;
        PluginManager.Instance?.OnSignOut(false);
    }

    private bool TrySignIn(SignInType type, bool silent)
    {
        if (!Online)
        {
            if (type != SignInType.NONE) Toast.Show(World, InternetNotAvailable);
            return false;
        }
        signInType = type;
        var playGames = Client;
        playGames.InitializeInstance(new PlayGamesClientConfiguration());
        playGames.DebugLogEnabled = true;
        playGames.Activate();
        playGames.Authenticate(OnAuthenticated, silent);
        return true;
    }

    private void OnCloudMergeEnded()
    {
        isInitialized = true;
        ContinueStartUp();
    }

    private void ContinueStartUp()
    {
        var next = _continueStartUp;
        _continueStartUp = null;
        next?.Invoke();
    }
}
