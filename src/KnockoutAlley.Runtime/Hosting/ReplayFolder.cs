using System.Globalization;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// The folder recorded fights are kept in, numbered in the order they were played ("fight-000042.replay");
/// only the newest ones are kept.
/// </summary>
public static class ReplayFolder
{
    public const string FolderName = "replays";
    public const int Kept = 20;
    private const string Prefix = "fight-";

    public static string In(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>The kept replays, oldest first.</summary>
    public static List<string> List(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, Prefix + "*" + Replay.Extension)
            .Select(path => (Path: path, Number: NumberOf(path)))
            .Where(entry => entry.Number >= 0)
            .OrderBy(entry => entry.Number)
            .Select(entry => entry.Path)
            .ToList();
    }

    public static string? Newest(string folder) => List(folder).LastOrDefault();

    /// <summary>Writes the next numbered replay durably and removes all but the newest <see cref="Kept"/>.</summary>
    public static string Save(string folder, string text, Log log)
    {
        Directory.CreateDirectory(folder);
        var kept = List(folder);
        long next = kept.Count == 0 ? 1 : NumberOf(kept[^1]) + 1;
        var path = Path.Combine(folder, Prefix + next.ToString("D6", CultureInfo.InvariantCulture) + Replay.Extension);
        DurableFile.Replace(path, null, System.Text.Encoding.UTF8.GetBytes(text));
        kept.Add(path);
        for (int i = 0; i < kept.Count - Kept; i++)
        {
            try
            {
                File.Delete(kept[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Replays: cannot remove the old replay '{kept[i]}': {e.Message}");
            }
        }
        return path;
    }

    private static long NumberOf(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.StartsWith(Prefix, StringComparison.Ordinal)
               && long.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long number) ? number : -1;
    }
}
