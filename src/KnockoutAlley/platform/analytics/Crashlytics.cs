namespace KnockoutAlley.Platform.Analytics;

/// <summary>What the game asks of Crashlytics: custom events with text attributes.</summary>
[NotRolledBack]
public interface ICrashlytics
{
    void LogCustomEvent(string name, Dictionary<string, string> attributes);
}

/// <summary>Crashlytics on the desktop: each custom event goes to the backend through the analytics queue.</summary>
public sealed class DesktopCrashlytics(World world) : ICrashlytics
{
    public const string Service = "crashlytics";

    public void LogCustomEvent(string name, Dictionary<string, string> attributes) => AnalyticsStandIn.Add(world, Service, name, null, attributes);
}
