namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>
/// A web client for headless runs, whose ticks race ahead of the wall clock: the host waits for every
/// request made during a tick before the next one, so each answer is seen on the tick after its request
/// however long the network took, and a time-out counted in ticks never runs out merely because the
/// simulation was faster than the server.
/// </summary>
public sealed class SettledWebClient(IWebClient inner) : IWebClient
{
    /// <summary>The longest one request is waited for; the inner client's own time-outs are shorter.</summary>
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(90);

    private readonly List<WebRequest> _pending = [];

    public WebRequest Get(string url, float timeoutSeconds = 30f) => Track(inner.Get(url, timeoutSeconds));

    public WebRequest Post(string url, string body, string contentType, float timeoutSeconds = 30f)
        => Track(inner.Post(url, body, contentType, timeoutSeconds));

    public WebRequest DownloadFile(string url, string destinationPath, float timeoutSeconds = 60f)
        => Track(inner.DownloadFile(url, destinationPath, timeoutSeconds));

    /// <summary>Blocks until every request made so far has its answer (or the limit passed for it).</summary>
    public void WaitForPending()
    {
        lock (_pending)
        {
            foreach (var request in _pending) request.WaitForCompletion(WaitLimit);
            _pending.Clear();
        }
    }

    private WebRequest Track(WebRequest request)
    {
        if (request.IsDone) return request;
        lock (_pending) _pending.Add(request);
        return request;
    }
}
