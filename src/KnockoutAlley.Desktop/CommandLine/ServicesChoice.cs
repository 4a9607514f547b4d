namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Where the game's backend comes from: started inside the game, none at all, or a server at an address.</summary>
internal enum ServicesMode { Embedded, Off, Address }

/// <summary>The --services value: a mode, and the server's base address when the mode is <see cref="ServicesMode.Address"/>.</summary>
internal sealed record ServicesChoice(ServicesMode Mode, Uri? Address = null)
{
    public static readonly ServicesChoice Embedded = new(ServicesMode.Embedded);
    public static readonly ServicesChoice Off = new(ServicesMode.Off);

    /// <summary>A window run embeds the backend; a headless run stays offline unless told otherwise.</summary>
    public static ServicesChoice DefaultFor(bool headless) => headless ? Off : Embedded;

    public static bool TryParse(string text, out ServicesChoice choice, out string problem)
    {
        problem = "";
        choice = Off;
        if (string.Equals(text, "embedded", StringComparison.OrdinalIgnoreCase)) { choice = Embedded; return true; }
        if (string.Equals(text, "off", StringComparison.OrdinalIgnoreCase)) return true;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0)
        {
            // Endpoints are resolved against the base, so it ends in a slash.
            var text2 = uri.AbsoluteUri.EndsWith('/') ? uri.AbsoluteUri : uri.AbsoluteUri + "/";
            choice = new ServicesChoice(ServicesMode.Address, new Uri(text2));
            return true;
        }
        problem = $"--services needs embedded, off or a server's base address such as http://127.0.0.1:5080/, not '{text}'.";
        return false;
    }
}
