using System.Globalization;

namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Where --versus-join finds the host: a host name or IP address, and a UDP port.</summary>
internal readonly record struct OnlineAddress(string Host, int Port)
{
    public static bool TryParse(string text, out OnlineAddress address, out string problem)
    {
        address = default;
        problem = $"--versus-join needs HOST:PORT, such as 192.168.1.20:7777, not '{text}'.";
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) return false;
        var host = text[..colon].Trim('[', ']');
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535) return false;
        // A host name or an address, nothing that could be read as more than one.
        if (host.Length > 253 || !host.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or ':')) return false;
        address = new OnlineAddress(host, port);
        return true;
    }
}
