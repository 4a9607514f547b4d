/*
 * Sends requests in the background and reports each outcome through the WebRequest handed back at
 * once. Get, Post and DownloadFile pass Start a way to build the message; Start checks the address
 * and puts RunAsync on the thread pool, which ends in Answer for any HTTP status, errors included,
 * or in Fail when no complete response was had. Downloads go through SaveAsync on the way. All
 * requests share one HttpClient and one shutdown token, which Dispose cancels.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>Real web requests through one shared <see cref="HttpClient"/>; only http and https addresses.</summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;
    /// <summary>
    /// Linked into the token of each request, so a single cancel reaches all that are running.
    /// </summary>
    private readonly CancellationTokenSource _shutdown = new();

    /// <summary>
    /// A handler passed in becomes owned by the client and is disposed with it.
    /// </summary>
    public HttpWebClient(HttpMessageHandler? handler = null)
    {
        _http = handler == null ? new HttpClient() : new HttpClient(handler);
        // Each request carries its own time-out.
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public WebRequest Get(string url, float timeoutSeconds = 30f)
        => Start(url, timeoutSeconds, uri => new HttpRequestMessage(HttpMethod.Get, uri), destinationPath: null);

    public WebRequest Post(string url, string body, string contentType, float timeoutSeconds = 30f)
    {
        ArgumentNullException.ThrowIfNull(body);
        // A malformed content type comes back as a failed request, while a null body throws to the
        // caller.
        if (!MediaTypeHeaderValue.TryParse(contentType, out var mediaType))
            return WebRequest.Failed(url, $"Bad content type: {LogText.Quote(contentType)}");
        return Start(url, timeoutSeconds, uri => new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new StringContent(body, mediaType),
        }, destinationPath: null);
    }

    public WebRequest DownloadFile(string url, string destinationPath, float timeoutSeconds = 60f)
    {
        // A blank path throws here, on the caller's thread. The path is made absolute before the
        // work starts, so a later change of the current directory does not redirect the file.
        ArgumentException.ThrowIfNullOrWhiteSpace(destinationPath);
        return Start(url, timeoutSeconds, uri => new HttpRequestMessage(HttpMethod.Get, uri), Path.GetFullPath(destinationPath));
    }

    public void Dispose()
    {
        // Cancelling before disposing lets RunAsync see the shutdown flag and report "Cancelled"
        // rather than a time-out.
        _shutdown.Cancel();
        _http.Dispose();
        _shutdown.Dispose();
    }

    private WebRequest Start(string url, float timeoutSeconds, Func<Uri, HttpRequestMessage> message, string? destinationPath)
    {
        if (!WebAddress.TryParseHttp(url, out var uri)) return WebRequest.Failed(url, WebAddress.NotHttpError(url));
        var request = new WebRequest(url);
        _ = Task.Run(() => RunAsync(request, message(uri), timeoutSeconds, destinationPath));
        return request;
    }

    private async Task RunAsync(WebRequest request, HttpRequestMessage message, float timeoutSeconds, string? destinationPath)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        // One limit covers connecting, the headers and the whole body, including the copy to disk.
        // Zero or less means no limit.
        if (timeoutSeconds > 0f) timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            // Returning once the headers are in lets a large download stream to disk instead of
            // being held in memory; the body is still to be read, under the same token.
            using (message)
            using (var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false))
            {
                int status = (int)response.StatusCode;
                if (destinationPath != null && response.IsSuccessStatusCode)
                {
                    await SaveAsync(response.Content, destinationPath, timeout.Token).ConfigureAwait(false);
                    request.Answer(status, response.ReasonPhrase, []);
                    return;
                }
                var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
                request.Answer(status, response.ReasonPhrase, bytes);
            }
        }
        catch (OperationCanceledException) when (_shutdown.IsCancellationRequested)
        {
            // Shutdown and time-out both arrive as OperationCanceledException, so the shutdown
            // flag is tested first and wins if both happened.
            request.Fail("Cancelled");
        }
        catch (OperationCanceledException)
        {
            // The invariant culture keeps the decimal point: 2.5 gives "Timed out after 2.5 s" on
            // every machine.
            request.Fail($"Timed out after {timeoutSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception e)
        {
            // Nobody awaits this task: whatever went wrong must reach the request, or it would wait forever.
            request.Fail(e.Message);
        }
    }

    private static async Task SaveAsync(HttpContent content, string destinationPath, CancellationToken token)
    {
        var folder = Path.GetDirectoryName(destinationPath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var partial = WebAddress.PartialPathFor(destinationPath);
        try
        {
            await using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                await content.CopyToAsync(file, token).ConfigureAwait(false);
                // Forces the contents to disk before the rename, so that a crash is less likely to
                // leave the final name on an incomplete file.
                file.Flush(flushToDisk: true);
            }
            // The stream is closed by now, which matters because it was opened with no sharing and
            // Windows would refuse to move it.
            File.Move(partial, destinationPath, overwrite: true);
        }
        catch
        {
            // Runs for cancellation too, then rethrows so that RunAsync can choose the message.
            TryDelete(partial);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        // A failed clean-up is swallowed, or it would replace the exception that explains why the
        // download stopped.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
