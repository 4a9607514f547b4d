/*
 * Runs the games client against a live embedded backend, so sign-in, kept tokens, scores,
 * achievements and cloud saves are checked on both sides of the connection. Each test gets its own
 * temporary folder and backend, and opens one or more installations in subfolders of it. An
 * installation is driven through the coordinator and key presses, then ticked until the awaited
 * state appears. What the player sees is read from the screens, and what the service holds is read
 * with direct server requests.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>The games service end to end: the game's client and screens over the real backend, embedded as the window runs it.</summary>
[Collection(GameCollection.Name)]
public sealed class PlayGamesRealBackendTests : IDisposable
{
    private const string Name = "Rocky Road";
    private const string Password = "left-hook-42";
    private readonly TempFolder _folder = new();
    private readonly EmbeddedBackend _backend;

    public PlayGamesRealBackendTests() => _backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);

    /// <summary>
    /// The backend stops before its folder is removed, because it was started on that folder and
    /// may still have files in use there.
    /// </summary>
    public void Dispose()
    {
        _backend.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The folder name decides which device is meant: installing "phone" twice is a restart that
    /// finds the first run's files, while "tablet" is a fresh device. All of them share the test's
    /// one backend and so its accounts. The caller disposes the result, and must do so before
    /// installing the same folder again to imitate a restart.
    /// </summary>
    private GamesInstallation Install(string folder) => new(_backend, _folder.File(folder));

    [Fact]
    public void A_first_sign_in_asks_for_a_name_and_keeps_only_a_token_readable_by_the_user_alone_and_later_starts_need_no_dialog()
    {
        using (var game = Install("phone"))
        {
            game.Coordinator.ShowAcheivments();
            game.TickUntil(() => game.Screens.SignInShown);
            // Enter on the untouched dialog must be refused with a message, and Escape then
            // cancels. The ticks that follow give the cancelled sign-in time to come back before
            // the test checks that nothing was stored.
            game.Press(Key.Enter);
            Assert.Equal("Choose a display name.", game.Screens.signInProblem!.Content);
            game.Press(Key.Escape);
            game.Tick(3);
            Assert.False(game.Games.isSignIn);
            Assert.False(File.Exists(game.CredentialPath));

            game.Coordinator.ShowAcheivments();
            game.AnswerSignIn(Name, Password);
            game.TickUntil(() => game.Screens.AchievementsShown);

            Assert.True(game.Games.isSignIn);
            Assert.Contains(game.Lines.Messages, m => m == "Authentication::::True Welcome, " + Name);
            // The raw text is searched, not one parsed field, so the password would be found
            // wherever in the file it had been written.
            var kept = File.ReadAllText(game.CredentialPath);
            Assert.DoesNotContain(Password, kept);
            Assert.Equal(43, JsonDocument.Parse(kept).RootElement.GetProperty("token").GetString()!.Length);
            // Unix file modes do not exist on Windows, where the call would throw, so owner-only
            // access is checked on the other systems.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.CredentialPath));
        }
        using (var again = Install("phone"))
        {
            // The test runs no tick and answers no dialog here: the kept token alone must have
            // completed the sign-in by the time the installation is constructed.
            Assert.True(again.Games.isSignIn);
            Assert.True(again.Games.isInitialized);
            Assert.False(again.Screens.SignInShown);
            Assert.Contains(again.Lines.Messages, m => m == GooglePlayGamesHandler.CloudSignInLogLine);
        }
    }

    [Fact]
    public void A_wrong_password_is_asked_again_and_a_refused_kept_token_is_forgotten_without_holding_up_start_up()
    {
        using (var game = Install("phone"))
            game.SignInWithButton(Name, Password);
        // The tablet has no kept token, so it has to ask. The name exists already through the
        // phone's sign-in, which is why a different password is an error and not a new account.
        using (var other = Install("tablet"))
        {
            other.Coordinator.GoogleSignIn();
            other.AnswerSignIn(Name, "right-hook-42");
            Assert.False(other.Games.isSignIn);
            Assert.Equal("Wrong password for this name.", other.Screens.signInProblem!.Content);
        }
        var credential = Path.Combine(_folder.File("phone"), GamesCredential.FileName);
        // Putting an "x" in front of the token leaves the file well-formed JSON, so the next start
        // reads a token and sends it, and the refusal comes from the backend rather than from a
        // parsing failure.
        File.WriteAllText(credential, File.ReadAllText(credential).Replace("\"token\":\"", "\"token\":\"x", StringComparison.Ordinal));

        using var revoked = Install("phone");

        Assert.False(revoked.Games.isSignIn);
        // A refused token must not raise the dialog during start-up; the player is simply signed
        // out, and the file goes so that the same token is not tried at the next start.
        Assert.False(revoked.Screens.SignInShown);
        Assert.False(File.Exists(credential));
    }

    [Fact]
    public async Task Winning_level_index_4_unlocks_the_first_theme_raises_the_best_score_and_the_screens_show_both()
    {
        using var game = Install("phone");
        game.SignInWithButton(Name, Password);
        var prefs = game.World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        StaticVariables.tutoShown = "true";

        // Plays one win and returns the best score stored locally, for comparison with the
        // server's. The level is a zero-based index, so WinLevel(4, 2000) marks five levels as
        // unlocked. The coins are set before the scene loads, the first tick lets the scene start
        // before its manager is used, and the last three let the win be reported.
        long WinLevel(int level, int coins)
        {
            prefs.SetInt(nameof(playerprefsStrings.totalScore), coins);
            new KnockoutAlleyGame().ChooseLevel(game.World, level);
            StaticVariables.unlockedLevels = level + 1;
            game.World.Scenes.LoadScene(Theme1Scene.Name);
            game.Tick();
            GameManager._instance!.OnlevelComplete();
            game.Tick(3);
            return prefs.GetInt(nameof(playerprefsStrings.BestScore));
        }

        long afterThird = WinLevel(3, 400);
        var board = await game.ServerAsync("games/leaderboards/" + GPGSIds.leaderboard_best_fighter);
        Assert.Equal(afterThird, board.GetProperty("own").GetProperty("score").GetInt64());
        // Index 3 is the level just before the one that completes the theme, so this is the lower
        // edge of the unlock: every achievement must still be locked.
        Assert.All((await game.ServerAsync("games/achievements")).GetProperty("achievements").EnumerateArray(), a => Assert.False(a.GetProperty("unlocked").GetBoolean()));

        long afterFifth = WinLevel(4, 2000);
        // Without a strictly higher score, the leaderboard check below could pass on the value
        // left from the first win.
        Assert.True(afterFifth > afterThird);
        board = await game.ServerAsync("games/leaderboards/" + GPGSIds.leaderboard_best_fighter);
        Assert.Equal(afterFifth, board.GetProperty("own").GetProperty("score").GetInt64());
        var unlocked = (await game.ServerAsync("games/achievements")).GetProperty("achievements").EnumerateArray()
            .Where(a => a.GetProperty("unlocked").GetBoolean()).Select(a => a.GetProperty("id").GetString());
        Assert.Equal([GPGSIds.achievement_1st_theme], unlocked);

        game.Coordinator.ShowAcheivments();
        game.TickUntil(() => game.Screens.AchievementsShown);
        var shown = game.Screens.ShownAchievements;
        Assert.Equal(10, shown.Count);
        // The screen must agree with the server's list read above: the same single identifier, out
        // of ten entries shown.
        Assert.Equal([GPGSIds.achievement_1st_theme], shown.Where(a => a.Unlocked).Select(a => a.Id));
        Assert.Equal("1 of 10 unlocked", game.Screens.achievementsSummary!.Content);
        game.Press(Key.Escape);
        Assert.False(game.Screens.AchievementsShown);

        game.Coordinator.ShowLeaderboard();
        game.TickUntil(() => game.Screens.LeaderboardShown);
        Assert.Equal(1, game.Screens.ShownLeaderboard!.OwnRank);
        Assert.Equal(afterFifth, game.Screens.ShownLeaderboard.OwnScore);
        // One account has played on this backend, so the table is a single row, ranked first and
        // marked as the player's own.
        Assert.Equal([(Name, afterFifth, true)], game.Screens.ShownLeaderboard.Top.Select(r => (r.DisplayName, r.Score, r.Own)));
    }

    [Fact]
    public async Task A_win_at_a_chosen_difficulty_reaches_the_leaderboard_with_it_and_its_screen_shows_it_per_row()
    {
        using var game = Install("phone");
        game.SignInWithButton(Name, Password);
        var prefs = game.World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        StaticVariables.tutoShown = "true";
        prefs.SetInt(nameof(playerprefsStrings.totalScore), 800);
        // The difficulty is set before the fight's scene loads, so that the whole fight and its
        // report run under it.
        PlayerSettings.fightDifficulty = "Expert";
        new KnockoutAlleyGame().ChooseLevel(game.World, 2);
        StaticVariables.unlockedLevels = 3;
        game.World.Scenes.LoadScene(Theme1Scene.Name);
        game.Tick();
        GameManager._instance!.OnlevelComplete();
        game.Tick(3);

        var board = await game.ServerAsync("games/leaderboards/" + GPGSIds.leaderboard_best_fighter);
        Assert.Equal("Expert", board.GetProperty("own").GetProperty("difficulty").GetString());

        game.Coordinator.ShowLeaderboard();
        game.TickUntil(() => game.Screens.LeaderboardShown);
        Assert.Equal("Expert", game.Screens.ShownLeaderboard!.Top.Single().Difficulty);
        // The row's text controls are checked as well as the data behind them, since the data
        // could hold a difficulty that the line fails to show.
        var line = game.Screens.leaderboardLines[0];
        Assert.Equal([Name, "Expert"], [line.Name.Content, line.Difficulty.Content]);
    }

    [Fact]
    public async Task A_second_installation_signing_in_to_the_same_account_receives_the_services_record_and_another_player_does_not()
    {
        using (var first = Install("phone"))
        {
            first.SignInWithButton(Name, Password);
            first.Record.isRated = true;
            first.Record.isPromoCodeApplied = true;
            // The record reaches its file at the next pause or quit, and the merge reads the file.
            GameDataHandler.Instance!.CheckInItSave();
            // Signing in for cloud data is what opens the saved game, so it comes after the record
            // has been written; the other way round the merge would read a file without the two
            // flags.
            first.Games.Initialize(GooglePlayGamesHandler.SignInType.CLOUD_DATA);
            first.TickUntil(() => first.Games.isInitialized);
            first.Tick(3);
            Assert.Equal(1, (await first.ServerAsync("games/saves/GameName")).GetProperty("version").GetInt64());
        }
        using (var second = Install("tablet"))
        {
            // A fresh tablet must start without the flag, or finding it later would not prove that
            // it came from the service.
            Assert.False(second.Record.isRated);
            second.SignInWithButton(Name, Password);
        }
        using (var secondAgain = Install("tablet"))
        {
            // The flags are looked for after a restart, in which the kept token signs in with no
            // action by the test.
            Assert.True(secondAgain.Games.isInitialized);
            Assert.True(secondAgain.Record.isRated, string.Join("\n", secondAgain.Lines.Messages.Where(m => m.Contains("::::"))));
            Assert.True(secondAgain.Record.isPromoCodeApplied);
            // The file is read back too, because the record in memory could be right while the
            // disk still held the old one. With no data path the empty text fails the check.
            Assert.Contains("\"isRated\":true", secondAgain.Games.World.Platform.PersistentDataPath is { } data
                ? JsonRecords.Serialize(GameDataFile.Read(Path.Combine(data, "GameData.dat"), secondAgain.World.Log, out _)!) : "");
            // Still version 1, the phone's upload: receiving the record must not make the tablet
            // write a new version.
            Assert.Equal(1, (await secondAgain.ServerAsync("games/saves/GameName")).GetProperty("version").GetInt64());
        }
        // Same backend but another account, taken through the same cloud sign-in, so a save shared
        // between players would show up here.
        using var stranger = Install("other");
        stranger.SignInWithButton("Stranger", "another-secret");
        stranger.Games.Initialize(GooglePlayGamesHandler.SignInType.CLOUD_DATA);
        stranger.TickUntil(() => stranger.Games.isInitialized);
        stranger.Tick(3);
        Assert.False(stranger.Record.isRated);
        var strangersSave = await stranger.ServerAsync("games/saves/GameName");
        // The service returns the save as Base64, so it is decoded before the flag is searched
        // for; in the encoded text the search would never match.
        Assert.DoesNotContain("isRated\":true", System.Text.Encoding.ASCII.GetString(Convert.FromBase64String(strangersSave.GetProperty("data").GetString()!)));
    }
}
