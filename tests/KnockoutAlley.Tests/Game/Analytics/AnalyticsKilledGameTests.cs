using System.Diagnostics;
using System.Text.Json;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>
/// The game as its own process, killed while its analytics events wait for a backend that does not take
/// them; the next start delivers each to the backend's database once.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsKilledGameTests : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");
    private string QueuePath => Path.Combine(Data, AnalyticsQueueFile.FolderName, AnalyticsQueueFile.FileName);

    private static Process Game(params string[] options)
    {
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "knockout-alley.exe" : "knockout-alley");
        var start = new ProcessStartInfo(binary) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var option in options) start.ArgumentList.Add(option);
        var game = Process.Start(start)!;
        // Keep both pipes drained, so a chatty run never stalls on a full one.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        return game;
    }

    /// <summary>A backend that answers start-up with its own seeded documents and has no analytics endpoint.</summary>
    private static StartupStubBackend WithoutAnalytics()
    {
        var stub = new StartupStubBackend().Healthy();
        foreach (var name in new[] { "common", "base" })
            stub.Answer("configuration/" + name, 200, File.ReadAllText(RepositoryFolder.Path("src", "KnockoutAlley.Services", "Documents", "Defaults", name + ".json")));
        return stub;
    }

    private string[] Queued() => File.Exists(QueuePath)
        ? [.. File.ReadAllLines(QueuePath).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("id").GetString()!)]
        : [];

    [Fact]
    public void A_game_killed_with_events_queued_has_each_stored_once_by_its_next_start()
    {
        Directory.CreateDirectory(Data);
        File.Copy(RepositoryFolder.Path("examples", "prompts", "prefs.json"), Path.Combine(Data, "prefs.json"));
        var script = _folder.Write("rate.txt", """
            # A guest with four levels open: the bonuses, the story, then level 4 won by the automatic player,
            # four stars on the rate panel that follows it and its Rate button.
            0.2 button GuestButton
            1.2 button WelcomeBonusClaimButton
            3.2 button DailyBonusDay1Button
            3.7 button DailyBonusCloseButton
            18.2 button StoryNextButton
            22.2 button PlayButton
            25.2 button ThemeCard1
            27.2 button LevelButton4
            28.2 button StartFightButton
            95.2 button 3
            96.7 button RateButton
            """);

        string[] queued;
        using (var stub = WithoutAnalytics())
        using (var game = Game("--headless", "--autoplay", "--seed", "1", "--seconds", "100000", "--data-dir", Data, "--script", script,
                   "--services", stub.Address.ToString()))
        {
            var watch = Stopwatch.StartNew();
            // The rating goes to three trackers, one line each: the kill waits for the third, or it could land
            // between them and leave the rating half queued.
            while (!game.HasExited && watch.Elapsed < RunLimit && QueuedLines("Star_Rating") < TrackersOnDisk)
                Thread.Sleep(50);
            Assert.False(game.HasExited, "the game ended before it was killed");
            game.Kill();
            game.WaitForExit();
            queued = Queued();
            Assert.True(stub.Count(AnalyticsOutbox.EventsPath) > 0, "the game never tried to send its events");
        }
        Assert.True(queued.Length >= 6, $"{queued.Length} events were queued");

        foreach (var _ in new[] { "delivers", "sends nothing again" })
        {
            using var next = Game("--headless", "--seconds", "3", "--data-dir", Data, "--services", "embedded");
            Assert.True(next.WaitForExit(RunLimit), "the next start did not end");
            Assert.Equal(0, next.ExitCode);

            var stored = AnalyticsWorld.Stored(Path.Combine(Data, EmbeddedBackend.FolderName));
            // Each start online also reports its own app activation; what the killed run queued is there once each.
            var ids = stored.Select(e => e.EventId).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.Subset(ids.ToHashSet(), queued.ToHashSet());
            foreach (var page in new[] { "Level_Completed", "Star_Rating" })
                Assert.Equal(["crashlytics", "engine", "facebook", "gameanalytics"], stored.Where(e => e.Name == page).Select(e => e.Service).Order());
            Assert.Empty(Queued());
        }
    }

    private const int TrackersOnDisk = 3;

    private int QueuedLines(string page)
    {
        if (!File.Exists(QueuePath)) return 0;
        // Only whole lines: the game may be half-way through writing the next one.
        var text = File.ReadAllText(QueuePath);
        return text[..(text.LastIndexOf('\n') + 1)].Split('\n').Count(l => l.Contains(page, StringComparison.Ordinal));
    }
}
