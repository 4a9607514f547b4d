namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The key-value store of strings, integers and floats that progress and settings live in. Reads come
/// from memory; with a data folder every change is also written to disk at once, durably.
/// </summary>
public sealed class StoredPreferences
{
    private readonly Dictionary<string, object> _values;
    private readonly PreferencesFile? _file;

    /// <summary>A store kept in memory only.</summary>
    public StoredPreferences() => _values = new Dictionary<string, object>(StringComparer.Ordinal);

    /// <summary>A store backed by a file in <paramref name="dataFolder"/>, loaded now; null keeps it in memory.</summary>
    public StoredPreferences(string? dataFolder, Log log)
    {
        if (dataFolder == null)
        {
            _values = new Dictionary<string, object>(StringComparer.Ordinal);
            return;
        }
        _file = new PreferencesFile(dataFolder, log);
        _values = _file.Load();
    }

    /// <summary>The file the store is saved to, or null when it lives in memory only.</summary>
    public string? FilePath => _file?.FilePath;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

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
        if (_values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Save();
    }

    /// <summary>Every key with its value (string, int or float), sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => _values.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    private void Store(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is already there changes nothing, so it costs no disk write.
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Save();
    }

    private void Save() => _file?.Save(Snapshot());
}
