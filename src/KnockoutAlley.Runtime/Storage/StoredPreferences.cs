namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The key-value store of strings, integers and floats that progress and settings live in. Reads come
/// from memory; with a data folder the changes are written to disk by <see cref="Commit"/>, which the
/// world calls at the end of every tick, so all the changes of one tick land in one durable write.
/// </summary>
public sealed class StoredPreferences
{
    // Values unboxed, so a counter stored during a fight (knock-outs) allocates nothing in memory.
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly PreferencesFile? _file;
    private bool _changed;

    /// <summary>A store kept in memory only.</summary>
    public StoredPreferences()
    {
    }

    /// <summary>A store backed by a file in <paramref name="dataFolder"/>, loaded now; null keeps it in memory.</summary>
    public StoredPreferences(string? dataFolder, Log log, DurableWriteHook? writeHook = null)
    {
        if (dataFolder == null) return;
        _file = new PreferencesFile(dataFolder, log, writeHook);
        foreach (var (key, value) in _file.Load())
            if (StoredValue.Of(value) is { } stored) _values[key] = stored;
    }

    /// <summary>The file the store is saved to, or null when it lives in memory only.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>Whether changes are waiting for the next commit (a failed write keeps them waiting).</summary>
    public bool HasUncommittedChanges => _changed && _file != null;

    public int Count => _values.Count;

    public string GetString(string key, string defaultValue = "") => Has(key, StoredKind.String, out var v) ? v.Text! : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => Has(key, StoredKind.Int, out var v) ? v.Int : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Has(key, StoredKind.Float, out var v) ? v.Float : defaultValue;

    public bool HasString(string key) => Has(key, StoredKind.String, out _);
    public bool HasInt(string key) => Has(key, StoredKind.Int, out _);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, StoredValue.OfString(value));
    }

    public void SetInt(string key, int value) => Store(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Store(key, StoredValue.OfFloat(value));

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
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
        => _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, p.Value.Boxed)).ToList();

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

    private bool Has(string key, StoredKind kind, out StoredValue value)
        => _values.TryGetValue(key, out value) && value.Kind == kind;

    private void Store(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is already there changes nothing, so it costs no disk write.
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _changed = true;
    }
}
