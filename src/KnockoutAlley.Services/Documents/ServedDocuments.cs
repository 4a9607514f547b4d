namespace KnockoutAlley.Services.Documents;

/// <summary>The files the server hands out as they stand: the two configuration documents and the exit pages.</summary>
public static class ServedDocuments
{
    /// <summary>configuration/common.json and configuration/base.json, served at /configuration/{name}.</summary>
    public static ServedFiles Configuration(string dataFolder) => new(dataFolder, "configuration", new Dictionary<string, string>
    {
        ["common"] = "Defaults/common.json",
        ["base"] = "Defaults/base.json",
    });

    /// <summary>
    /// exitpage/landscape.json and exitpage/portrait.json, served at /exitpage/{name}: the page the game's web
    /// view shows on Back, {"title", "message", "buttons": [{"label", "action"}]} with one to four buttons,
    /// each action "close", "no", "rateit" or a package id.
    /// </summary>
    public static ServedFiles ExitPages(string dataFolder) => new(dataFolder, "exitpage", new Dictionary<string, string>
    {
        ["landscape"] = "Defaults/exitpage.json",
        ["portrait"] = "Defaults/exitpage.json",
    });

    /// <summary>
    /// ads/networks.json: per stand-in ad network, how often it fills (fillRate 0 to 1), how long it takes to
    /// answer (latencyMs) and after how many seconds its rewarded videos stop early (earlyCloseSeconds, 0 never).
    /// </summary>
    public static ServedFiles AdNetworks(string dataFolder) => new(dataFolder, "ads", new Dictionary<string, string>
    {
        ["networks"] = "Defaults/adnetworks.json",
    });
}
