namespace KnockoutAlley.Platform.Analytics;

/// <summary>What the game asks of GameAnalytics: to be initialised, and design events with an optional value.</summary>
[NotRolledBack]
public interface IGameAnalytics
{
    bool IsInitialized { get; }

    void Initialize();

    void NewDesignEvent(string eventName, float? value);
}

/// <summary>GameAnalytics on the desktop, sent to the backend through the analytics queue.</summary>
public sealed class DesktopGameAnalytics(World world) : IGameAnalytics
{
    public const string Service = "gameanalytics";

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void NewDesignEvent(string eventName, float? value) => AnalyticsStandIn.Add(world, Service, eventName, value, null);
}
