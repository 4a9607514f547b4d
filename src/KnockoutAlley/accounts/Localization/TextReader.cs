namespace KnockoutAlley.Accounts.Localization;

/// <summary>
/// Reads the translation table once, when it is created, and keeps it for the whole run. The table is
/// plain text: lines end at a line feed alone, cells are split at tabs; the first line names the
/// languages (its first cell, the key column's, is ignored) and every further line is a key followed by
/// its text in each language. The first line of a key wins; a short line adds nothing for the languages
/// it has no cell for.
/// </summary>
public sealed class TextReader : Component
{
    public const string LogPrefix = "Localization::::";

    public static TextReader? Instance;
    public static int numberOfLanguages;

    public string resourceFileName = "MultiLanguageData";
    /// <summary>The resource's text as loaded; null when the game ships none under that name.</summary>
    public string? multiLanguageTextAsset;
    public string allLangCombinedText = "";
    public string[] splitTextsIntoLines = [];
    public List<Language> allLanguages = new();

    protected override void Awake()
    {
        Instance = this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
        multiLanguageTextAsset = World.Platform.Resources.ReadText(resourceFileName);
        if (multiLanguageTextAsset == null)
        {
            World.Log.Warning($"{LogPrefix} no table \"{resourceFileName}\"; texts stay as built");
            return;
        }
        Read(multiLanguageTextAsset);
        World.Log.Info($"{LogPrefix} {numberOfLanguages} languages, {(allLanguages.Count > 0 ? allLanguages[0].keyValuePair.Count : 0)} keys");
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fills the languages from a table's text (see the class comment for the format).</summary>
    public void Read(string text)
    {
        allLangCombinedText = text;
        splitTextsIntoLines = text.Split('\n');
        allLanguages = Parse(splitTextsIntoLines);
        numberOfLanguages = allLanguages.Count;
    }

    public static List<Language> Parse(string[] lines)
    {
        var languages = new List<Language>();
        if (lines.Length == 0) return languages;
        var header = lines[0].Split('\t');
        for (int k = 1; k < header.Length; k++) languages.Add(new Language(header[k].Trim().ToUpperInvariant()));
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            var key = cells[0];
            for (int k = 0; k < languages.Count && k + 1 < cells.Length; k++)
                languages[k].SetKeyValue(key, cells[k + 1]);
        }
        return languages;
    }

    /// <summary>Whether the table has a row for the key (every language is checked to carry one by the table's test).</summary>
    public bool HasKey(string key) => allLanguages.Count > 0 && allLanguages[0].HasKey(key);
}
