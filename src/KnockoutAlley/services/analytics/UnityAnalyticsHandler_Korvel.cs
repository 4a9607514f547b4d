using System.Globalization;

namespace KnockoutAlley.Services.Analytics;

/// <summary>Reports analytics events as the engine's analytics custom events.</summary>
public sealed class UnityAnalyticsHandler_Korvel : Component
{
    public static UnityAnalyticsHandler_Korvel? Instance;

    public IEngineAnalytics? engineAnalytics;

    protected override void Awake()
    {
        Instance ??= this;
        engineAnalytics ??= new DesktopEngineAnalytics(World);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public void SendEvent(string? name) => engineAnalytics!.CustomEvent(name!, null);

    /// <summary>The event with the level as a parameter named after the event.</summary>
    public void SendEvent(string? name, int levelNo)
        => engineAnalytics!.CustomEvent(name!, new() { [name ?? ""] = levelNo.ToString(CultureInfo.InvariantCulture) });
}
