/*
 * Fills one CommonData and one BaseData with sample values and logs each as serialized text. Both
 * records are local to the method, so calling it leaves the coordinator's live configuration as it
 * was.
 */
namespace KnockoutAlley.Services;

/// <summary>A developer's aid: the shape of real configuration documents, written to the log. The game never calls it.</summary>
public sealed partial class PluginManager
{
    /// <summary>
    /// Used by position as well as whole: entry 0 becomes the more-games target and entry 1 the
    /// menu advertisement's package, so the list needs at least two entries and their order
    /// matters.
    /// </summary>
    private static readonly List<string> OtherGames = ["com.korvel.rooftoprunner", "com.korvel.harbourdash", "com.korvel.gymtycoon"];

    public void CreateDefaultServerJSON()
    {
        var common = new CommonData
        {
            MenuAd = new MenuAd
            {
                excludeMenuAds = [.. OtherGames],
                KorvelAd = new Korvel
                {
                    Landscape_Link = "https://korvel.example/menuad/harbourdash.png",
                    Portrait_Link = "https://korvel.example/menuad/harbourdash.png",
                    PackageName = OtherGames[1],
                },
            },
            ExitPage = new ExitPage { Landscape_Link = "https://korvel.example/exit", Portrait_Link = "https://korvel.example/exit" },
            MoreGames = OtherGames[0],
            MiniMoreGames = new MiniMoreGames { isEnabled = false, folderLocation = "https://korvel.example/minigames/", miniGamesPkg = [.. OtherGames], version = 0 },
        };
        // Spread into each of the three lists below, so every list is its own copy and changing
        // one wouldn't alter the others.
        List<ADS> networks = [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB];
        // Members not set here keep BaseData's initial values: both backup counts are 0, the
        // banner flags are false and the version names are empty.
        var data = new BaseData
        {
            InterstitialAdsShowingType = ADSHOWINGTYPE.ROTATIONAL,
            RewardedAdsShowingType = ADSHOWINGTYPE.ROTATIONAL,
            MenuAds = [ADS.ADMOB, ADS.KORVEL],
            VideoAds = [.. networks],
            RewardVideoAds = [.. networks],
            InterstitialAds = [.. networks],
            Promo = new Promo { isEnabled = true, PromoCoins = 100, PromoCode = "KNOCK4U2" },
            RatePopUp = new RatePopUp { isEnabled = false, levelNumbers = [3, 7, 10], message = "Love Knockout Alley &#10;  Please Rate us!", Coins = 100 },
            SharePopUp = new SharePopUp { levelNumbers = [5, 8, 9], message = "Love Knockout Alley &#10;  Please Share!", Coins = 100 },
            Share = new Share
            {
                FacebookShare = "https://korvel.example/share/facebook",
                WhatsAppShare = "https://korvel.example/share/whatsapp",
                TwitterShare = "https://korvel.example/share/twitter",
            },
            AdsDelay = new AdsDelay { AdToAdDelay = 30, LevelCompletedDelay = 1, LevelFailedDelay = 1 },
        };
        // Written as two separate log entries, shared settings first, because each record is a
        // document of its own.
        World.Log.Info(JsonRecords.Serialize(common));
        World.Log.Info(JsonRecords.Serialize(data));
    }
}
