/*
 * Answers each mediation request immediately from the readiness of a Unity placement, with no load
 * call and no state of its own. Initialize starts the SDK; a placement that is not ready is
 * reported as failed. Shows check readiness again, since it may have changed after the request.
 * Only the rewarded show passes its result on, through HandleShowResult.
 */
namespace KnockoutAlley.Services.Ads;

/// <summary>Unity Ads: placements are kept filled by the network, so a request only asks whether one is ready now.</summary>
public sealed class UnityAdsHandler_Korvel : AdNetworkAdapter<StandInUnityAds>
{
    public static UnityAdsHandler_Korvel? Instance;

    public string AdID = "1486551";
    public bool testMode;

    protected override StandInUnityAds CreateSdk() => new(World);

    public override ADS Network => ADS.UNITY;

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
        // Does nothing on an unsupported platform or once the SDK is initialised, so repeated
        // calls are harmless.
        if (StandInUnityAds.isSupported && !Sdk.isInitialized) Sdk.Initialize(AdID, testMode);
    }

    public override void RequestInterstitial()
    {
        if (Sdk.IsReady(StandInUnityAds.VideoPlacement)) Mediation?.OnInterstitialLoaded(ADS.UNITY);
        else Mediation?.OnInterstitialFailed(ADS.UNITY);
    }

    public override void ShowInterstitial()
    {
        // The callback is empty because the mediation gets no report of how an interstitial ended.
        if (Sdk.IsReady(StandInUnityAds.VideoPlacement)) Sdk.Show(StandInUnityAds.VideoPlacement, _ => { });
    }

    public override void RequestRewardedVideo()
    {
        if (Sdk.IsReady(StandInUnityAds.RewardedPlacement)) Mediation?.OnRewardedLoaded(ADS.UNITY);
        else Mediation?.OnRewardedFailed(ADS.UNITY);
    }

    public override void ShowRewardedVideo()
    {
        if (Sdk.IsReady(StandInUnityAds.RewardedPlacement)) Sdk.Show(StandInUnityAds.RewardedPlacement, HandleShowResult);
    }

    private static void HandleShowResult(UnityShowResult result)
    {
        // Finished pays and Skipped counts as closed midway; any other result matches no case and
        // sends no report.
        switch (result)
        {
            case UnityShowResult.Finished: Mediation?.OnRewardedVideoFinished(); break;
            case UnityShowResult.Skipped: Mediation?.OnRewardVideoMiddleClosed(); break;
        }
    }
}
