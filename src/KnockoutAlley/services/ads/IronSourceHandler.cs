/*
 * Wires the ironSource events to mediation reports while the SDK object is being created, so they
 * are in place before any other method can use it. Initialize then starts the SDK for both ad
 * kinds. An interstitial request may be answered later by an event, but a rewarded request is
 * answered immediately from current availability. The outcome of a rewarded video is held in
 * isRewardAvailable until the video closes.
 */
namespace KnockoutAlley.Services.Ads;

/// <summary>
/// ironSource: full-screen advertisements load on request; rewarded videos are ready or not. A video pays
/// only when its reward event came before its close.
/// </summary>
public sealed class IronSourceHandler : AdNetworkAdapter<StandInIronSource>
{
    public static IronSourceHandler? Instance;

    public string App_ID = "85460dcd";
    public bool isRewardAvailable;

    protected override StandInIronSource CreateSdk()
    {
        var sdk = new StandInIronSource(World);
        sdk.InterstitialAdReadyEvent += () => Mediation?.OnInterstitialLoaded(ADS.IRONSOURCE);
        sdk.InterstitialAdLoadFailedEvent += _ => Mediation?.OnInterstitialFailed(ADS.IRONSOURCE);
        // Only notes the reward; the mediation hears of it when the close event runs
        // OnRewardedClosed.
        sdk.RewardedVideoAdRewardedEvent += () => isRewardAvailable = true;
        sdk.RewardedVideoAdClosedEvent += OnRewardedClosed;
        return sdk;
    }

    public override ADS Network => ADS.IRONSOURCE;

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Instance == this) Instance = null;
    }

    public void Initialize()
    {
        Sdk.init(App_ID, "rewardedvideo", "interstitial");
        Sdk.validateIntegration();
    }

    protected override void OnApplicationPause(bool paused) => Sdk.onApplicationPause(paused);

    public override void RequestInterstitial()
    {
        if (Sdk.isInterstitialReady()) Mediation?.OnInterstitialLoaded(ADS.IRONSOURCE);
        else Sdk.loadInterstitial();
    }

    public override void ShowInterstitial()
    {
        if (Sdk.isInterstitialReady()) Sdk.showInterstitial();
    }

    public override void RequestRewardedVideo()
    {
        // No load is started here, so an unavailable video is a failure at once and the mediation
        // has to ask again later.
        if (Sdk.isRewardedVideoAvailable()) Mediation?.OnRewardedLoaded(ADS.IRONSOURCE);
        else Mediation?.OnRewardedFailed(ADS.IRONSOURCE);
    }

    public override void ShowRewardedVideo()
    {
        if (Sdk.isRewardedVideoAvailable()) Sdk.showRewardedVideo();
    }

    private void OnRewardedClosed()
    {
        // Reward then close reports a finished video; a close alone reports one closed midway.
        if (isRewardAvailable) Mediation?.OnRewardedVideoFinished();
        else Mediation?.OnRewardVideoMiddleClosed();
        // Lowered after each close, so an earlier reward cannot count for the next video.
        isRewardAvailable = false;
    }
}
