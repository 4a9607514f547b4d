namespace KnockoutAlley.Accounts;

/// <summary>
/// Keeps every language-dependent widget on the chosen language: it hands each enabled observer its text
/// again when the language changes and when a scene has finished loading. The chosen language is the
/// stored "LanguageIndex"; on the very first run it comes from the system language.
/// </summary>
public sealed class LanguageHandler : Component
{
    public const string LanguageIndexKey = "LanguageIndex";

    public static List<Observer> observers = new();
    /// <summary>True until a scene has finished loading and again from a scene's unloading; observers enabled meanwhile wait for the refresh.</summary>
    public static bool isSceneLoading = true;
    public static LanguageHandler? _instance;

    /// <summary>The handler; when none is published, the first one in the loaded scenes.</summary>
    public static LanguageHandler? Instance => _instance ??= Localization.TextReader.Instance?.World.FindObjectOfType<LanguageHandler>();

    /// <summary>The stored "LanguageIndex" (0 when absent, or when no handler or reader is there to reach the preferences).</summary>
    public static int currentLanguageIndex
    {
        get => Prefs?.GetInt(LanguageIndexKey) ?? 0;
        set => Prefs?.SetInt(LanguageIndexKey, value);
    }

    private static StoredPreferences? Prefs => (_instance?.World ?? Localization.TextReader.Instance?.World)?.Platform.Prefs;

    /// <summary>The key's text in the current language, or the empty text when that language has none.</summary>
    public static string GetCurrentLanguageText(string key)
    {
        var languages = Localization.TextReader.Instance?.allLanguages;
        int index = currentLanguageIndex;
        if (languages == null || index < 0 || index >= languages.Count) return "";
        return languages[index].ValueOfKey(key);
    }

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        World.Scenes.SceneLoaded += OnSceneLoaded;
        World.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDisable()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start() => SetLanguageIndex();

    /// <summary>On the first run the system language picks the language; afterwards the stored choice is shown again.</summary>
    public void SetLanguageIndex()
    {
        if (!World.Platform.Prefs.HasKey(LanguageIndexKey)) SetLanguageIndex(World.Platform.Device.SystemLanguage);
        else UpdateLanguageText();
    }

    /// <summary>Chooses the first language of that name (upper-cased, as the table's names are); a name no column has stores nothing.</summary>
    public void SetLanguageIndex(string name)
    {
        var wanted = name.ToUpperInvariant();
        var languages = Localization.TextReader.Instance?.allLanguages;
        int index = languages?.FindIndex(l => l.name == wanted) ?? -1;
        if (index >= 0)
        {
            currentLanguageIndex = index;
            World.Log.Info($"{Localization.TextReader.LogPrefix} language {wanted} ({index})");
        }
        else World.Log.Info($"{Localization.TextReader.LogPrefix} no column for the language {LogText.Quote(name)}; the texts stay in language {currentLanguageIndex}");
        UpdateLanguageText();
    }

    public void SetLanguageIndex(int index)
    {
        currentLanguageIndex = index;
        UpdateLanguageText();
    }

    /// <summary>Hands every enabled observer, in the order they were enabled, its text in the current language.</summary>
    public void UpdateLanguageText()
    {
        // An observer's change may enable or disable others; the refresh covers the list as it stood.
        foreach (var observer in observers.ToArray())
            observer.OnLanguageChanged(GetCurrentLanguageText(observer.key));
    }

    public void OnLanguageChanged() => UpdateLanguageText();

    private void OnSceneUnloaded(Scene scene) => isSceneLoading = true;

    private void OnSceneLoaded(Scene scene)
    {
        UpdateLanguageText();
        isSceneLoading = false;
    }
}
