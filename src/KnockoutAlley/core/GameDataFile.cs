namespace KnockoutAlley.Core;

/// <summary>
/// The services record's file: one whole record in the self-describing binary form, replaced by a
/// durable write so a kill leaves the old record or the new one. A file that cannot be read, or that
/// holds another type, is renamed aside before anything could overwrite it, and counts as missing.
/// </summary>
public static class GameDataFile
{
    /// <summary>
    /// The record in the file, or null when there is none (or none that can be read). <paramref name="stuck"/>
    /// tells that an unreadable file could not be moved aside and still stands in the way.
    /// </summary>
    public static GameData? Read(string path, Log log, out bool stuck)
    {
        stuck = false;
        if (!File.Exists(path)) return null;
        try
        {
            return BinaryRecords.Deserialize<GameData>(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is RecordFormatException or IOException or UnauthorizedAccessException)
        {
            stuck = !MoveAside(path, e.Message, log);
            return null;
        }
    }

    /// <exception cref="IOException">The disk refused the write; the old file stays as it was.</exception>
    public static void Write(string path, GameData record, DurableWriteHook? hook = null)
        => DurableFile.Replace(path, null, BinaryRecords.Serialize(record), hook);

    private static bool MoveAside(string path, string reason, Log log)
    {
        var aside = FreeName(path + ".broken");
        try
        {
            File.Move(path, aside);
            log.Warning($"Local Data:::: {path} could not be read ({reason}); kept as {aside}, a new record takes its place.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Local Data:::: {path} could not be read ({reason}) nor moved aside, so it is left untouched: {e.Message}");
            return false;
        }
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (int i = 2; File.Exists(name); i++) name = $"{wanted}-{i}";
        return name;
    }
}
