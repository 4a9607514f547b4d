using System.Globalization;

namespace KnockoutAlley.Core;

/// <summary>
/// Reads stored progress with each value checked against its range: the file may have been edited by hand
/// or damaged, and an index or count taken as it stands overflows the damage or turns blows into healing.
/// A value out of range, or of the wrong type, is replaced by its first-run value, in memory and in the
/// store, with a log line naming it; no other value is touched. A key that is not stored reads as the
/// store's default (0 or ""), as before: the first-run values are stored by the progress loader.
/// </summary>
public static class StoredProgress
{
    public const string LogPrefix = "Stored value::::";
    /// <summary>Jackets, gloves, strength levels and tattoos each come in this many.</summary>
    public const int ItemsPerCategory = 5;
    /// <summary>The tattoo index that shows no tattoo, the first-run choice.</summary>
    public const int BareTattoo = ItemsPerCategory;
    public const string OwnedFlags = "01";
    public const string StarDigits = "0123";

    /// <summary>An integer from <paramref name="lowest"/> to <paramref name="highest"/>.</summary>
    public static int Int(StoredPreferences prefs, Log log, playerprefsStrings key, int firstRun, int lowest, int highest = int.MaxValue)
    {
        string name = key.ToString();
        if (prefs.HasInt(name))
        {
            int value = prefs.GetInt(name);
            if (value >= lowest && value <= highest) return value;
            string range = highest == int.MaxValue ? $"below {lowest}" : $"outside {lowest} to {highest}";
            return Replace(prefs, log, name, $"{value.ToString(CultureInfo.InvariantCulture)}, {range}", firstRun);
        }
        return prefs.HasKey(name) ? Replace(prefs, log, name, "not a whole number", firstRun) : prefs.GetInt(name);
    }

    /// <summary>A string as long as its first-run value, made only of <paramref name="characters"/>.</summary>
    public static string Flags(StoredPreferences prefs, Log log, playerprefsStrings key, string firstRun, string characters)
    {
        string name = key.ToString();
        if (prefs.HasString(name))
        {
            string value = prefs.GetString(name);
            if (value.Length == firstRun.Length && value.All(characters.Contains)) return value;
            return Replace(prefs, log, name, $"\"{value}\", not {firstRun.Length} characters of \"{characters}\"", firstRun);
        }
        return prefs.HasKey(name) ? Replace(prefs, log, name, "not a text", firstRun) : prefs.GetString(name);
    }

    /// <summary>One of the given texts.</summary>
    public static string OneOf(StoredPreferences prefs, Log log, playerprefsStrings key, string firstRun, params string[] allowed)
    {
        string name = key.ToString();
        if (prefs.HasString(name))
        {
            string value = prefs.GetString(name);
            if (allowed.Contains(value)) return value;
            return Replace(prefs, log, name, $"\"{value}\", not one of \"{string.Join("\", \"", allowed)}\"", firstRun);
        }
        return prefs.HasKey(name) ? Replace(prefs, log, name, "not a text", firstRun) : prefs.GetString(name);
    }

    private static int Replace(StoredPreferences prefs, Log log, string key, string fault, int firstRun)
    {
        prefs.SetInt(key, firstRun);
        Report(log, key, fault, firstRun.ToString(CultureInfo.InvariantCulture));
        return firstRun;
    }

    private static string Replace(StoredPreferences prefs, Log log, string key, string fault, string firstRun)
    {
        prefs.SetString(key, firstRun);
        Report(log, key, fault, "\"" + firstRun + "\"");
        return firstRun;
    }

    private static void Report(Log log, string key, string fault, string firstRun)
        => log.Warning($"{LogPrefix} {key} is {fault}; it starts again at its first-run value {firstRun}.");
}
