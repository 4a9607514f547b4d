namespace KnockoutAlley.Core;

/// <summary>Key texts and paths of the maker's services layer.</summary>
public static class GameConstants_Korvel
{
    /// <summary>The services record's file in the persistent data folder.</summary>
    public static string LocalGameDataPath => GameFolders.PersistentDataPath + "/GameData.dat";

    public const string MENUAD_DOWNLOADED = "last_download_time";
    public const string INSTALLCOUNT_INCREASE = "CountIncreasedOnInstall";
    public const string KorvelAd = "korvel_ad";
    public const string PreviousAdPkg = "previous_pkg";
    public const string NOTIFICATION_IDS = "NotificationIds";
    public const string LANGUAGE_INDEX = "LanguageIndex";

    /// <summary>The current-time service; a setting, since the maker's address is not ours to build in.</summary>
    public static string DATE_TIME_URL => GameFolders.DateTimeUrl;
}
