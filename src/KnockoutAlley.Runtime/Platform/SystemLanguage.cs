/*
 * Turns a POSIX locale setting into the English name of a language, for use as a plain string.
 * FromEnvironment picks which variable counts and hands its value to FromLocale, which cuts it
 * down to the bare language code and looks that up in the fixed table ByCode. Nothing is cached,
 * so each call works from the values it finds at that moment; DeviceInfo calls it once, in its
 * constructor, when the options name no language.
 */
namespace KnockoutAlley.Runtime.Platform;

/// <summary>The player's language by its English name, worked out from the POSIX locale variables.</summary>
public static class SystemLanguage
{
    public const string English = "English";
    public const string Unknown = "Unknown";

    /// <summary>
    /// Keys must be lower case: the comparison is ordinal and FromLocale lowers the code before the
    /// lookup. Several codes may share a name, as "nb", "nn" and "no" do.
    /// </summary>
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans",
        ["am"] = "Amharic",
        ["ar"] = "Arabic",
        ["az"] = "Azerbaijani",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["bn"] = "Bengali",
        ["bs"] = "Bosnian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["cy"] = "Welsh",
        ["da"] = "Danish",
        ["de"] = "German",
        ["el"] = "Greek",
        ["en"] = "English",
        ["eo"] = "Esperanto",
        ["es"] = "Spanish",
        ["et"] = "Estonian",
        ["eu"] = "Basque",
        ["fa"] = "Persian",
        ["fi"] = "Finnish",
        ["fo"] = "Faroese",
        ["fr"] = "French",
        ["ga"] = "Irish",
        ["gl"] = "Galician",
        ["gu"] = "Gujarati",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hr"] = "Croatian",
        ["hu"] = "Hungarian",
        ["hy"] = "Armenian",
        ["id"] = "Indonesian",
        ["is"] = "Icelandic",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ka"] = "Georgian",
        ["kk"] = "Kazakh",
        ["km"] = "Khmer",
        ["kn"] = "Kannada",
        ["ko"] = "Korean",
        ["la"] = "Latin",
        ["lb"] = "Luxembourgish",
        ["lo"] = "Lao",
        ["lt"] = "Lithuanian",
        ["lv"] = "Latvian",
        ["mk"] = "Macedonian",
        ["ml"] = "Malayalam",
        ["mn"] = "Mongolian",
        ["mr"] = "Marathi",
        ["ms"] = "Malay",
        ["mt"] = "Maltese",
        ["my"] = "Burmese",
        ["nb"] = "Norwegian",
        ["ne"] = "Nepali",
        ["nl"] = "Dutch",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pa"] = "Punjabi",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["si"] = "Sinhala",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["sq"] = "Albanian",
        ["sr"] = "Serbian",
        ["sv"] = "Swedish",
        ["sw"] = "Swahili",
        ["ta"] = "Tamil",
        ["te"] = "Telugu",
        ["th"] = "Thai",
        ["tl"] = "Tagalog",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["ur"] = "Urdu",
        ["uz"] = "Uzbek",
        ["vi"] = "Vietnamese",
        ["xh"] = "Xhosa",
        ["zh"] = "Chinese",
        ["zu"] = "Zulu",
    };

    /// <summary>The language of the first of LC_ALL, LC_MESSAGES and LANG that is set.</summary>
    public static string FromEnvironment(Func<string, string?>? getVariable = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        // The order is the POSIX precedence: LC_ALL overrides LC_MESSAGES, which overrides LANG.
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = getVariable(variable);
            // An empty variable counts as unset. The first non-empty one decides even when its
            // language is not in the table: LC_ALL "xx_YY" with LANG "de_DE" gives Unknown, not
            // German.
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return English;
    }

    /// <summary>"de_DE.UTF-8" gives "German"; "C", "POSIX" and nothing give "English"; a code not in the table gives "Unknown".</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var code = locale.Trim();
        // Cuts at whichever separator comes first, so "pt_BR.UTF-8" becomes "pt" and "sr@latin"
        // becomes "sr". This has to precede the test for "C", or "C.UTF-8" would miss it.
        int end = code.IndexOfAny(['_', '-', '.', '@']);
        if (end >= 0) code = code[..end];
        // The code is empty here when the locale starts with a separator, as in "_DE". The match
        // is case-sensitive, so "c" goes on to the table and gives Unknown.
        if (code is "C" or "POSIX" or "") return English;
        return ByCode.GetValueOrDefault(code.ToLowerInvariant(), Unknown);
    }
}
