/*
 * Follows analytics events from the game's queue on disk to the backend's database and compares
 * them by event id. Games started one after another on the same data folder stand for relaunches,
 * because the queue file is what they share. The two kill tests take copies of that folder from
 * inside the durable write hook, then relaunch from each copy against a fresh backend. A lost
 * event and a duplicate both show up as a difference between the sorted id lists.
 */
using Page = KnockoutAlley.Services.Analytics.AnalyticsHandler_Korvel.Page;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>Events reach the backend's database once each: offline they wait, a kill loses none, a lost answer adds none.</summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsDeliveryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    private static async Task<EmbeddedBackend> Backend(string folder)
    {
        var backend = EmbeddedBackend.Start(folder, TextWriter.Null);
        Assert.True(await backend.Listening);
        return backend;
    }

    /// <summary>
    /// Copies the ids out at once, so they can still be compared after the queue has been sent and
    /// the game disposed.
    /// </summary>
    private static string[] Ids(IEnumerable<AnalyticsEvent> events) => [.. events.Select(e => e.Id)];

    /// <summary>Starts the game on <paramref name="data"/> against the backend and lets it send what waits.</summary>
    private static void StartAndSend(string data, EmbeddedBackend backend, DurableWriteHook? hook = null)
    {
        using var game = new AnalyticsWorld(data, backend.Address, hook);
        game.Tick(10);
        Assert.Empty(game.Queue.Pending);
    }

    [Fact]
    public async Task Events_reported_offline_wait_and_the_next_start_that_reaches_the_backend_stores_each_once()
    {
        string[] reported;
        using (var offline = new AnalyticsWorld(Data).WithFacebook())
        {
            offline.Coordinator.SetReachedPage(Page.Level_Failed);
            offline.Coordinator.SetReachedPage(Page.Level_Completed, 4);
            reported = Ids(offline.Queue.Pending);
        }
        // Two pages with Facebook set up give nine events. The unreachable game, without Facebook,
        // adds three to make 12, and the last page another three to make 15.
        Assert.Equal(9, reported.Length);
        var backendFolder = _folder.File("server");
        // Nothing is expected to listen on a port just found free, so sending fails although the
        // game has a backend address.
        using (var unreachable = new AnalyticsWorld(Data, new Uri($"http://127.0.0.1:{KnockoutAlley.Tests.Game.Services.StartupStubBackend.FreePort()}/")))
        {
            unreachable.Coordinator.SetReachedPage("Star_Rating");
            unreachable.Tick(5);
            Assert.Equal(12, unreachable.Queue.Pending.Count);
            Assert.Contains(unreachable.Lines.Messages, m => m.Contains("events wait for the next start", StringComparison.Ordinal));
            // Read again, because the queue now holds the nine events loaded from disk as well as
            // the three new ones.
            reported = Ids(unreachable.Queue.Pending);
        }

        using (var backend = await Backend(backendFolder))
        {
            // The twelve waiting events are sent by a game of their own, so the next one starts
            // with an empty queue.
            StartAndSend(Data, backend);
            using var online = new AnalyticsWorld(Data, backend.Address);
            online.Coordinator.SetReachedPage(Page.Pause_To_Home);
            // While the backend answers, a new event follows at once.
            online.Tick(3);
            Assert.Empty(online.Queue.Pending);
        }

        var stored = AnalyticsWorld.Stored(Path.Combine(backendFolder, EmbeddedBackend.FolderName));
        Assert.Equal(15, stored.Count);
        // The Pause_To_Home events were reported after the ids were taken, so they are left out
        // here and covered by the count of 15.
        Assert.Equal(reported.Order(), stored.Where(e => e.Name != "Pause_To_Home").Select(e => e.EventId).Order());
        Assert.Equal("Level_Completed", Assert.Single(stored, e => e.Service == "gameanalytics" && e.Value == 4).Name);
    }

    [Fact]
    public async Task Events_as_large_as_the_backend_takes_go_in_batches_it_takes_too()
    {
        string[] ids;
        using (var offline = new AnalyticsWorld(Data))
        {
            // Padding the index gives distinct keys of the full length. The letter é takes two
            // bytes in UTF-8, so the values are larger in bytes than their character count
            // suggests.
            var large = Enumerable.Range(0, AnalyticsEvent.MaxParameters).ToDictionary(i => $"{i}".PadLeft(AnalyticsEvent.MaxParameterLength, 'k'), _ => new string('é', AnalyticsEvent.MaxParameterLength));
            for (int i = 0; i < 60; i++) AnalyticsOutbox.Instance!.Add(DesktopEngineAnalytics.Service, new string('n', AnalyticsEvent.MaxNameLength), null, large);
            ids = Ids(offline.Queue.Pending);
        }
        Assert.Equal(60, ids.Length);

        using var backend = await Backend(_folder.File("server"));
        StartAndSend(Data, backend);

        Assert.Equal(ids.Order(), AnalyticsWorld.Stored(backend.DataFolder).Select(e => e.EventId).Order());
        Assert.False(File.Exists(Path.Combine(Data, AnalyticsQueueFile.FolderName, AnalyticsQueueFile.RefusedFileName)));
    }

    [Fact]
    public async Task A_kill_at_any_step_of_reporting_keeps_every_event_whose_report_had_returned()
    {
        // What the disk holds at each step of each append, and how many events were whole on it by then.
        var kills = new List<(Dictionary<string, byte[]> Files, int Kept)>();
        int kept = 0;
        var queueFolder = Path.Combine(Data, AnalyticsQueueFile.FolderName);
        string[] ids;
        DurableWriteHook hook = (step, _) =>
        {
            // Counted before the snapshot is taken, so the copy made at the first Replaced step
            // already expects one event, and the one at the second expects two.
            if (step == DurableWriteStep.Replaced) kept++;
            kills.Add((Snapshot(queueFolder), kept));
        };
        using (var game = new AnalyticsWorld(Data, hook: hook))
        {
            game.Coordinator.SetReachedPage(Page.Level_Failed);
            game.Coordinator.SetReachedPage(Page.Level_Completed, 2);
            ids = Ids(game.Queue.Pending);
        }

        // Each append calls the hook twice. This also guards the loop below, which would pass
        // without checking anything if no kill had been recorded.
        Assert.Equal(2 * ids.Length, kills.Count);
        for (int k = 0; k < kills.Count; k++)
        {
            // Each kill gets its own game and server folders, so no events from an earlier round
            // can hide a loss.
            var relaunch = _folder.File($"relaunch{k}");
            Restore(kills[k].Files, Path.Combine(relaunch, AnalyticsQueueFile.FolderName));
            using var backend = await Backend(_folder.File($"server{k}"));

            StartAndSend(relaunch, backend);

            // The ids are in the order of reporting, so the events that must survive are the first
            // Kept of them, with nothing beyond.
            Assert.Equal(ids.Take(kills[k].Kept).Order(), AnalyticsWorld.Stored(backend.DataFolder).Select(e => e.EventId).Order());
        }
    }

    [Fact]
    public async Task A_kill_after_the_backend_stored_a_batch_sends_it_again_and_the_database_keeps_each_event_once()
    {
        string[] ids;
        using (var offline = new AnalyticsWorld(Data))
        {
            for (int i = 0; i < 20; i++) offline.Coordinator.SetReachedPage(Page.Level_Completed, i);
            ids = Ids(offline.Queue.Pending);
        }
        // More than one batch is needed, or there would be no moment at which the backend holds
        // part of the events.
        Assert.True(ids.Length > AnalyticsOutbox.BatchSize);

        var serverFolder = _folder.File("server");
        var kills = new List<(Dictionary<string, byte[]> Files, string[] Stored)>();
        var queueFolder = Path.Combine(Data, AnalyticsQueueFile.FolderName);
        using (var backend = await Backend(serverFolder))
            StartAndSend(Data, backend, (_, _) => kills.Add((Snapshot(queueFolder), [.. AnalyticsWorld.Stored(backend.DataFolder).Select(e => e.EventId)])));

        // Makes sure that at least one kill fell between batches, with some events stored and
        // others not; the rounds below would prove little without it.
        Assert.Contains(kills, k => k.Stored.Length > 0 && k.Stored.Length < ids.Length);
        for (int k = 0; k < kills.Count; k++)
        {
            var relaunch = _folder.File($"relaunch{k}");
            Restore(kills[k].Files, Path.Combine(relaunch, AnalyticsQueueFile.FolderName));
            using var backend = await Backend(_folder.File($"server{k}"));
            // Must come before the relaunch, so that events still in the restored queue meet their
            // own ids in the database.
            Seed(backend.DataFolder, serverFolder, kills[k].Stored);

            StartAndSend(relaunch, backend);

            // Kept as a list and not a set, so an event stored twice makes the comparison fail.
            var stored = AnalyticsWorld.Stored(backend.DataFolder).Select(e => e.EventId).ToList();
            Assert.Equal(ids.Order(), stored.Order());
        }
    }

    /// <summary>
    /// The first hook call may come before the queue folder exists; that counts as an empty disk,
    /// and Restore then creates an empty folder from it.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes)
        : [];

    private static void Restore(Dictionary<string, byte[]> files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>Puts into a fresh backend the events the first one had stored when the game was killed.</summary>
    private static void Seed(string into, string from, string[] ids)
    {
        var wanted = ids.ToHashSet();
        // Here the source is the folder the backend was started on, so the data folder's name is
        // added, whereas the target is passed as the data folder itself.
        var records = AnalyticsWorld.Stored(Path.Combine(from, EmbeddedBackend.FolderName)).Where(e => wanted.Contains(e.EventId)).ToList();
        using var store = new KnockoutAlley.Services.Storage.SqliteBackendStore(into);
        if (records.Count > 0) store.AddAnalyticsEvents(AnalyticsWorld.Game, records, DateTimeOffset.UtcNow);
    }
}
