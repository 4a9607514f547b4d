/*
 * Pins down what the games handler does for each sign-in purpose, online and offline, and how the
 * coordinator's buttons and reports reach it. The nested fixture builds a small world with a
 * recording client in place of the real one, and that client answers within the call, so results
 * can be asserted without further ticks. Calls are compared as ordered text, and toasts and log
 * lines are counted in a memory sink.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

[Collection(GameCollection.Name)]
public sealed class SignInTypeTests
{
    private sealed class Games
    {
        public readonly World World;
        public readonly MemoryLogSink Log = new();
        public readonly GamesReports Reports;

        /// <summary>
        /// The order matters. Static state is reset first, because the coordinator and handler are
        /// reached through static instances that an earlier test may have left behind. The
        /// sign-in's outcome is set before anything can ask for it. The tick comes last, since it
        /// runs the components' Start, and that is where an online world gets its network flag.
        /// </summary>
        public Games(bool online, bool signInSucceeds = true)
        {
            GameStaticState.Reset();
            var log = new Log();
            log.AddSink(Log);
            World = new World(new WorldOptions { Log = log });
            Reports = GamesReports.Install(World, online);
            Reports.Client.SignInSucceeds = signInSucceeds;
            GameDataHandler.Attach(Reports.Handler.SceneObject);
            World.Tick();
        }

        public PluginManager Coordinator => PluginManager.Instance!;
        public GooglePlayGamesHandler Handler => Reports.Handler;
        public List<string> Calls => Reports.Client.Calls;
        /// <summary>
        /// Toasts are counted through the log, where their text appears as a whole message; the
        /// match is exact, so a longer line containing the text does not count.
        /// </summary>
        public int Toasts(string text) => Log.Messages.Count(m => m == text);
    }

    public static TheoryData<GooglePlayGamesHandler.SignInType, bool, bool, string[]> Cases => new()
    {
        // purpose, online, sign-in succeeds, the client's calls after the configuration
        { GooglePlayGamesHandler.SignInType.ACHEIVMENTS, false, true, [] },
        { GooglePlayGamesHandler.SignInType.LEADERBOARD, false, true, [] },
        { GooglePlayGamesHandler.SignInType.CLOUD_DATA, false, true, [] },
        { GooglePlayGamesHandler.SignInType.NONE, false, true, [] },
        { GooglePlayGamesHandler.SignInType.ACHEIVMENTS, true, true, ["Authenticate", "ShowAchievementsUI"] },
        { GooglePlayGamesHandler.SignInType.LEADERBOARD, true, true, ["Authenticate", "ShowLeaderboardUI leaderboard_best_fighter"] },
        { GooglePlayGamesHandler.SignInType.CLOUD_DATA, true, true, ["Authenticate"] },
        { GooglePlayGamesHandler.SignInType.NONE, true, true, ["Authenticate"] },
        { GooglePlayGamesHandler.SignInType.ACHEIVMENTS, true, false, ["Authenticate"] },
        { GooglePlayGamesHandler.SignInType.LEADERBOARD, true, false, ["Authenticate"] },
        { GooglePlayGamesHandler.SignInType.CLOUD_DATA, true, false, ["Authenticate"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sign_in_acts_on_its_purpose_once_it_succeeds_and_offline_only_a_purpose_shows_the_toast(
        GooglePlayGamesHandler.SignInType type, bool online, bool succeeds, string[] calls)
    {
        var games = new Games(online, succeeds);
        var savedGames = (ServicesRecord.FakeSavedGames)games.Reports.Client.SavedGame;

        games.Handler.Initialize(type);

        // Offline the client must not be touched at all, not even to configure it. Online, the
        // achievements purpose with a successful sign-in gives InitializeInstance, Activate,
        // Authenticate, ShowAchievementsUI; with a failed one the list ends at Authenticate.
        Assert.Equal(online ? ["InitializeInstance", "Activate", .. calls] : [], games.Calls);
        Assert.Equal(!online && type != GooglePlayGamesHandler.SignInType.NONE ? 1 : 0, games.Toasts(GooglePlayGamesHandler.InternetNotAvailable));
        Assert.Equal(online && succeeds, games.Handler.isSignIn);
        // The purpose is remembered once the network check has passed, even if the sign-in then
        // fails; offline it stays NONE.
        Assert.Equal(online ? type : GooglePlayGamesHandler.SignInType.NONE, games.Handler.signInType);
        // Opening the save needs all three: a network, a successful sign-in and the cloud purpose.
        // The save's name and the log line are both tied to this one condition.
        bool cloud = online && succeeds && type == GooglePlayGamesHandler.SignInType.CLOUD_DATA;
        Assert.Equal(cloud ? ["GameName"] : [], savedGames.Opens.Select(o => o.Filename));
        Assert.Equal(cloud ? 1 : 0, games.Log.Messages.Count(m => m == GooglePlayGamesHandler.CloudSignInLogLine));
        if (online) Assert.Contains(games.Log.Messages, m => m.StartsWith("Authentication::::" + (succeeds ? "True " : "False "), StringComparison.Ordinal));
    }

    [Fact]
    public void Each_press_of_the_achievements_button_signs_in_again_before_the_screen_shows()
    {
        var games = new Games(online: true);

        games.Coordinator.ShowAcheivments();
        games.Coordinator.ShowAcheivments();

        // Being signed in already does not shorten the second press: it authenticates again, and
        // each screen follows its own sign-in.
        Assert.Equal(["Authenticate", "ShowAchievementsUI", "Authenticate", "ShowAchievementsUI"],
            games.Calls.Where(c => c is not ("InitializeInstance" or "Activate")));
        Assert.True(games.Reports.Client.DebugLogEnabled);
    }

    [Fact]
    public void The_sign_in_button_signs_a_signed_in_player_out_and_signs_in_again_without_a_screen()
    {
        var games = new Games(online: true);
        games.Coordinator.GoogleSignIn();
        Assert.True(games.Handler.isSignIn);

        // The button is a toggle on the signed-in state, so the three presses give in, out, in. No
        // Show call may appear in the list, as this button has no screen to open.
        games.Coordinator.GoogleSignIn();
        Assert.False(games.Handler.isSignIn);
        games.Coordinator.GoogleSignIn();

        Assert.True(games.Handler.isSignIn);
        Assert.Equal(["Authenticate", "SignOut", "Authenticate"], games.Calls.Where(c => c is not ("InitializeInstance" or "Activate")));
    }

    [Fact]
    public void Offline_reports_are_dropped_and_not_sent_later_and_without_the_handler_nothing_happens()
    {
        var games = new Games(online: false);
        games.Coordinator.UnlockAchievment(GPGSIds.achievement_1st_theme);
        games.Coordinator.PushScoreToLeaderboard(GPGSIds.leaderboard_best_fighter, 900);
        // The network comes back after two reports were made without it. If those had been queued,
        // they would appear beside the second theme's report in the next check.
        games.Coordinator.isInternetAvailable = true;
        games.Coordinator.UnlockAchievment(GPGSIds.achievement_2nd_theme);

        Assert.Equal(["ReportProgress achievement_2nd_theme 100"], games.Calls);

        // The tick lets the destruction take effect, so that the static instance is cleared before
        // the coordinator is used without a handler.
        games.World.Destroy(games.Handler);
        games.World.Tick();
        games.Coordinator.ShowAcheivments();
        games.Coordinator.GoogleSignIn();
        games.Coordinator.UnlockAchievment(GPGSIds.achievement_3rd__theme);
        Assert.Null(GooglePlayGamesHandler.Instance);
        // The one call is the earlier report for the second theme, so the three requests made
        // without a handler added nothing.
        Assert.Single(games.Calls);
    }
}
