using System.Text;
using System.Text.Json;

namespace KnockoutAlley.Platform.Analytics;

/// <summary>
/// The events not yet taken by the backend, one JSON line each in "analytics/queue.jsonl" of the data
/// folder. An event is on disk before the tracker's call returns, so a killed game loses none; it leaves
/// the file only once the backend has stored it. Without a data folder the queue lives in memory.
/// Used on the main thread only.
/// </summary>
[NotRolledBack]
public sealed class AnalyticsQueueFile
{
    public const string FolderName = "analytics";
    public const string FileName = "queue.jsonl";
    public const string RefusedFileName = "refused.jsonl";
    public const string LogPrefix = "Analytics::::";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly List<AnalyticsEvent> _pending = [];
    private readonly string? _folder;
    private readonly Log _log;
    private readonly DurableWriteHook? _hook;

    public AnalyticsQueueFile(string? dataFolder, Log log, DurableWriteHook? hook = null)
    {
        _log = log;
        _hook = hook;
        _folder = dataFolder == null ? null : Path.Combine(dataFolder, FolderName);
        if (_folder != null) Load();
    }

    public IReadOnlyList<AnalyticsEvent> Pending => _pending;

    private string QueuePath => Path.Combine(_folder!, FileName);

    /// <summary>Adds the event and has it on disk before returning; a disk that refuses it costs this event alone.</summary>
    public void Append(AnalyticsEvent e)
    {
        _pending.Add(e);
        if (_folder == null) return;
        try
        {
            AppendLines(QueuePath, [e]);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{LogPrefix} the event {LogText.Quote(e.Name)} could not be kept: {x.Message}");
        }
    }

    /// <summary>Takes out the events the backend has stored.</summary>
    public void Remove(IReadOnlyCollection<string> ids)
    {
        var taken = ids.ToHashSet(StringComparer.Ordinal);
        if (_pending.RemoveAll(e => taken.Contains(e.Id)) > 0) Rewrite();
    }

    /// <summary>
    /// Takes out events the backend refused as malformed, which it would refuse again at every start;
    /// they are kept in "refused.jsonl" for a look rather than dropped.
    /// </summary>
    public void SetAside(IReadOnlyList<AnalyticsEvent> refused)
    {
        if (_folder != null)
        {
            try
            {
                AppendLines(Path.Combine(_folder, RefusedFileName), refused);
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                _log.Error($"{LogPrefix} {RefusedFileName} could not be written: {x.Message}");
            }
        }
        Remove([.. refused.Select(e => e.Id)]);
    }

    private void AppendLines(string path, IReadOnlyList<AnalyticsEvent> events)
    {
        Directory.CreateDirectory(_folder!);
        bool isNew = !File.Exists(path);
        var bytes = new List<byte>();
        foreach (var e in events) bytes.AddRange(Line(e));
        _hook?.Invoke(DurableWriteStep.Starting, path);
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            stream.Write(bytes.ToArray());
            stream.Flush(flushToDisk: true);
        }
        if (isNew) DurableFile.SyncFolder(_folder!);
        _hook?.Invoke(DurableWriteStep.Replaced, path);
    }

    private void Rewrite()
    {
        var bytes = new List<byte>();
        foreach (var e in _pending) bytes.AddRange(Line(e));
        try
        {
            DurableFile.Replace(QueuePath, null, [.. bytes], _hook);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            // The stored events stay in the file and go again; the backend keeps each once.
            _log.Error($"{LogPrefix} {FileName} could not be rewritten: {x.Message}");
        }
    }

    private static byte[] Line(AnalyticsEvent e) => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(e, Json) + "\n");

    /// <summary>
    /// Reads what the last run left. A line cut short at the end is the event a kill interrupted: kept
    /// when it reads whole, else dropped. Any other unreadable line is kept in a copy of the file beside
    /// it, with a log line.
    /// </summary>
    private void Load()
    {
        var path = QueuePath;
        if (!File.Exists(path)) return;
        string text;
        try
        {
            File.Delete(DurableFile.TempPathFor(path));
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{LogPrefix} {FileName} cannot be read ({x.Message}); its events wait for a start that can read it.");
            return;
        }
        var lines = text.Split('\n');
        bool torn = lines[^1].Length > 0, unreadable = false;
        for (int i = 0; i < lines.Length - 1; i++)
        {
            if (lines[i].Length == 0) continue;
            if (Parse(lines[i]) is { } e) _pending.Add(e);
            else unreadable = true;
        }
        if (unreadable)
        {
            var aside = path + ".unreadable";
            File.Copy(path, aside, overwrite: true);
            _log.Warning($"{LogPrefix} {FileName} holds lines that cannot be read; the file is kept as {Path.GetFileName(aside)}.");
        }
        if (torn && Parse(lines[^1]) is { } last) _pending.Add(last);
        else if (torn) _log.Info($"{LogPrefix} an event cut short by the end of the last run is dropped.");
        if (torn || unreadable) Rewrite();
    }

    private static AnalyticsEvent? Parse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<AnalyticsEvent>(line, Json) is { Id.Length: > 0, Name: not null, Parameters: not null } e ? e : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
