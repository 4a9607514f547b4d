namespace KnockoutAlley.Runtime.Hosting;

/// <summary>The log files one run writes to, closed together when the run ends.</summary>
internal sealed class RunLogFiles : IDisposable
{
    private readonly List<FileLogSink> _open = new();

    public FileLogSink Open(string path)
    {
        try
        {
            var sink = new FileLogSink(path);
            _open.Add(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot write the log file '{path}': {e.Message}", e);
        }
    }

    public void Dispose()
    {
        foreach (var sink in _open) sink.Dispose();
    }
}
