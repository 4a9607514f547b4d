namespace KnockoutAlley.Services.Analytics;

/// <summary>Reports analytics events as GameAnalytics design events; GameAnalytics is initialised when this starts.</summary>
public sealed class GameAnalytics_Handler_Korvel : Component
{
    public const string NotInitialized = "GameAnalytics: REMEMBER THE SDK NEEDS TO BE MANUALLY INITIALIZED NOW";

    public static GameAnalytics_Handler_Korvel? Instance;

    public IGameAnalytics? gameAnalytics;

    protected override void Awake()
    {
        Instance ??= this;
        gameAnalytics ??= new DesktopGameAnalytics(World);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => gameAnalytics!.Initialize();

    public void SendEvent(string? name) => Design(name, null);

    /// <summary>The design event with the level as its value.</summary>
    public void SendEvent(string? name, int levelNo) => Design(name, levelNo);

    private void Design(string? name, float? value)
    {
        if (gameAnalytics!.IsInitialized) gameAnalytics.NewDesignEvent(name!, value);
        else World.Log.Warning(NotInitialized);
    }
}
