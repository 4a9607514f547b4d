namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>The promoted games as the menu shows them, read from the services record and the configuration.</summary>
public static class CrossPromotionList
{
    /// <summary>
    /// The complete list, or null: online with the promotion enabled, the stored list only when it is of
    /// the configured version; otherwise any stored list that is not empty.
    /// </summary>
    public static List<string>? Complete()
    {
        var record = GameDataHandler.Instance?.GameData;
        if (record?.miniMoregames is not { } stored) return null;
        var configured = ServerDataHandler.Instance?.CommonData?.MiniMoreGames;
        bool online = PluginManager.Instance?.isInternetAvailable ?? false;
        if (online && configured is { isEnabled: true })
            return record.miniMoregamesVersion == configured.version ? stored : null;
        return stored.Count > 0 ? stored : null;
    }

    /// <summary>
    /// The games of <paramref name="games"/> worth promoting, in list order without repeats, each with its
    /// position in the list (which names its files): not installed, and named by a real package id.
    /// </summary>
    public static List<(string Package, int Index)> NotInstalled(IReadOnlyList<string> games)
    {
        var shown = new List<(string, int)>();
        for (int i = 0; i < games.Count; i++)
        {
            var package = games[i];
            if (!DevicePluginSettings.IsPackageId(package) || IsInstalled(package) || shown.Exists(s => s.Item1 == package)) continue;
            shown.Add((package, i));
        }
        return shown;
    }

    public static bool IsInstalled(string package) => KorvelLibHandler_Korvel.Instance?.IsGameAlreadyInstalled(package) ?? false;
}
