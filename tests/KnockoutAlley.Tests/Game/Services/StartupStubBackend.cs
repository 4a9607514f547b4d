/*
 * Serves scripted HTTP answers on loopback so that start-up can be tested over real requests. The
 * constructor starts a background accept loop, which hands each request to its own task; that task
 * records the request, looks up its path in the scripted answers and replies. Tests change the
 * answers and read the counts while those tasks run, which is why both collections are concurrent.
 * Disposing stops the listener, and that ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>
/// A small HTTP server on a free loopback port that answers each path as a test scripts it (status, body,
/// delay) and counts the requests per path. Unscripted paths answer 404.
/// </summary>
internal sealed class StartupStubBackend : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Scripted> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();

    public StartupStubBackend()
    {
        Address = new Uri($"http://127.0.0.1:{FreePort()}/");
        _listener.Prefixes.Add(Address.ToString());
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    /// <summary>Every request's path and query, in arrival order.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    /// <summary>
    /// The query is cut off and the leading slash normalized, so Count("time") and Count("/time")
    /// both match a request for "/time?x=1".
    /// </summary>
    public int Count(string path) => _requests.Count(r => r.Split('?')[0] == "/" + path.TrimStart('/'));

    /// <summary>
    /// Scripting a path again replaces its earlier answer, so a test can call Healthy first and
    /// then break a single endpoint.
    /// </summary>
    public void Answer(string path, int status, string body, int delayMilliseconds = 0)
        => _answers["/" + path.TrimStart('/')] = new Scripted(status, body, delayMilliseconds);

    /// <summary>The answers a healthy backend gives: the probe, the time, both documents and the counter.</summary>
    public StartupStubBackend Healthy(string time = "24-12-2026#09:15:30")
    {
        Answer(ServiceAddresses.ProbePath, 200, """{"status":"ok"}""");
        Answer(ServiceAddresses.TimePath, 200, time);
        Answer(ServiceAddresses.CommonDataPath, 200, """{"MoreGames":"com.korvel.remote"}""");
        Answer(ServiceAddresses.BaseDataPath, 200, """{"MenuAds":[2,0],"Promo":{"PromoCode":"REMOTE01"},"AdsDelay":{"AdToAdDelay":12.5},"version":{"armv7":"1.0.0","x86":"1.0.0"}}""");
        // Answers are looked up by path alone, so the query has to be removed from CountPath
        // before it can serve as a key.
        Answer(TrackInstallsHandler.CountPath.Split('?')[0], 200, """{"count":1}""");
        return this;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }

    /// <summary>A loopback port nothing listens on once this returns.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port; it is read while the socket is open, and then
        // released for the caller to bind.
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        int port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping or closing the listener makes the pending wait throw, which is the normal
            // way out of this loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a delayed answer does not hold up requests that arrive after it.
            _ = Task.Run(() => RespondAsync(context));
        }
    }

    private async Task RespondAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Recorded before the delay, so a request counts even while its answer is still pending.
        _requests.Enqueue(context.Request.Url.PathAndQuery);
        var answer = _answers.GetValueOrDefault(path) ?? new Scripted(404, """{"error":"not found"}""", 0);
        try
        {
            if (answer.DelayMilliseconds > 0) await Task.Delay(answer.DelayMilliseconds);
            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            context.Response.StatusCode = answer.Status;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private sealed record Scripted(int Status, string Body, int DelayMilliseconds);
}
