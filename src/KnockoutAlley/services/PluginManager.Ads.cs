using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>
/// Ad mediation: one network at a time is asked to load, a failed load walks on to the next network of the
/// configured list, and the network holding a loaded advertisement is remembered until it is shown. Load
/// results and walks run in the adapters' callbacks, on the networks' threads; each field update is one store.
/// </summary>
public sealed partial class PluginManager
{
    public const string NoNetworkMessage = "Network Not Available";

    // Failures of the walk under way, so a list where every network fails is walked once and not for ever.
    private int _interstitialFailures;
    private int _rewardedFailures;

    private static BaseData? AdConfiguration => ServerDataHandler.Instance?.BaseData;

    public void RequestInterstitial()
    {
        if (AdConfiguration is not { } data) return;
        if (data.InterstitialAdsShowingType == ADSHOWINGTYPE.NORMAL) RequestInterstitial(0);
        else RequestRotationInterstitialAd();
    }

    public void RequestRotationInterstitialAd()
    {
        if (AdConfiguration is not { } data) return;
        RotationInterstitialAdsPreference = AdRotation.Step(RotationInterstitialAdsPreference, data.InterstitialAdsShowingType,
            data.BackupRotationalInterstitialAdsCount, data.InterstitialAds.Count, ref BackupRotationalInterstitialAdsCountInGame);
        RequestInterstitial(RotationInterstitialAdsPreference);
    }

    public void RequestInterstitial(int index) => RequestInterstitial(index, walking: false);

    private void RequestInterstitial(int index, bool walking)
    {
        if (LoadedAd is not (ADS.NEWREQUEST or ADS.NONE)) return;
        LoadedAd = ADS.LOADING;
        var list = AdConfiguration?.InterstitialAds;
        if (list == null || index < 0 || index >= list.Count)
        {
            LoadedAd = ADS.NONE;
            return;
        }
        if (!walking) _interstitialFailures = 0;
        RequestInterstitialIndex = index;
        if (AdNetworks.Adapter(list[index]) is { } adapter) adapter.RequestInterstitial();
        else if (AdNetworks.IsNetwork(list[index])) OnInterstitialFailed(list[index]);
        // An entry that names no network can never load; asking again from the top could loop for ever.
        else LoadedAd = ADS.NONE;
    }

    /// <summary>An adapter's full-screen load succeeded.</summary>
    public void OnInterstitialLoaded(ADS network)
    {
        World.Log.Info($"{LogPrefix} {network} has a full-screen advertisement");
        if (network == ADS.ADMOB) lastShown = 0f;
        LoadedAd = network;
    }

    /// <summary>An adapter's full-screen load failed: the walk hands the request to the next network.</summary>
    public void OnInterstitialFailed(ADS network)
    {
        World.Log.Info($"{LogPrefix} {network} has no full-screen advertisement");
        LoadedAd = ADS.NEWREQUEST;
        if (AdConfiguration is not { } data) return;
        int length = data.InterstitialAds.Count;
        if (++_interstitialFailures >= length)
        {
            World.Log.Info($"{LogPrefix} no network of the {length} has a full-screen advertisement; asking again at the next request.");
            return;
        }
        RequestInterstitialIndex = AdRotation.Walk(RequestInterstitialIndex, data.InterstitialAdsShowingType,
            data.BackupRotationalInterstitialAdsCount, length, ref BackupRotationalInterstitialAdsCountInGame);
        RotationInterstitialAdsPreference = RequestInterstitialIndex;
        RequestInterstitial(RequestInterstitialIndex, walking: true);
    }

    public void RequestRewardedVideoAd()
    {
        if (AdConfiguration is not { } data) return;
        if (data.RewardedAdsShowingType == ADSHOWINGTYPE.NORMAL) RequestRewardedVideoAd(0);
        else RequestRotationRewardedAd();
    }

    public void RequestRotationRewardedAd()
    {
        if (AdConfiguration is not { } data) return;
        RotationRewardedAdsPreference = AdRotation.Step(RotationRewardedAdsPreference, data.RewardedAdsShowingType,
            data.BackupRotationalRewardedAdsCount, data.RewardVideoAds.Count, ref BackupRotationalRewardedAdsCountInGame);
        RequestRewardedVideoAd(RotationRewardedAdsPreference);
    }

    public void RequestRewardedVideoAd(int index) => RequestRewardedVideoAd(index, walking: false);

    private void RequestRewardedVideoAd(int index, bool walking)
    {
        if (!isInternetAvailable) return;
        if (LoadedRewardedAd is not (ADS.NEWREQUEST or ADS.NONE)) return;
        LoadedRewardedAd = ADS.LOADING;
        var list = AdConfiguration?.RewardVideoAds;
        if (list == null || index < 0 || index >= list.Count)
        {
            LoadedRewardedAd = ADS.NONE;
            return;
        }
        if (!walking) _rewardedFailures = 0;
        RewardedVideoAdIndex = index;
        if (AdNetworks.Adapter(list[index]) is { } adapter) adapter.RequestRewardedVideo();
        else if (AdNetworks.IsNetwork(list[index])) OnRewardedFailed(list[index]);
        // Left in LOADING, no later request would ever be accepted.
        else LoadedRewardedAd = ADS.NONE;
    }

    public void OnRewardedLoaded(ADS network)
    {
        World.Log.Info($"{LogPrefix} {network} has a rewarded video");
        LoadedRewardedAd = network;
    }

    public void OnRewardedFailed(ADS network)
    {
        World.Log.Info($"{LogPrefix} {network} has no rewarded video");
        LoadedRewardedAd = ADS.NEWREQUEST;
        if (AdConfiguration is not { } data) return;
        int length = data.RewardVideoAds.Count;
        if (++_rewardedFailures >= length)
        {
            World.Log.Info($"{LogPrefix} no network of the {length} has a rewarded video; asking again at the next request.");
            return;
        }
        RewardedVideoAdIndex = AdRotation.Walk(RewardedVideoAdIndex, data.RewardedAdsShowingType,
            data.BackupRotationalRewardedAdsCount, length, ref BackupRotationalRewardedAdsCountInGame);
        RotationRewardedAdsPreference = RewardedVideoAdIndex;
        RequestRewardedVideoAd(RewardedVideoAdIndex, walking: true);
    }

    public void ShowInterstialAd()
    {
        if (!isInternetAvailable) return;
        if (AdNetworks.Adapter(LoadedAd) is { } adapter) adapter.ShowInterstitial();
        if (LoadedAd != ADS.LOADING) LoadedAd = ADS.NONE;
    }

    public void ShowLevelCompletedInterstitialAd()
    {
        StartRoutine(ShowAfter(AdConfiguration?.AdsDelay.LevelCompletedDelay ?? 0f));
        SetReachedPage(AnalyticsHandler_Korvel.Page.Level_Completed);
    }

    public void ShowLevelFailedInterstitialAd()
    {
        StartRoutine(ShowAfter(AdConfiguration?.AdsDelay.LevelFailedDelay ?? 0f));
        SetReachedPage(AnalyticsHandler_Korvel.Page.Level_Failed);
    }

    public void ShowPauseToHomeInterstitalAd()
    {
        StartRoutine(ShowAfter(AdConfiguration?.AdsDelay.LevelCompletedDelay ?? 0f));
        SetReachedPage(AnalyticsHandler_Korvel.Page.Pause_To_Home);
    }

    private IEnumerator ShowAfter(float seconds)
    {
        if (!isInternetAvailable) yield break;
        yield return new WaitForSeconds(seconds);
        ShowInterstialAd();
    }

    public void ShowRewardedVideoAd(RewardType_Korvel placement)
    {
        if (!isInternetAvailable)
        {
            Toast.Show(World, NoNetworkMessage);
            return;
        }
        if (LoadedRewardedAd is ADS.NONE or ADS.LOADING or ADS.NEWREQUEST)
        {
            Toast.Show(World, NoAdsMessage);
            BridgeManager_Korvel.Instance?.OnNoRewardedVideoAdsFound();
            return;
        }
        RewardPlacement = placement;
        var list = AdConfiguration?.RewardVideoAds ?? [];
        RewardedVideoAdsCount = list.Count;
        if (RewardedVideoAdIndex >= RewardedVideoAdsCount) return;
        AdNetworks.Adapter(list[RewardedVideoAdIndex])?.ShowRewardedVideo();
        if (LoadedRewardedAd != ADS.LOADING) LoadedRewardedAd = ADS.NONE;
    }

    /// <summary>An adapter's report of a rewarded video watched to the end: paid on the main thread.</summary>
    public void OnRewardedVideoFinished()
    {
        if (BridgeManager_Korvel.Instance is { } bridge) MainThread.Call(bridge.MainThreadOnRewardedFinished);
    }

    /// <summary>An adapter's report of a rewarded video closed early or failed: nothing is paid.</summary>
    public void OnRewardVideoMiddleClosed() => BridgeManager_Korvel.Instance?.OnRewardVideoMiddleClosed();

    /// <summary>Closes the device's loading spinner.</summary>
    public void OnNoAdsFound() => KorvelLibHandler_Korvel.Instance?.DismissLoading();
}
