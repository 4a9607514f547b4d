/*
 * Turns mediation requests into AppLovin preload calls, and the SDK's string events back into
 * loaded, failed and finished reports. Start hands over the key before initialising the SDK, then
 * names the object that receives the events. A request is answered at once when an ad is already
 * held; otherwise it raises a flag and the answer comes later through onAppLovinEventReceived. The
 * two flags are shared by the requests and that method, because a failure event does not say which
 * kind of ad failed.
 */
namespace KnockoutAlley.Services.Ads;

/// <summary>
/// AppLovin: preloads on request and reports as string events sent to the object "PluginManager", which
/// this adapter sits on. A failed preload is the full-screen one's while that is under way.
/// </summary>
public sealed class AppLovinAdsHandler : AdNetworkAdapter<StandInAppLovin>
{
    public const string ListenerObject = "PluginManager";

    public static AppLovinAdsHandler? Instance;

    public string SDK_KEY = "k0rv3lKn0ck0utAlleySdkKey";
    public string InterstitialZoneID = "inter_zone";
    public string RewardedZoneID = "rewarded_zone";
    public bool IsPreloadingInterstitial;
    public bool IsPreloadingRewardedVideo;

    protected override StandInAppLovin CreateSdk() => new(World);

    public override ADS Network => ADS.APPLOVIN;

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Only the registered adapter clears the field, so disabling a second one, which the ??=
        // in OnEnable left out, keeps the first reachable.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Sdk.SetSdkKey(SDK_KEY);
        Sdk.InitializeSdk();
        Sdk.SetTestAdsEnabled("false");
        Sdk.SetUnityAdListener(ListenerObject);
    }

    public override void RequestInterstitial()
    {
        if (Sdk.HasPreloadedInterstitial())
        {
            Mediation?.OnInterstitialLoaded(ADS.APPLOVIN);
            return;
        }
        // Raised before the preload starts, so an event arriving during the call already finds it
        // set.
        IsPreloadingInterstitial = true;
        Sdk.PreloadInterstitial();
    }

    public override void ShowInterstitial()
    {
        if (Sdk.HasPreloadedInterstitial()) Sdk.ShowInterstitial();
    }

    public override void RequestRewardedVideo()
    {
        if (Sdk.IsIncentInterstitialReady())
        {
            Mediation?.OnRewardedLoaded(ADS.APPLOVIN);
            return;
        }
        IsPreloadingRewardedVideo = true;
        Sdk.LoadIncentInterstitial();
    }

    public override void ShowRewardedVideo()
    {
        if (Sdk.IsIncentInterstitialReady()) Sdk.ShowRewardedInterstitial();
    }

    /// <summary>The network's events, by name from the SDK.</summary>
    public void onAppLovinEventReceived(string ev)
    {
        switch (ev)
        {
            case "LOADEDINTER":
                IsPreloadingInterstitial = false;
                Mediation?.OnInterstitialLoaded(ADS.APPLOVIN);
                break;
            case "LOADEDREWARDED":
                IsPreloadingRewardedVideo = false;
                Mediation?.OnRewardedLoaded(ADS.APPLOVIN);
                break;
            // The order of the two LOADFAILED cases matters. With both flags up, the first failure
            // is reported for the interstitial and lowers its flag, so a second one falls through
            // to the rewarded case. With neither flag up no case matches and the event is dropped.
            case "LOADFAILED" when IsPreloadingInterstitial:
                IsPreloadingInterstitial = false;
                Mediation?.OnInterstitialFailed(ADS.APPLOVIN);
                break;
            case "LOADFAILED" when IsPreloadingRewardedVideo:
                IsPreloadingRewardedVideo = false;
                Mediation?.OnRewardedFailed(ADS.APPLOVIN);
                break;
            case "REWARDAPPROVED":
                Mediation?.OnRewardedVideoFinished();
                break;
        }
    }
}
