namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>
/// Web requests that answer later: each call returns at once, and a routine can yield the request to wait
/// for it. A time-out of zero or less means no limit.
/// </summary>
public interface IWebClient
{
    WebRequest Get(string url, float timeoutSeconds = 30f);
    WebRequest Post(string url, string body, string contentType, float timeoutSeconds = 30f);

    /// <summary>Saves the answer to a file; the file appears whole or not at all.</summary>
    WebRequest DownloadFile(string url, string destinationPath, float timeoutSeconds = 60f);
}
