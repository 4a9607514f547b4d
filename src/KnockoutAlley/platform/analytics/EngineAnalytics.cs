namespace KnockoutAlley.Platform.Analytics;

/// <summary>What the game asks of the engine's analytics: custom events with optional parameters.</summary>
[NotRolledBack]
public interface IEngineAnalytics
{
    void CustomEvent(string name, Dictionary<string, string>? parameters);
}

/// <summary>The engine's analytics on the desktop, sent to the backend through the analytics queue.</summary>
public sealed class DesktopEngineAnalytics(World world) : IEngineAnalytics
{
    public const string Service = "engine";

    public void CustomEvent(string name, Dictionary<string, string>? parameters) => AnalyticsStandIn.Add(world, Service, name, null, parameters);
}
