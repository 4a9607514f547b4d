using System.Globalization;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Services;

/// <summary>
/// Checks a listening address before the web server sees it: the server reads an address it cannot make
/// sense of (such as a port that is not a number) as every interface on port 80, which is never what was meant.
/// </summary>
internal static partial class ListenAddress
{
    [GeneratedRegex(@"^https?://(\[[0-9A-Fa-f:.]+\]|[A-Za-z0-9.\-]+|\*|\+):(?<port>[0-9]{1,5})/?\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    /// <exception cref="FormatException">naming the address, when it is not scheme://host:port with a port from 0 to 65535</exception>
    public static void Check(string url)
    {
        var match = Pattern().Match(url);
        if (!match.Success || int.Parse(match.Groups["port"].Value, CultureInfo.InvariantCulture) > 65535)
            throw new FormatException($"'{url}' is not an address to listen on; give http://HOST:PORT, such as {BackendOptions.DefaultUrl}");
    }
}
