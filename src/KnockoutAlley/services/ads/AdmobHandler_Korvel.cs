namespace KnockoutAlley.Services.Ads;

/// <summary>
/// AdMob: loads on request, at most one full-screen advertisement per <see cref="AdsDelay.AdToAdDelay"/>
/// seconds of play. Its first full-screen load at start-up tells the coordinator instead of walking on.
/// </summary>
public sealed class AdmobHandler_Korvel : AdNetworkAdapter<StandInAdmob>
{
    public const string DelayMessage = "Admob Request Still In Delay Time";

    public static AdmobHandler_Korvel? Instance;

    public string appID = "ca-app-pub-3940256099942544~3347511713";
    public string InterstitialAdID = "ca-app-pub-3940256099942544/1033173712";
    public string rewardedVideoAdID = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>The full-screen ad object, made by <see cref="Initialize"/>.</summary>
    public AdmobAd? interstitial;
    private AdmobAd? _rewardBasedVideo;
    private volatile bool _startupLoad;
    private volatile bool _rewarded;

    protected override StandInAdmob CreateSdk() => new(World);

    public override ADS Network => ADS.ADMOB;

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

    protected override void Start()
    {
        _rewardBasedVideo = Sdk.RewardBasedVideo;
        _rewardBasedVideo.OnAdLoaded += () => Mediation?.OnRewardedLoaded(ADS.ADMOB);
        _rewardBasedVideo.OnAdFailedToLoad += _ => Mediation?.OnRewardedFailed(ADS.ADMOB);
        _rewardBasedVideo.OnAdRewarded += () =>
        {
            _rewarded = true;
            Mediation?.OnRewardedVideoFinished();
        };
        _rewardBasedVideo.OnAdClosed += OnRewardedClosed;
    }

    /// <summary>Makes the full-screen ad object; when the menu's first advertisement is AdMob's, its first load starts now.</summary>
    public void Initialize()
    {
        if (interstitial != null) return;
        interstitial = Sdk.CreateInterstitial(InterstitialAdID);
        interstitial.OnAdLoaded += OnInterstitialLoaded;
        interstitial.OnAdFailedToLoad += OnInterstitialFailed;
        interstitial.OnAdClosed += OnInterstitialClosed;
        if (ServerDataHandler.Instance?.BaseData?.MenuAds is [ADS.ADMOB, ..])
        {
            _startupLoad = World.Scenes.Active.BuildIndex == 0;
            interstitial.LoadAd(InterstitialAdID);
        }
    }

    public override void RequestInterstitial()
    {
        var services = Mediation;
        if (services == null) return;
        // Without the ad object (not initialised for this configuration) the network cannot load: walk on.
        if (interstitial == null)
        {
            services.OnInterstitialFailed(ADS.ADMOB);
            return;
        }
        float delay = ServerDataHandler.Instance?.BaseData?.AdsDelay.AdToAdDelay ?? 0f;
        if (services.lastShown <= delay)
        {
            World.Log.Info(DelayMessage);
            services.OnInterstitialFailed(ADS.ADMOB);
            return;
        }
        if (interstitial.IsLoaded()) services.OnInterstitialLoaded(ADS.ADMOB);
        else interstitial.LoadAd(InterstitialAdID);
    }

    public override void ShowInterstitial()
    {
        if (interstitial?.IsLoaded() == true) interstitial.Show();
    }

    public override void RequestRewardedVideo()
    {
        if (_rewardBasedVideo == null) Mediation?.OnRewardedFailed(ADS.ADMOB);
        else if (_rewardBasedVideo.IsLoaded()) Mediation?.OnRewardedLoaded(ADS.ADMOB);
        else _rewardBasedVideo.LoadAd(rewardedVideoAdID);
    }

    public override void ShowRewardedVideo()
    {
        if (_rewardBasedVideo?.IsLoaded() != true) return;
        _rewarded = false;
        _rewardBasedVideo.Show();
    }

    private void OnInterstitialLoaded()
    {
        Mediation?.OnInterstitialLoaded(ADS.ADMOB);
        if (_startupLoad) StartupLoadEnded();
    }

    private void OnInterstitialFailed(string error)
    {
        World.Log.Info($"Ads:::: admob full-screen load failed: {error}");
        if (_startupLoad) StartupLoadEnded();
        else Mediation?.OnInterstitialFailed(ADS.ADMOB);
    }

    // Start-up goes on to "BaseScene" from the main thread, whichever way the load ended.
    private void StartupLoadEnded()
    {
        _startupLoad = false;
        MainThread.Call(() => Mediation?.OnAdmobInitialized());
    }

    // Closed over "BaseScene" (the menu's first advertisement): the game's first scene comes next.
    private void OnInterstitialClosed() => MainThread.Call(() =>
    {
        if (World.Scenes.Active.BuildIndex != 1 || Mediation is not { NextScene.Length: > 0 } services) return;
        World.Scenes.LoadSceneAsync(services.NextScene);
    });

    private void OnRewardedClosed()
    {
        if (_rewarded) return;
        if (Mediation is not { } services) return;
        services.LoadedRewardedAd = ADS.NONE;
        services.RequestRewardedVideoAd();
        services.OnRewardVideoMiddleClosed();
    }
}
