namespace KnockoutAlley.Runtime.Platform.Web;

public static class WebAddress
{
    /// <summary>True for an absolute, well-formed http or https address with a host.</summary>
    public static bool TryParseHttp(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public static string NotHttpError(string url) => $"Not an http or https address: {LogText.Quote(url)}";

    /// <summary>Where a download is written before it is renamed into place.</summary>
    public static string PartialPathFor(string destinationPath) => destinationPath + ".download";
}
