namespace KnockoutAlley.Accounts.Localization;

/// <summary>One language column of the translation table: its name and its texts by key.</summary>
public sealed class Language
{
    public Language(string name) => this.name = name;

    /// <summary>The column's header, upper-cased and trimmed.</summary>
    public string name;

    public Dictionary<string, string> keyValuePair = new(StringComparer.Ordinal);

    /// <summary>The text for the key, or the empty text when this language has none.</summary>
    public string ValueOfKey(string key) => keyValuePair.GetValueOrDefault(key, "");

    public bool HasKey(string key) => keyValuePair.ContainsKey(key);

    /// <summary>Adds the pair; a key already held keeps its first text.</summary>
    public void SetKeyValue(string key, string value) => keyValuePair.TryAdd(key, value);
}
