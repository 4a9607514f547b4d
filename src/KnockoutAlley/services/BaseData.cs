namespace KnockoutAlley.Services;

/// <summary>This game's own configuration: ad networks and modes, delays, promo code, share links, prompts, latest versions.</summary>
public sealed class BaseData
{
    public ADSHOWINGTYPE InterstitialAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public ADSHOWINGTYPE RewardedAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public int BackupRotationalInterstitialAdsCount;
    public int BackupRotationalRewardedAdsCount;
    public List<ADS> MenuAds = [];
    public List<ADS> VideoAds = [];
    public List<ADS> RewardVideoAds = [];
    public List<ADS> InterstitialAds = [];
    public Promo Promo = new();
    public Share Share = new();
    public RatePopUp RatePopUp = new();
    public SharePopUp SharePopUp = new();
    public AdsDelay AdsDelay = new();
    public bool isBannerAdAvailable;
    public bool isMiniBannerAdAvailable;
    public Version version = new();
}

public sealed class Promo
{
    public bool isEnabled;
    public int PromoCoins;
    public string PromoCode = "";
}

/// <summary>The link shared per target; Instagram shares the Facebook one.</summary>
public sealed class Share
{
    public string FacebookShare = "";
    public string WhatsAppShare = "";
    public string TwitterShare = "";
}

public sealed class RatePopUp
{
    public bool isEnabled;
    public List<int> levelNumbers = [];
    public string message = "";
    public int Coins;
}

public sealed class SharePopUp
{
    public List<int> levelNumbers = [];
    public string message = "";
    public int Coins;
}

/// <summary>Seconds around full-screen advertisements.</summary>
public sealed class AdsDelay
{
    public float AdToAdDelay;
    public float LevelCompletedDelay;
    public float LevelFailedDelay;
}

/// <summary>The latest published version name per processor family.</summary>
public sealed class Version
{
    public string armv7 = "";
    public string x86 = "";
}
