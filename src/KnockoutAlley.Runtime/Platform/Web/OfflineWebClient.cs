namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>The web client of a world that was not given one: every request fails at once.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public const string NoNetwork = "No network";

    public WebRequest Get(string url, float timeoutSeconds = 30f) => WebRequest.Failed(url, NoNetwork);
    public WebRequest Post(string url, string body, string contentType, float timeoutSeconds = 30f) => WebRequest.Failed(url, NoNetwork);
    public WebRequest DownloadFile(string url, string destinationPath, float timeoutSeconds = 60f) => WebRequest.Failed(url, NoNetwork);
}
