using System.Text.Json;

namespace KnockoutAlley.Platform;

/// <summary>A reminder the device will show: when (UTC), what, and for which app.</summary>
public sealed record ScheduledNotification(int id, DateTimeOffset due, string title, string message, string packageId);

/// <summary>
/// The notifications the device has scheduled, kept in "notifications.json" in the data folder as a phone
/// keeps its alarms across a restart. Every change is one durable write; without a data folder they live
/// in memory. A file that cannot be read is renamed aside with a log line and the list starts empty.
/// </summary>
[NotRolledBack]
public sealed class ScheduledNotifications
{
    public const string FileName = "notifications.json";

    private readonly string? _path;
    private readonly Log _log;
    private readonly object _gate = new();
    private readonly List<ScheduledNotification> _items;

    public ScheduledNotifications(string? dataFolder, Log log)
    {
        _log = log;
        _path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);
        _items = Read();
    }

    public IReadOnlyList<ScheduledNotification> All
    {
        get { lock (_gate) return _items.ToArray(); }
    }

    /// <summary>Schedules the notification; one with the same id is replaced, as the phone's alarm would be.</summary>
    public void Set(ScheduledNotification notification)
    {
        lock (_gate)
        {
            _items.RemoveAll(n => n.id == notification.id);
            _items.Add(notification);
            Write();
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (_items.RemoveAll(n => n.id == id) > 0) Write();
        }
    }

    private List<ScheduledNotification> Read()
    {
        if (_path == null || !File.Exists(_path)) return new();
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllBytes(_path)) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = _path + ".unreadable";
            _log.Warning($"Notifications:::: {FileName} cannot be read ({e.Message}); kept as {Path.GetFileName(aside)}.");
            try { File.Move(_path, aside, overwrite: true); }
            catch (IOException) { }
            return new();
        }
    }

    private void Write()
    {
        if (_path == null) return;
        try
        {
            DurableFile.Replace(_path, null, JsonSerializer.SerializeToUtf8Bytes(_items));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Notifications:::: {FileName} could not be written: {e.Message}");
        }
    }
}
