using System.Text.Json;

namespace KnockoutAlley.Platform.Analytics;

/// <summary>
/// The "crashlyticsAttribute" setting: the word that is both key and value of the one attribute a
/// Crashlytics event without a level carries.
/// </summary>
public static class AnalyticsSettings
{
    public const string CrashlyticsAttributeKey = "crashlyticsAttribute";
    public const string DefaultCrashlyticsAttribute = "KnockoutAlley";

    public static string CrashlyticsAttribute = DefaultCrashlyticsAttribute;

    public static void Reset() => CrashlyticsAttribute = DefaultCrashlyticsAttribute;

    /// <exception cref="HostingException">when the value is not a word the backend takes as an attribute</exception>
    public static void Apply(JsonElement value)
    {
        var word = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        var probe = new AnalyticsEvent("", DesktopCrashlytics.Service, "probe", null, new() { [word] = word }, default);
        if (probe.Fault() != null)
            throw new HostingException($"settings: \"{CrashlyticsAttributeKey}\" must be a word in quotes of 1 to {AnalyticsEvent.MaxParameterLength} printable characters, not {value.GetRawText()}.");
        CrashlyticsAttribute = word;
    }
}
