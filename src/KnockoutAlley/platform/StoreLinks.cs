namespace KnockoutAlley.Platform;

/// <summary>Store addresses, built only from a package id that passes the pattern (anything else gives an empty address, which opens nothing).</summary>
public static class StoreLinks
{
    public const string AppPrefix = "market://details?id=";

    /// <summary>The store page on the web, for sharing with people who may not have the store app.</summary>
    public const string WebPrefix = "https://play.google.com/store/apps/details?id=";

    public static string AppPage(string packageId) => DevicePluginSettings.IsPackageId(packageId) ? AppPrefix + packageId : "";

    public const string PublisherPrefix = "market://search?q=pub:";

    /// <summary>A publisher's page; the name is escaped, so a space or a "+" in it stays part of the name.</summary>
    public static string PublisherPage(string publisher) => PublisherPrefix + Uri.EscapeDataString(publisher);

    public static string WebPage(string packageId) => DevicePluginSettings.IsPackageId(packageId) ? WebPrefix + packageId : "";
}
