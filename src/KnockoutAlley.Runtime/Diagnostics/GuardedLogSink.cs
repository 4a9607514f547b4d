namespace KnockoutAlley.Runtime.Diagnostics;

/// <summary>
/// Keeps a sink's failures away from the game: a log line that cannot be written (a full disk, a closed
/// terminal) is reported once, and the sink's later lines are dropped and counted instead of thrown.
/// Lines that come after the sink was closed (a background service saying goodbye as the run ends) are
/// dropped and counted without a report: the run is over, and nothing has failed.
/// </summary>
public sealed class GuardedLogSink(ILogSink inner, string name, Action<string> reportFailure) : ILogSink, IDisposable
{
    private bool _failed;
    private bool _closed;

    /// <summary>What the sink writes to, as the failure report names it.</summary>
    public string Name => name;

    /// <summary>Lines that did not reach the sink, the one that failed included.</summary>
    public long DroppedLines { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (_failed || _closed)
        {
            DroppedLines++;
            return;
        }
        try
        {
            inner.Write(level, message);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            _failed = true;
            DroppedLines++;
            Report($"cannot write to the log {name} ({e.Message}); its later lines are dropped.");
        }
    }

    public void Dispose()
    {
        _closed = true;
        try
        {
            (inner as IDisposable)?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // The buffered tail of a failed file has nowhere to go.
        }
    }

    private void Report(string message)
    {
        try
        {
            reportFailure(message);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Nowhere left to say it.
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;
}
