using System.Text.Json;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Platform;

/// <summary>
/// How the desktop device stands in for a phone: which apps it has installed. The "installedApps" setting
/// (a list of package ids) replaces the default, so a run or a test can make a share find its app or not.
/// </summary>
public static partial class DevicePluginSettings
{
    public const string InstalledAppsKey = "installedApps";

    public static IReadOnlyList<string> DefaultInstalledApps => SharePackages.All;

    /// <summary>The packages the device has; null means the default.</summary>
    public static string[]? InstalledApps;

    public static IReadOnlyList<string> Installed => InstalledApps ?? DefaultInstalledApps;

    /// <exception cref="HostingException">when the value is not a list of package ids</exception>
    public static void Apply(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw new HostingException($"settings: \"{InstalledAppsKey}\" must be a list of package ids, not {value.GetRawText()}.");
        var packages = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !IsPackageId(item.GetString()))
                throw new HostingException($"settings: \"{InstalledAppsKey}\" holds {item.GetRawText()}, which is not a package id such as \"com.whatsapp\".");
            packages.Add(item.GetString()!);
        }
        InstalledApps = [.. packages];
    }

    public static bool IsPackageId(string? text) => text != null && PackageIdPattern().IsMatch(text);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackageIdPattern();
}
