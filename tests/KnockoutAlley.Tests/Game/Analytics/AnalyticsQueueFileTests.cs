/*
 * Checks how the analytics queue survives on disk and what it does with a failed delivery. The
 * first test writes a leftover file by hand, opens a queue on it, appends one event and opens a
 * second queue to see what was really stored. The second sends one page through a whole
 * AnalyticsWorld to a stub that answers with an error status, then looks at the queue and the
 * refused file.
 */
using System.Text.Json;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Analytics;

[Collection(GameCollection.Name)]
public sealed class AnalyticsQueueFileTests : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string QueuePath => Path.Combine(_folder.Root, AnalyticsQueueFile.FolderName, AnalyticsQueueFile.FileName);

    /// <summary>
    /// Builds one queue line as JSON, with no line break, so each row decides how its file ends.
    /// The id is new on every call; only the name tells the events apart in the assertions.
    /// </summary>
    private static string Line(string name) => JsonSerializer.Serialize(
        new AnalyticsEvent(Guid.CreateVersion7().ToString(), "engine", name, null, [], DateTimeOffset.UnixEpoch), Json);

    public static TheoryData<string, string[], bool> Leftovers => new()
    {
        // the file a run left, the events the next start finds, whether a copy is kept aside
        { Line("A") + "\n" + Line("B") + "\n", ["A", "B"], false },
        { Line("A") + "\n" + Line("B")[..20], ["A"], false },
        { Line("A") + "\n" + Line("B"), ["A", "B"], false },
        { Line("A") + "\nnot an event\n" + Line("C") + "\n", ["A", "C"], true },
        { "", [], false },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_start_reads_what_the_last_run_left_drops_an_append_a_kill_cut_short_and_keeps_bad_lines_aside(string left, string[] found, bool aside)
    {
        // WriteAllText does not create missing folders, so the queue's own folder has to exist
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(QueuePath)!);
        File.WriteAllText(QueuePath, left);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        var queue = new AnalyticsQueueFile(_folder.Root, log);
        // The append must not run into a last line that lacks its line break. In the row ending in
        // an unterminated B, the file must still read back as A, B, D.
        queue.Append(JsonSerializer.Deserialize<AnalyticsEvent>(Line("D"), Json)!);

        Assert.Equal([.. found, "D"], queue.Pending.Select(e => e.Name));
        // A second queue on the same folder reads only what reached the disk, so this checks the
        // file and not the first queue's memory.
        Assert.Equal([.. found, "D"], new AnalyticsQueueFile(_folder.Root, log).Pending.Select(e => e.Name));
        Assert.Equal(aside, File.Exists(QueuePath + ".unreadable"));
        Assert.Equal(aside, lines.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(400, true)]
    [InlineData(413, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    [InlineData(503, false)]
    public void A_batch_the_backend_refuses_as_malformed_is_set_aside_and_any_other_failure_waits(int status, bool setAside)
    {
        using var stub = new StartupStubBackend();
        stub.Answer(AnalyticsOutbox.EventsPath, status, """{"error":"no"}""");
        using (var game = new AnalyticsWorld(_folder.Root, stub.Address))
        {
            game.Coordinator.SetReachedPage("Star_Rating", 2);
            game.Tick(5);

            // Facebook is not initialised in this world, so one page makes three events:
            // crashlytics, engine and gameanalytics. They leave the queue together or stay
            // together.
            Assert.Equal(setAside ? 0 : 3, game.Queue.Pending.Count);
            // A backend that cannot take events now is not asked again before the next start.
            if (!setAside) Assert.Equal(1, stub.Count(AnalyticsOutbox.EventsPath));
        }
        var refused = Path.Combine(_folder.Root, AnalyticsQueueFile.FolderName, AnalyticsQueueFile.RefusedFileName);
        Assert.Equal(setAside ? 3 : 0, File.Exists(refused) ? File.ReadAllLines(refused).Length : 0);
    }
}
