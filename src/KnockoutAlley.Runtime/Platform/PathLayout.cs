namespace KnockoutAlley.Runtime.Platform;

/// <summary>
/// Where the game keeps its files: under the XDG base directories, or all under one folder given on the
/// command line (the data folder is that folder, logs go into its "logs" subfolder).
/// </summary>
public sealed record PathLayout(string DataFolder, string LogFolder)
{
    public static PathLayout For(string productFolderName, string? dataDirOverride)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            var root = Path.GetFullPath(dataDirOverride);
            return new PathLayout(root, Path.Combine(root, "logs"));
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new PathLayout(
            Path.Combine(XdgFolder("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), productFolderName),
            Path.Combine(XdgFolder("XDG_STATE_HOME", Path.Combine(home, ".local", "state")), productFolderName));
    }

    // The XDG rules ignore relative paths.
    private static string XdgFolder(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
