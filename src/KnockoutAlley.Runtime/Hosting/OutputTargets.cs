namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Checks the files a run is asked to write (--dump, --log, --screenshot) before it starts, so a bad path
/// stops it at once instead of after a long run, and so no output goes over the player's stored progress.
/// </summary>
internal static class OutputTargets
{
    /// <exception cref="HostingException">a target is a folder, in a missing or unwritable folder, or one of the game's own files</exception>
    public static void Check(RunOptions options, PathLayout layout, string gameLogPath)
    {
        var targets = new List<(string Option, string Path)>();
        if (options.DumpPath != null) targets.Add(("--dump", Path.GetFullPath(options.DumpPath)));
        if (options.LogPath != null) targets.Add(("--log", Path.GetFullPath(options.LogPath)));
        if (options.ScreenshotPath != null) targets.Add(("--screenshot", Path.GetFullPath(options.ScreenshotPath)));
        for (int i = 0; i < targets.Count; i++)
        {
            var (option, path) = targets[i];
            for (int j = 0; j < i; j++)
                if (SamePath(targets[j].Path, path)) throw new HostingException($"{targets[j].Option} and {option} both name '{path}'; give each its own file.");
            if (IsGameFile(path, layout, gameLogPath))
                throw new HostingException($"{option} '{path}' is one of the game's own files; write it somewhere else.");
            CheckWritable(option, path);
        }
    }

    private static bool IsGameFile(string path, PathLayout layout, string gameLogPath)
    {
        if (SamePath(path, Path.GetFullPath(gameLogPath))) return true;
        if (!SamePath(Path.GetDirectoryName(path) ?? "", Path.GetFullPath(layout.DataFolder))) return false;
        var name = Path.GetFileName(path);
        // The preferences, their backup, their temp file and the copies set aside all start with its name.
        return name.StartsWith(PreferencesFile.FileName, FileNameComparison) || string.Equals(name, DataFolderLock.FileName, FileNameComparison);
    }

    private static void CheckWritable(string option, string path)
    {
        if (Directory.Exists(path)) throw new HostingException($"{option} '{path}' is a folder; name a file in it.");
        var folder = Path.GetDirectoryName(path);
        if (folder == null || !Directory.Exists(folder)) throw new HostingException($"{option} '{path}': there is no folder '{folder}'.");
        try
        {
            // Opening it as the run will, without changing what is there, proves it can be written.
            if (File.Exists(path))
            {
                using var existing = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"{option} '{path}' cannot be written: {e.Message}", e);
        }
    }

    private static StringComparison FileNameComparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), FileNameComparison);
}
