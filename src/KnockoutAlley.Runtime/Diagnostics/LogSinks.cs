namespace KnockoutAlley.Runtime.Diagnostics;

/// <summary>Appends every line to a file, flushed per line so a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => _writer.WriteLine($"{level,-7} {message}");

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string message) => _lines.Any(l => l.Message == message);
}
