using System.Globalization;

namespace KnockoutAlley.Services.Analytics;

/// <summary>Reports analytics events as Crashlytics custom events.</summary>
public sealed class CrashlyticsHandler_Korvel : Component
{
    public const string LogPrefix = "Crashlytics::::";
    public const string MissingName = LogPrefix + " an event without a name is refused.";

    public static CrashlyticsHandler_Korvel? Instance;

    public ICrashlytics? crashlytics;

    protected override void Awake()
    {
        Instance ??= this;
        crashlytics ??= new DesktopCrashlytics(World);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The event with the one fixed attribute, whose key and value are the configured word.</summary>
    public void SendEvent(string? name)
    {
        if (Refused(name)) return;
        var word = AnalyticsSettings.CrashlyticsAttribute;
        crashlytics!.LogCustomEvent(name!, new() { [word] = word });
    }

    /// <summary>The event with the level as the text of an attribute named after the event.</summary>
    public void SendEvent(string? name, int levelNo)
    {
        // The event's name is the attribute's key, so a missing name is refused here too.
        if (Refused(name)) return;
        crashlytics!.LogCustomEvent(name!, new() { [name!] = levelNo.ToString(CultureInfo.InvariantCulture) });
    }

    private bool Refused(string? name)
    {
        if (!string.IsNullOrEmpty(name)) return false;
        World.Log.Warning(MissingName);
        return true;
    }
}
