namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// The log sinks one run writes to, each guarded so a failing one never stops the game; closed together
/// when the run ends.
/// </summary>
internal sealed class RunLogFiles(TextWriter console) : IDisposable
{
    private readonly List<GuardedLogSink> _open = new();

    /// <summary>The terminal's standard error, for warnings and errors.</summary>
    public ILogSink Console() => Guard(new TextWriterLogSink(console), "on standard error");

    public GuardedLogSink Open(string path)
    {
        try
        {
            return Guard(new FileLogSink(path), $"file '{path}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot write the log file '{path}': {e.Message}", e);
        }
    }

    /// <summary>Says how many lines each failed sink dropped.</summary>
    public void ReportDropped(Log log)
    {
        foreach (var sink in _open)
            if (sink.DroppedLines > 0) log.Warning($"{sink.DroppedLines} log lines could not be written to the log {sink.Name}.");
    }

    public void Dispose()
    {
        foreach (var sink in _open) sink.Dispose();
    }

    private GuardedLogSink Guard(ILogSink sink, string name)
    {
        var guarded = new GuardedLogSink(sink, name, message => console.WriteLine($"[Error] {message}"));
        _open.Add(guarded);
        return guarded;
    }
}
