namespace KnockoutAlley.Platform;

/// <summary>Store addresses, built only from a package id that passes the pattern (anything else gives an empty address, which opens nothing).</summary>
public static class StoreLinks
{
    public const string AppPrefix = "market://details?id=";

    /// <summary>The store page on the web, for sharing with people who may not have the store app.</summary>
    public const string WebPrefix = "https://play.google.com/store/apps/details?id=";

    public static string AppPage(string packageId) => DevicePluginSettings.IsPackageId(packageId) ? AppPrefix + packageId : "";

    public static string WebPage(string packageId) => DevicePluginSettings.IsPackageId(packageId) ? WebPrefix + packageId : "";
}
