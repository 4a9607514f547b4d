namespace KnockoutAlley.Services.Analytics;

/// <summary>Puts the analytics handler on the coordinator's persistent object, with its four trackers and the queue behind them.</summary>
public static class AnalyticsInstall
{
    public static AnalyticsHandler_Korvel AddTo(SceneObject coordinator)
    {
        coordinator.AddComponent<AnalyticsOutbox>();
        coordinator.AddComponent<CrashlyticsHandler_Korvel>();
        coordinator.AddComponent<FacebookHandler_Korvel>();
        coordinator.AddComponent<UnityAnalyticsHandler_Korvel>();
        coordinator.AddComponent<GameAnalytics_Handler_Korvel>();
        return coordinator.AddComponent<AnalyticsHandler_Korvel>();
    }
}
