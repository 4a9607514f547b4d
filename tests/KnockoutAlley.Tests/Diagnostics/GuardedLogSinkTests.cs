/*
 * Disposes a guarded sink over a real file and then writes to it once more: the late line must
 * raise DroppedLines to 1, reach the report callback not at all, and leave only the earlier line
 * in the file.
 */
namespace KnockoutAlley.Tests.Diagnostics;

public sealed class GuardedLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_line_after_the_file_was_closed_is_dropped_without_a_failure_report()
    {
        var reports = new List<string>();
        var path = _folder.File("run.log");
        var log = new GuardedLogSink(new FileLogSink(path), "file 'run.log'", reports.Add);
        log.Write(LogLevel.Info, "the fight ends");

        log.Dispose();
        log.Write(LogLevel.Info, "the backend stops");

        Assert.Empty(reports);
        Assert.Equal(1, log.DroppedLines);
        Assert.Equal(["Info    the fight ends"], File.ReadAllLines(path));
    }
}
