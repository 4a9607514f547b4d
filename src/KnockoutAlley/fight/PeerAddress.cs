/*
 * Turns the text a player types into a host and a port, or into the reason it can't be used. Parse
 * trims the text, splits it by one of three shapes (bracketed, bare with several colons, or host
 * with at most one colon), checks the host, and only then reads the port for all shapes alike.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace KnockoutAlley.Fight;

/// <summary>What is wrong with an address typed to join a match by.</summary>
public enum PeerAddressProblem { None, Malformed, PortOutOfRange }

/// <summary>
/// An address typed to join a match: a host name or an IP address, with an optional ":port"
/// ("192.168.1.20:7777", "[::1]:7777", "pc-in-the-hall"). No port means the game's own.
/// </summary>
public static class PeerAddress
{
    /// <summary>
    /// Use host and port only when the result is None: a failure can leave part of the text in
    /// host, while port holds the default until the last check passes.
    /// </summary>
    public static PeerAddressProblem Parse(string text, out string host, out int port)
    {
        host = "";
        port = OnlineChoice.DefaultPort;
        text = text.Trim();
        string portText = "";
        if (text.StartsWith('['))
        {
            // "[::1]:7777" gives host "::1" and rest ":7777"; after the bracket only nothing or a
            // colon with a port may follow.
            int close = text.IndexOf(']');
            if (close < 0) return PeerAddressProblem.Malformed;
            host = text[1..close];
            var rest = text[(close + 1)..];
            if (rest.Length > 0 && rest[0] != ':') return PeerAddressProblem.Malformed;
            if (rest.Length > 0) portText = rest[1..];
            if (!IPAddress.TryParse(host, out var v6) || v6.AddressFamily != AddressFamily.InterNetworkV6) return PeerAddressProblem.Malformed;
            if (rest.Length > 0 && portText.Length == 0) return PeerAddressProblem.Malformed;
        }
        else if (text.Count(c => c == ':') > 1)
        {
            // With several colons and no brackets a port can't be told apart, so "::1:7777" is one
            // IPv6 address on the default port.
            host = text;
            if (!IPAddress.TryParse(host, out var v6) || v6.AddressFamily != AddressFamily.InterNetworkV6) return PeerAddressProblem.Malformed;
        }
        else
        {
            int colon = text.IndexOf(':');
            host = colon < 0 ? text : text[..colon];
            if (colon >= 0)
            {
                portText = text[(colon + 1)..];
                if (portText.Length == 0) return PeerAddressProblem.Malformed;
            }
            if (!IsHost(host)) return PeerAddressProblem.Malformed;
        }
        if (portText.Length == 0) return PeerAddressProblem.None;
        // Nine digits at most fit an int, so the parse below can't overflow; "70000" reaches the
        // range check, while ten digits are already Malformed.
        if (portText.Length > 9 || !portText.All(char.IsAsciiDigit)) return PeerAddressProblem.Malformed;
        int number = int.Parse(portText, NumberStyles.None, CultureInfo.InvariantCulture);
        if (number is < 1 or > IPEndPoint.MaxPort) return PeerAddressProblem.PortOutOfRange;
        port = number;
        return PeerAddressProblem.None;
    }

    // IPAddress.TryParse takes "7" for 0.0.0.7, so an all-number host must be four dotted parts.
    private static bool IsHost(string host)
    {
        if (host.Length == 0) return false;
        if (host.All(c => char.IsAsciiDigit(c) || c == '.'))
            return host.Split('.').Length == 4 && IPAddress.TryParse(host, out var v4) && v4.AddressFamily == AddressFamily.InterNetwork;
        return Uri.CheckHostName(host) == UriHostNameType.Dns;
    }
}
