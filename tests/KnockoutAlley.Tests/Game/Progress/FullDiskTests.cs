/*
 * Plays and wins a level while neither the preferences nor the log can be written. The write
 * callback given to SavedGame throws as long as diskFull is true, and the log sink throws on each
 * write. Progress must then live in memory while the file keeps its earlier bytes, until a later
 * tick can save it.
 */
namespace KnockoutAlley.Tests.Game.Progress;

/// <summary>A disk that fills up and a log that cannot be written never stop a fight.</summary>
[Collection(GameCollection.Name)]
public class FullDiskTests
{
    private sealed class FullDiskSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_fight_won_on_a_full_disk_plays_on_keeps_its_progress_in_memory_and_the_last_good_file_on_disk()
    {
        using var data = new TempFolder();
        var setUp = new StoredPreferences(data.Root, new Log());
        setUp.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        setUp.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        setUp.SetInt(nameof(playerprefsStrings.unlockedLevls), 1);
        setUp.Commit();
        var lastGood = File.ReadAllBytes(data.File("prefs.json"));
        bool diskFull = true;
        var reports = new List<string>();
        var log = new GuardedLogSink(new FullDiskSink(), "file 'game.log'", reports.Add);

        // The lambda captures the variable itself, so clearing diskFull later lets the same game
        // write again.
        var game = new SavedGame(data.Root, (_, _) => { if (diskFull) throw new IOException("No space left on device"); }, log);

        Assert.True(game.PlayUntilCompleted(60));
        game.World.Tick();
        Assert.Equal(2, game.Prefs.GetInt(nameof(playerprefsStrings.unlockedLevls)));
        Assert.Equal(lastGood, File.ReadAllBytes(data.File("prefs.json")));
        // Repeated failures are reported once, both for the preferences and for the log file,
        // although more than one log line was dropped.
        Assert.Single(game.Log.Messages, m => m.StartsWith("Could not save stored preferences"));
        Assert.Equal(["cannot write to the log file 'game.log' (No space left on device); its later lines are dropped."], reports);
        Assert.True(log.DroppedLines > 1);

        diskFull = false;
        // One tick with no new change is enough to write the progress, so the failed save must
        // have stayed pending.
        game.World.Tick();
        Assert.Equal(2, new StoredPreferences(data.Root, new Log()).GetInt(nameof(playerprefsStrings.unlockedLevls)));
    }
}
