namespace KnockoutAlley.Desktop.Backend;

/// <summary>
/// The web client a run with a backend gets. With the embedded backend every request first waits for
/// the server to listen, so the start-up probe, started on the first tick, finds a server that is still
/// starting slow rather than absent; its own time-out still decides.
/// </summary>
internal static class BackendWebClient
{
    public static HttpWebClient For(EmbeddedBackend? embedded)
        => embedded == null ? new HttpWebClient() : new HttpWebClient(new WaitForListening(embedded.Listening));

    private sealed class WaitForListening(Task<bool> listening) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // A server that could not start answers nothing: the request goes on and fails as it would offline.
            await listening.WaitAsync(cancellationToken).ConfigureAwait(false);
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }
}
