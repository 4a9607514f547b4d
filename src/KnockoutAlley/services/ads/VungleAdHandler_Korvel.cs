/*
 * Maps two Vungle placements, one skippable and one rewarded, to the mediation's two ad kinds. The
 * SDK events are attached when the SDK object is created, and Initialize then starts it with both
 * placement ids. A request is answered at once if the placement is available; otherwise it starts
 * a load that OnPlayable answers. Interstitial shows are governed by the InterstialIsLoaded flag,
 * whereas rewarded shows ask the SDK each time.
 */
namespace KnockoutAlley.Services.Ads;

/// <summary>Vungle: a placement not yet available is loaded, and its playable event says whether the load succeeded.</summary>
public sealed class VungleAdHandler_Korvel : AdNetworkAdapter<StandInVungle>
{
    public static VungleAdHandler_Korvel? Instance;

    public string appID = "5b7f0e2c3a9d4e0012a1b2c3";
    public string SkippableAdPlacementID = "FULLSCREEN-1";
    public string RewardedVideoPlacementID = "REWARDED-1";
    public bool InterstialIsLoaded;
    public bool isInitialized;

    protected override StandInVungle CreateSdk()
    {
        var sdk = new StandInVungle(World);
        sdk.onInitializeEvent += () => isInitialized = true;
        sdk.onAdPlayableEvent += OnPlayable;
        sdk.onAdFinishedEvent += OnFinished;
        return sdk;
    }

    public override ADS Network => ADS.VUNGLE;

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

    public void Initialize() => Sdk.init(appID, SkippableAdPlacementID, RewardedVideoPlacementID);

    protected override void OnApplicationPause(bool paused)
    {
        // The SDK has separate calls for the two directions, so the flag is split here.
        if (paused) Sdk.onPause();
        else Sdk.onResume();
    }

    public override void RequestInterstitial()
    {
        if (Sdk.isAdvertAvailable(SkippableAdPlacementID))
        {
            InterstialIsLoaded = true;
            Mediation?.OnInterstitialLoaded(ADS.VUNGLE);
        }
        else Sdk.loadAd(SkippableAdPlacementID);
    }

    public override void ShowInterstitial()
    {
        // The flag is spent before playing, so one load allows one show. After a request sets it
        // to true, the first show lowers it and plays; a second show returns here until another
        // request or playable event raises it again.
        if (!InterstialIsLoaded) return;
        InterstialIsLoaded = false;
        Sdk.playAd(SkippableAdPlacementID);
    }

    public override void RequestRewardedVideo()
    {
        if (Sdk.isAdvertAvailable(RewardedVideoPlacementID)) Mediation?.OnRewardedLoaded(ADS.VUNGLE);
        else Sdk.loadAd(RewardedVideoPlacementID);
    }

    public override void ShowRewardedVideo()
    {
        if (Sdk.isAdvertAvailable(RewardedVideoPlacementID)) Sdk.playAd(RewardedVideoPlacementID);
    }

    private void OnPlayable(string placement, bool playable)
    {
        // One event serves both placements, so the id picks the kind to report; an id matching
        // neither is ignored.
        if (placement == SkippableAdPlacementID)
        {
            // Follows the event both ways: a playable value of false also withdraws an
            // interstitial that was marked as loaded, so a later show does nothing.
            InterstialIsLoaded = playable;
            if (playable) Mediation?.OnInterstitialLoaded(ADS.VUNGLE);
            else Mediation?.OnInterstitialFailed(ADS.VUNGLE);
        }
        else if (placement == RewardedVideoPlacementID)
        {
            if (playable) Mediation?.OnRewardedLoaded(ADS.VUNGLE);
            else Mediation?.OnRewardedFailed(ADS.VUNGLE);
        }
    }

    private void OnFinished(string placement, bool completedView)
    {
        // The end of an interstitial is not reported. For the rewarded placement, a completed view
        // pays and an incomplete one counts as closed midway.
        if (placement != RewardedVideoPlacementID) return;
        if (completedView) Mediation?.OnRewardedVideoFinished();
        else Mediation?.OnRewardVideoMiddleClosed();
    }
}
