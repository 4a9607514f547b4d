using System.Globalization;
using System.Text.Json;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The preferences file in the data folder with its backup (the previous good file). A file that cannot
/// be read is renamed aside, never overwritten, so a player's progress can still be recovered by hand.
/// </summary>
internal sealed class PreferencesFile
{
    public const string FileName = "prefs.json";

    private readonly Log _log;
    private readonly DurableWriteHook? _writeHook;
    private bool _lastSaveFailed;

    public PreferencesFile(string dataFolder, Log log, DurableWriteHook? writeHook = null)
    {
        _log = log;
        _writeHook = writeHook;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        BackupPath = FilePath + ".bak";
    }

    public string FilePath { get; }
    public string BackupPath { get; }

    public Dictionary<string, object> Load()
    {
        RemoveStrayTemp();
        var current = TryRead(FilePath, out bool currentBroken);
        if (current != null) return current;
        var backup = TryRead(BackupPath, out bool backupBroken);
        if (backup != null)
        {
            _log.Warning($"Stored preferences restored from the backup {BackupPath}.");
            return backup;
        }
        if (currentBroken || backupBroken)
            _log.Error("Stored preferences could not be read; starting from first-run values.");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>Replaces the file with <paramref name="values"/>; false when the disk refused (logged once per run of failures).</summary>
    public bool Save(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        try
        {
            DurableFile.Replace(FilePath, BackupPath, PreferencesFormat.Write(values), _writeHook);
            if (_lastSaveFailed) _log.Info($"Stored preferences saved to {FilePath} again.");
            _lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures, not one per tick, while the disk stays unwritable.
            if (!_lastSaveFailed) _log.Error($"Could not save stored preferences to {FilePath} (kept in memory, the last good file stays): {e.Message}");
            _lastSaveFailed = true;
            return false;
        }
    }

    public void KeepCopyAside(IReadOnlyList<KeyValuePair<string, object>> values, string label)
    {
        var aside = FreeName($"{FilePath}.{label}-{Stamp()}");
        try
        {
            DurableFile.Replace(aside, null, PreferencesFormat.Write(values), _writeHook);
            _log.Warning($"Stored preferences copied to {aside} before {label} values go over them.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not copy stored preferences to {aside}: {e.Message}");
        }
    }

    // A temp file is only ever a write that was cut off before its rename; the real file is intact.
    private void RemoveStrayTemp()
    {
        var temp = DurableFile.TempPathFor(FilePath);
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not remove the unfinished preferences file {temp}: {e.Message}");
        }
    }

    private Dictionary<string, object>? TryRead(string path, out bool broken)
    {
        broken = false;
        if (!File.Exists(path)) return null;
        try
        {
            return PreferencesFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            broken = true;
            MoveAside(path, e.Message);
            return null;
        }
    }

    private void MoveAside(string path, string reason)
    {
        var aside = FreeName($"{path}.broken-{Stamp()}");
        try
        {
            File.Move(path, aside);
            _log.Warning($"Stored preferences file {path} could not be read ({reason}); kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Stored preferences file {path} could not be read ({reason}) nor moved aside: {e.Message}");
        }
    }

    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (int n = 2; File.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }
}
