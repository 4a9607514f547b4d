namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>The promotion pictures in the persistent data folder.</summary>
public static class PromoFiles
{
    /// <summary>The menu advertisement.</summary>
    public static string KorvelAd => GameFolders.PersistentDataPath + "/" + GameConstants_Korvel.KorvelAd + ".jpg";

    /// <summary>The picture of promoted game <paramref name="index"/>, its position in the configured list.</summary>
    public static string GameImage(int index) => GameFolders.PersistentDataPath + "/AD" + index + ".jpg";

    public static string GameIcon(int index) => GameFolders.PersistentDataPath + "/AD" + index + "_I.png";

    /// <summary>
    /// Where a new list's picture waits until the whole list has come: the list kept meanwhile goes on
    /// showing its own pictures, not a mix of two lists.
    /// </summary>
    public static string Waiting(string path) => path + ".new";
}
