using System.Globalization;
using System.Text;

namespace KnockoutAlley.Settings;

/// <summary>
/// The settings file beside the stored preferences, written the same durable way: a temporary file that
/// reaches the disk, a rename, the previous good file kept as a backup. A file that cannot be read is
/// renamed aside with a log line and the backup is used when it reads.
/// </summary>
public sealed class PlayerSettingsFile
{
    public const string FileName = "settings.json";
    public const string LogPrefix = "Settings::::";

    private readonly Log _log;
    private readonly DurableWriteHook? _hook;

    public PlayerSettingsFile(string folder, Log log, DurableWriteHook? hook = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        BackupPath = FilePath + ".bak";
        _log = log;
        _hook = hook;
    }

    public string FilePath { get; }
    public string BackupPath { get; }

    /// <summary>The stored settings, the backup's when the file is broken, else first-run values.</summary>
    public GameSettingsData Load()
    {
        var current = TryRead(FilePath);
        if (current != null) return current;
        var backup = TryRead(BackupPath);
        if (backup != null)
        {
            _log.Warning($"{LogPrefix} restored from the backup {BackupPath}.");
            return backup;
        }
        return new GameSettingsData();
    }

    /// <summary>Writes the settings; false (logged) when the disk refused, and the last good file stays.</summary>
    public bool Save(GameSettingsData settings)
    {
        try
        {
            DurableFile.Replace(FilePath, BackupPath, Encoding.UTF8.GetBytes(JsonRecords.Serialize(settings, indented: true)), _hook);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{LogPrefix} could not save {FilePath} (kept for this run, the last good file stays): {e.Message}");
            return false;
        }
    }

    private GameSettingsData? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var text = File.ReadAllText(path);
            var settings = new GameSettingsData();
            JsonRecords.Overwrite(text, settings);
            KeyFaults(settings.keys);
            return settings.Checked();
        }
        catch (Exception e) when (e is RecordFormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            MoveAside(path, e.Message);
            return null;
        }
    }

    /// <summary>Names each stored key that cannot be used; only its own action falls back to the default.</summary>
    private void KeyFaults(KeyBindingsData? keys)
    {
        if (keys is { NotAMap: true }) _log.Warning($"{LogPrefix} \"keys\" is not a map of actions to keys; the default keys are used.");
        var faults = new List<string>();
        FightKeys.Resolve(keys, faults);
        foreach (var fault in faults) _log.Warning($"{LogPrefix} keys: {fault}.");
    }

    private void MoveAside(string path, string reason)
    {
        var aside = $"{path}.broken-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{aside}-{n}";
        try
        {
            File.Move(path, aside);
            _log.Warning($"{LogPrefix} {path} could not be read ({reason}); kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{LogPrefix} {path} could not be read ({reason}) nor moved aside: {e.Message}");
        }
    }
}
