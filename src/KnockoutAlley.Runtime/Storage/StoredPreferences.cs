namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The key-value store of strings, integers and floats that progress and settings live in. Reads come
/// from memory; with a data folder the changes are written to disk by <see cref="Commit"/>, which the
/// world calls at the end of every tick, so all the changes of one tick land in one durable write.
/// </summary>
public sealed class StoredPreferences
{
    private readonly Dictionary<string, object> _values;
    private readonly PreferencesFile? _file;
    private bool _changed;

    /// <summary>A store kept in memory only.</summary>
    public StoredPreferences() => _values = new Dictionary<string, object>(StringComparer.Ordinal);

    /// <summary>A store backed by a file in <paramref name="dataFolder"/>, loaded now; null keeps it in memory.</summary>
    public StoredPreferences(string? dataFolder, Log log, DurableWriteHook? writeHook = null)
    {
        if (dataFolder == null)
        {
            _values = new Dictionary<string, object>(StringComparer.Ordinal);
            return;
        }
        _file = new PreferencesFile(dataFolder, log, writeHook);
        _values = _file.Load();
    }

    /// <summary>The file the store is saved to, or null when it lives in memory only.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>Whether changes are waiting for the next commit (a failed write keeps them waiting).</summary>
    public bool HasUncommittedChanges => _changed && _file != null;

    public int Count => _values.Count;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public bool HasString(string key) => _values.TryGetValue(key, out var v) && v is string;
    public bool HasInt(string key) => _values.TryGetValue(key, out var v) && v is int;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, value);
    }

    public void SetInt(string key, int value) => Store(key, value);
    public void SetFloat(string key, float value) => Store(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _changed = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _changed = true;
    }

    /// <summary>Every key with its value (string, int or float), sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => _values.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Writes every change since the last commit in one durable write. A write that fails (a full disk) is
    /// logged and the values stay in memory for the next commit; the file on disk keeps its last good state.
    /// </summary>
    public void Commit()
    {
        if (!_changed) return;
        if (_file == null || _file.Save(Snapshot())) _changed = false;
    }

    /// <summary>
    /// Keeps a copy of the values as they are now in a file beside the store's own (named with
    /// <paramref name="label"/>), before something goes over them; logs where it went.
    /// </summary>
    public void KeepCopyAside(string label) => _file?.KeepCopyAside(Snapshot(), label);

    private void Store(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is already there changes nothing, so it costs no disk write.
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _changed = true;
    }
}
