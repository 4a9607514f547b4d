namespace KnockoutAlley.Platform.Analytics;

/// <summary>What the game asks of the Facebook SDK's app events: initialisation, the app's activation, app events.</summary>
[NotRolledBack]
public interface IFacebookAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Initialises the SDK; <paramref name="onInitComplete"/> follows later, on the main thread.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, Dictionary<string, string>? parameters);
}

/// <summary>The Facebook SDK's app events on the desktop, sent to the backend through the analytics queue.</summary>
public sealed class DesktopFacebookAppEvents(World world) : IFacebookAppEvents
{
    public const string Service = "facebook";

    /// <summary>The event the SDK sends when the app is activated.</summary>
    public const string ActivateAppEvent = "fb_mobile_activate_app";

    public bool IsInitialized { get; private set; }

    // As the phone's SDK, it answers later: through the main-thread queue, on a later tick.
    public void Init(Action onInitComplete) => MainThread.Call(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void ActivateApp() => LogAppEvent(ActivateAppEvent, null, null);

    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, string>? parameters)
        => AnalyticsStandIn.Add(world, Service, name, valueToSum, parameters);
}
