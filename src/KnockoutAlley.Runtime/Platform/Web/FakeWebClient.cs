/*
 * Answers web requests from scripts held in memory, with no network involved. Respond and Fail
 * store a script per address; Get, Post and DownloadFile all go through Start, which records the
 * call, picks the script and has Answer finish the request. A script must therefore be set before
 * the request it is meant for.
 */
using System.Collections.Concurrent;
using System.Text;

namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>
/// A scripted web for tests: each address answers with a set status and body, or fails with a set error,
/// after an optional delay in real milliseconds. Addresses with no script answer 404.
/// </summary>
public sealed class FakeWebClient : IWebClient
{
    /// <summary>
    /// Keyed by the exact address only, so a GET and a POST to one address share a script, and a
    /// later Respond or Fail replaces the earlier one.
    /// </summary>
    private readonly ConcurrentDictionary<string, Script> _scripts = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<FakeWebCall> _calls = new();

    /// <summary>Real milliseconds before each answer; 0 answers at once, on the calling thread.</summary>
    public int DelayMilliseconds { get; set; }

    public IReadOnlyCollection<FakeWebCall> Calls => _calls;

    public void Respond(string url, int statusCode, string body) => Respond(url, statusCode, Encoding.UTF8.GetBytes(body));
    public void Respond(string url, int statusCode, byte[] body) => _scripts[url] = new Script(statusCode, body, null);
    /// <summary>
    /// The status and body are placeholders: Answer looks at the error first and never reads them.
    /// </summary>
    public void Fail(string url, string error) => _scripts[url] = new Script(0, [], error);

    public WebRequest Get(string url, float timeoutSeconds = 30f) => Start(new FakeWebCall("GET", url, null, null), null);

    public WebRequest Post(string url, string body, string contentType, float timeoutSeconds = 30f)
        => Start(new FakeWebCall("POST", url, body, contentType), null);

    public WebRequest DownloadFile(string url, string destinationPath, float timeoutSeconds = 60f)
        => Start(new FakeWebCall("GET", url, null, null), Path.GetFullPath(destinationPath));

    private WebRequest Start(FakeWebCall call, string? destinationPath)
    {
        _calls.Enqueue(call);
        var request = new WebRequest(call.Url);
        // Chosen before any delay, so changing the script while a request waits does not alter its
        // answer.
        var script = _scripts.GetValueOrDefault(call.Url) ?? new Script(404, [], null);
        // Without a delay the request is already finished when the caller receives it; with one,
        // it is finished on a thread-pool thread.
        if (DelayMilliseconds <= 0) Answer(request, script, destinationPath);
        else _ = Task.Delay(DelayMilliseconds).ContinueWith(_ => Answer(request, script, destinationPath), TaskScheduler.Default);
        return request;
    }

    private static void Answer(WebRequest request, Script script, string? destinationPath)
    {
        if (script.Error != null)
        {
            request.Fail(script.Error);
            return;
        }
        bool success = script.StatusCode is >= 200 and <= 299;
        // A download that gets a status outside 200 to 299 writes no file and hands over the body
        // instead.
        if (destinationPath == null || !success)
        {
            request.Answer(script.StatusCode, null, script.Body);
            return;
        }
        try
        {
            // Writing under another name first keeps a half-written file from appearing at the
            // destination. The folder must already exist, otherwise the write throws an
            // IOException and the request fails.
            var partial = WebAddress.PartialPathFor(destinationPath);
            File.WriteAllBytes(partial, script.Body);
            File.Move(partial, destinationPath, overwrite: true);
            request.Answer(script.StatusCode, null, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            request.Fail(e.Message);
        }
    }

    private sealed record Script(int StatusCode, byte[] Body, string? Error);
}

/// <summary>One request a <see cref="FakeWebClient"/> received.</summary>
public sealed record FakeWebCall(string Method, string Url, string? Body, string? ContentType);
