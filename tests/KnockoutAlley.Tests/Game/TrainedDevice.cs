namespace KnockoutAlley.Tests.Game;

/// <summary>
/// Stored progress of a player who has finished the training fight, so a level's own opponents come at
/// once, and who logged in on an earlier start. Written through the game's own store, so the file is the one a real run would have left.
/// </summary>
internal static class TrainedDevice
{
    /// <summary>A fresh data folder under <paramref name="folder"/> holding that progress; returns its path.</summary>
    public static string DataFolder(TempFolder folder, string name = "data")
    {
        var data = folder.File(name);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var prefs = new StoredPreferences(data, new Log());
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 1);
        ReturningPlayer.StoreLogin(prefs);
        prefs.Commit();
        return data;
    }
}
