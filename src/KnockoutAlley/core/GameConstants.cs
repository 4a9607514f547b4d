namespace KnockoutAlley.Core;

/// <summary>Key texts and names used by the services layer.</summary>
public static class GameConstants
{
    /// <summary>The persistent data folder of the running game.</summary>
    public static string PERSISTENT_PATH => GameFolders.PersistentDataPath;

    public const string INSTALLCOUNT_INCREASE = "CountIncreasedOnInstall";
    public const string LANGUAGE_INDEX = "LanguageIndex";
    public const string NOTIFICATION_IDS = "NotificationIds";
    public const string FB_PACKAGENAME = "com.facebook.katana";
    public const string TWITTER_PACKAGENAME = "com.twitter.android";
    public const string WHATSAPP_PACKAGENAME = "com.whatsapp";

    // Declared for the services layer; nothing is stored under these. The coin balance lives under
    // "totalScore", never under "CoinsHave".
    public const string COINS_PLAYERPREF = "CoinsHave";
    public const string GAME_OPENED_FIRST_TIME = "GameOpenedFirstTime";
    public const string PLAYER_AUTHENTICATED = "PlayerAuthenticated";
    public const string HIGHSCORE_PGS = "HighScorePGS";
    public const string MENUAD_VERSION = "MenuAdVersion";
    public const string MENUAD_DOWNLOADED = "MenuAdDownloaded";
    public const string RATED = "Rated";
    public const string SHARED = "Shared";
    public const string PROMOS_USED = "PromosUsed";
}
