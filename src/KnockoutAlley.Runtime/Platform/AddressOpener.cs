using System.Diagnostics;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Runtime.Platform;

/// <summary>
/// Opens addresses the game links to. Web addresses go to the desktop browser (when the world allows it);
/// store addresses (market://details?id=PKG, market://search?q=pub:NAME) are raised as
/// <see cref="StorePageRequested"/> for the store stand-in page. Anything else is refused and logged.
/// </summary>
public sealed partial class AddressOpener
{
    private const string AppPrefix = "market://details?id=";
    private const string PublisherPrefix = "market://search?q=pub:";
    private const int MaxPublisherLength = 100;

    private readonly Log _log;
    private readonly bool _allowLaunching;
    private readonly List<string> _opened = new();

    internal AddressOpener(Log log, bool allowLaunching)
    {
        _log = log;
        _allowLaunching = allowLaunching;
    }

    public event Action<StorePageRequest>? StorePageRequested;

    /// <summary>Every address accepted so far, in order, whether or not a browser was started for it.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>False when the address was refused.</summary>
    public bool OpenAddress(string url)
    {
        if (WebAddress.TryParseHttp(url, out var uri))
        {
            _opened.Add(url);
            if (_allowLaunching) LaunchBrowser(uri.AbsoluteUri);
            return true;
        }
        if (TryParseStorePage(url) is StorePageRequest page)
        {
            _opened.Add(url);
            StorePageRequested?.Invoke(page);
            return true;
        }
        _log.Warning($"Address refused: {LogText.Quote(url)}");
        return false;
    }

    /// <summary>The store page an address names, or null when it is not a well-formed store address.</summary>
    public static StorePageRequest? TryParseStorePage(string? url)
    {
        if (url == null) return null;
        if (url.StartsWith(AppPrefix, StringComparison.Ordinal))
        {
            var package = url[AppPrefix.Length..];
            return PackageIdPattern().IsMatch(package) ? new StorePageRequest(StorePageKind.App, package, url) : null;
        }
        if (url.StartsWith(PublisherPrefix, StringComparison.Ordinal))
        {
            var name = Unescape(url[PublisherPrefix.Length..]);
            return name.Length <= MaxPublisherLength && PublisherPattern().IsMatch(name)
                ? new StorePageRequest(StorePageKind.Publisher, name, url)
                : null;
        }
        return null;
    }

    // Store links write spaces in a publisher's name as "+" or "%20".
    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    private void LaunchBrowser(string address)
    {
        // The address is passed as one argument, never through a shell, so nothing in it is interpreted.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address } };
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Could not open {LogText.Quote(address)} in a browser: {e.Message}");
        }
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackageIdPattern();

    [GeneratedRegex(@"^[A-Za-z0-9 ._-]+\z")]
    private static partial Regex PublisherPattern();
}
