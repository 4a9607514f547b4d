namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// A configured picture address as it is downloaded. An absolute http or https address is taken as it
/// is written, its scheme kept (a secure address is never downgraded to a plain one); a relative one, as
/// the backend's own documents give them, is the backend's. Anything else gives "", which fails at once.
/// </summary>
public static class PromoAddresses
{
    public static string Resolve(World world, string link)
    {
        if (string.IsNullOrWhiteSpace(link)) return "";
        if (WebAddress.TryParseHttp(link, out _)) return link;
        // Another scheme, or an address naming a host of its own, is not ours to fetch.
        if (link.Contains(':', StringComparison.Ordinal) || link.StartsWith("//", StringComparison.Ordinal)) return "";
        if (world.Platform.BackendAddress is not { } backend) return "";
        return Uri.TryCreate(backend, link, out var resolved) && WebAddress.TryParseHttp(resolved.AbsoluteUri, out _) ? resolved.AbsoluteUri : "";
    }
}
