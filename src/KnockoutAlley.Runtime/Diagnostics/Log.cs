namespace KnockoutAlley.Runtime.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The game's log. Lines go to every sink at or above <see cref="MinimumLevel"/>; diagnostic lines the
/// game writes are passed through unchanged so they can be matched exactly.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();
    private volatile int _heldBackThread = NoThread;
    private const int NoThread = -1;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>
    /// Drops the lines this thread writes from now on (true) or lets them through again (false): a world
    /// playing ticks again after a rollback already logged them once. Other threads' lines still go out.
    /// </summary>
    public void HoldBackThisThread(bool holdBack) => _heldBackThread = holdBack ? Environment.CurrentManagedThreadId : NoThread;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        if (_heldBackThread == Environment.CurrentManagedThreadId) return;
        // Stand-in services log from their own threads, so sinks are written under one lock.
        lock (_gate)
        {
            foreach (var sink in _sinks) sink.Write(level, message);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
}
