namespace KnockoutAlley.Services.Analytics;

/// <summary>
/// Reports the named moments of the player's journey ("pages") to every analytics tracker at once, in the
/// order Crashlytics, Facebook, the engine's analytics, GameAnalytics; a tracker that is not there is
/// passed over. Game code reaches it through <see cref="PluginManager.SetReachedPage(Page)"/> and its overloads.
/// </summary>
public sealed class AnalyticsHandler_Korvel : Component
{
    public const string LogPrefix = "Analytics::::";

    /// <summary>The moments the game reports; an event is named after its value.</summary>
    public enum Page
    {
        Menu_Page = 0,
        Game_Page = 1,
        Level_Completed = 2,
        Level_Failed = 3,
        Pause_To_Home = 4,
        Revive_Clicked = 5,
        Revive_Success = 6,
        KorvelAd_Clicked = 7,
        None = 8,
    }

    public static AnalyticsHandler_Korvel? Instance;

    /// <summary>The last page reported by value.</summary>
    public Page ReachedPage = Page.None;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public void SetReachedPage(Page page)
    {
        ReachedPage = page;
        Report(page.ToString(), null);
    }

    public void SetReachedPage(string page) => Report(page, null);

    public void SetReachedPage(Page page, int levelNo)
    {
        ReachedPage = page;
        Report(page.ToString(), levelNo);
    }

    public void SetReachedPage(string page, int levelNo) => Report(page, levelNo);

    private void Report(string? name, int? levelNo)
    {
        World.Log.Info(levelNo is { } level ? $"{LogPrefix} {name} (level {level})" : $"{LogPrefix} {name}");
        if (levelNo is { } n)
        {
            CrashlyticsHandler_Korvel.Instance?.SendEvent(name, n);
            FacebookHandler_Korvel.Instance?.SendEvent(name, n);
            UnityAnalyticsHandler_Korvel.Instance?.SendEvent(name, n);
            GameAnalytics_Handler_Korvel.Instance?.SendEvent(name, n);
        }
        else
        {
            CrashlyticsHandler_Korvel.Instance?.SendEvent(name);
            FacebookHandler_Korvel.Instance?.SendEvent(name);
            UnityAnalyticsHandler_Korvel.Instance?.SendEvent(name);
            GameAnalytics_Handler_Korvel.Instance?.SendEvent(name);
        }
    }
}
