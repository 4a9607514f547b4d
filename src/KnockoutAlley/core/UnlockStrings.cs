
namespace KnockoutAlley.Core;

/// <summary>
/// Changes one character of an unlock or stars string and stores the result under its key at once,
/// the way every progress string is updated.
/// </summary>
public static class UnlockStrings
{
    /// <summary>Returns the new string, or the old one unchanged when the index lies outside it.</summary>
    public static string SetCharacter(StoredPreferences prefs, playerprefsStrings key, string? current, int index, char value)
    {
        var text = current ?? "";
        if (index < 0 || index >= text.Length) return text;
        var chars = text.ToCharArray();
        chars[index] = value;
        var updated = new string(chars);
        prefs.SetString(key.ToString(), updated);
        return updated;
    }
}
