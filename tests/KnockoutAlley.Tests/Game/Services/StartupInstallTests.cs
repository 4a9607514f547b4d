/*
 * Checks that an installation is reported to the tracking server until one report succeeds, and
 * not after that. Start plays one whole launch on a data folder, so calling it again with the same
 * folder is the next launch of the same installation. What the launches share is the stored
 * preferences, which is why Start commits them before it ends.
 */
namespace KnockoutAlley.Tests.Game.Services;

/// <summary>An installation is counted once on the tracking server; a start that cannot reach it leaves the count to the next.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupInstallTests : IDisposable
{
    private const string Counter = "/gamedownload/installcount.php";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Start(StartupStubBackend backend, string data)
    {
        using var game = new StartupWorld(data, backend.Address);
        game.TickUntilHandedOn();
        // The count may finish after the hand-over, so it is waited for separately. The flag is
        // also set after a failed count, which lets the failure test use this method too.
        game.TickUntil(() => TrackInstallsHandler.Instance!.isInitialized);
        Assert.True(TrackInstallsHandler.Instance!.isInitialized);
        // Writes the preferences out, so that the next launch and the tests' own StoredPreferences
        // find them in the folder.
        game.World.Platform.Prefs.Commit();
    }

    [Fact]
    public void Two_starts_of_one_installation_count_it_once()
    {
        using var backend = new StartupStubBackend().Healthy();
        var data = _folder.File("data");

        Start(backend, data);
        Start(backend, data);

        // The whole list is compared, so a second request would fail the test as surely as a wrong
        // game id.
        Assert.Equal(["/gamedownload/installcount.php?gamesid=com.korvel.knockoutalley"], backend.Requests.Where(r => r.StartsWith(Counter)));
        Assert.Equal("Increased", new StoredPreferences(data, new Log()).GetString(GameConstants_Korvel.INSTALLCOUNT_INCREASE));
    }

    [Fact]
    public void A_failed_count_stores_nothing_and_the_next_start_counts_again()
    {
        using var backend = new StartupStubBackend().Healthy();
        backend.Answer(Counter, 500, """{"error":"busy"}""");
        var data = _folder.File("data");

        Start(backend, data);
        // Read between the launches, because the next one succeeds and stores the key.
        bool storedAfterFailure = new StoredPreferences(data, new Log()).HasKey(GameConstants_Korvel.INSTALLCOUNT_INCREASE);
        backend.Answer(Counter, 200, """{"count":1}""");
        Start(backend, data);
        Start(backend, data);

        Assert.False(storedAfterFailure);
        // Of the three launches the first fails, the second counts and the third finds the count
        // stored, which makes two requests.
        Assert.Equal(2, backend.Count(Counter));
    }

    [Fact]
    public void The_outcome_of_each_count_is_logged()
    {
        using var backend = new StartupStubBackend().Healthy();
        backend.Answer(Counter, 500, "");
        // The folders "a" and "b" make two separate installations, so the second one counts as
        // well. The first world is disposed before the second starts, since both use the static
        // TrackInstallsHandler.Instance.
        using (var failing = new StartupWorld(_folder.File("a"), backend.Address))
        {
            // The handler may not exist in the first ticks; comparing with true makes a null count
            // as not yet done.
            failing.TickUntil(() => TrackInstallsHandler.Instance?.isInitialized == true);
            Assert.True(failing.Lines.Contains("Download count couldn't be increased"));
        }
        backend.Answer(Counter, 200, "");
        using var counting = new StartupWorld(_folder.File("b"), backend.Address);
        counting.TickUntil(() => TrackInstallsHandler.Instance?.isInitialized == true);
        Assert.True(counting.Lines.Contains("Download count increased Successfully"));
    }
}
