using System.Text.Json;

namespace KnockoutAlley.Services;

/// <summary>
/// The service settings given with --settings. A misspelt key is named in a warning, since it would
/// otherwise change nothing without a word; a known key of the wrong kind stops the run.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The address of the current-time service.</summary>
    public const string DateTimeUrl = "dateTimeUrl";
    /// <summary>The network probe's target.</summary>
    public const string ProbeUrl = "probeUrl";
    /// <summary>The common configuration document.</summary>
    public const string CommonDataUrl = "commonDataUrl";
    /// <summary>The base configuration document.</summary>
    public const string BaseDataUrl = "baseDataUrl";
    /// <summary>The install-tracking server, to which the counter's path is appended.</summary>
    public const string TrackServer = "trackServer";
    /// <summary>The room codes' server, which introduces the two players of an online match.</summary>
    public const string RoomsUrl = "roomsUrl";
    /// <summary>A fixed local date (and time) the calendar reads, so a scripted run sees the day it means to.</summary>
    public const string Now = "now";

    private static readonly string[] Known = [DateTimeUrl, ProbeUrl, CommonDataUrl, BaseDataUrl, TrackServer, RoomsUrl, Now, DevicePluginSettings.InstalledAppsKey, AnalyticsSettings.CrashlyticsAttributeKey, SocialKitSettings.Key, AdNetworkSettings.Key];

    /// <exception cref="HostingException">naming the key, when a known key's value is not what it must be</exception>
    public static void Apply(JsonElement? settings, World world)
    {
        var log = world.Log;
        if (settings is not { ValueKind: JsonValueKind.Object } values) return;
        foreach (var entry in values.EnumerateObject())
        {
            if (!Known.Contains(entry.Name))
            {
                log.Warning($"settings: unknown key \"{entry.Name}\" is ignored; the known keys are: {string.Join(", ", Known)}.");
                continue;
            }
            switch (entry.Name)
            {
                case Now: world.Platform.Clock = FixedNow(entry); break;
                case DevicePluginSettings.InstalledAppsKey: DevicePluginSettings.Apply(entry.Value); break;
                case AnalyticsSettings.CrashlyticsAttributeKey: AnalyticsSettings.Apply(entry.Value); break;
                case SocialKitSettings.Key: SocialKitSettings.Apply(entry.Value, log); break;
                case AdNetworkSettings.Key: AdNetworkSettings.Apply(entry.Value); break;
                case DateTimeUrl: GameFolders.DateTimeUrl = WebAddress(entry); break;
                case ProbeUrl: ServiceAddresses.ProbeUrl = WebAddress(entry); break;
                case CommonDataUrl: ServiceAddresses.CommonDataUrl = WebAddress(entry); break;
                case BaseDataUrl: ServiceAddresses.BaseDataUrl = WebAddress(entry); break;
                case RoomsUrl: ServiceAddresses.RoomsUrl = WebAddress(entry); break;
                default: ServiceAddresses.TrackServer = WebAddress(entry); break;
            }
        }
    }

    private static FixedClock FixedNow(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.String && FixedClock.TryParse(entry.Value.GetString()!, out var clock)) return clock!;
        throw new HostingException($"settings: \"{entry.Name}\" must be a local date in quotes, as \"2026-03-14\" or \"2026-03-14T09:30\", not {entry.Value.GetRawText()}.");
    }

    private static string WebAddress(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.String)
            throw new HostingException($"settings: \"{entry.Name}\" must be a web address in quotes, not {entry.Value.ValueKind.ToString().ToLowerInvariant()} {entry.Value.GetRawText()}.");
        var text = entry.Value.GetString()!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new HostingException($"settings: \"{entry.Name}\" must be an http or https address, not '{text}'.");
        return text;
    }
}
