/*
 * Owns an interstitial and a rewarded ad object and turns their callbacks into mediation reports.
 * Initialize creates both and has to run first: until then a request reports failure at once and a
 * show does nothing. Afterwards a request is answered straight away by a valid ad, or starts a
 * load whose callback answers it. Showing an interstitial relies on the isLoaded flag kept by the
 * callbacks, while showing a rewarded video asks the ad object itself.
 */
namespace KnockoutAlley.Services.Ads;

/// <summary>Facebook Audience Network: one full-screen and one rewarded ad object for the placement ids, made by <see cref="Initialize"/>.</summary>
public sealed class FacebookAdsHandler : AdNetworkAdapter<StandInAudienceNetwork>
{
    public static FacebookAdsHandler? Instance;

    public string interstitial_placement_id = "1811432029086042_1811432745752637";
    public string rewarded_placement_id = "1811432029086042_1811433022419276";
    public bool isLoaded;
    public bool isRewardedLoaded;
    public bool didClose;

    private AudienceAd? _interstitial;
    private AudienceAd? _rewarded;

    protected override StandInAudienceNetwork CreateSdk() => new(World);

    public override ADS Network => ADS.FACEBOOK;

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
        // Both ads are made in the same call, so this one check covers the pair. It keeps a
        // repeated call from replacing them and attaching a second set of handlers.
        if (_interstitial != null) return;
        _interstitial = Sdk.CreateInterstitial(interstitial_placement_id);
        _interstitial.AdDidLoad += () =>
        {
            isLoaded = true;
            // True only from a close until the next successful load.
            didClose = false;
            Mediation?.OnInterstitialLoaded(ADS.FACEBOOK);
        };
        _interstitial.AdDidFailWithError += _ => Mediation?.OnInterstitialFailed(ADS.FACEBOOK);
        _interstitial.AdDidClose += () =>
        {
            didClose = true;
            isLoaded = false;
        };

        _rewarded = Sdk.CreateRewardedVideo(rewarded_placement_id);
        _rewarded.AdDidLoad += () =>
        {
            isRewardedLoaded = true;
            Mediation?.OnRewardedLoaded(ADS.FACEBOOK);
        };
        _rewarded.AdDidFailWithError += _ => Mediation?.OnRewardedFailed(ADS.FACEBOOK);
        _rewarded.RewardedVideoAdDidSucceed += () => Mediation?.OnRewardedVideoFinished();
        _rewarded.RewardedVideoAdDidFail += () => Mediation?.OnRewardVideoMiddleClosed();
        // Closing lowers the flag and reports nothing; the outcome of the video reaches the
        // mediation through the succeed and fail events above.
        _rewarded.AdDidClose += () => isRewardedLoaded = false;
    }

    public override void RequestInterstitial()
    {
        // Null means Initialize has not run, and failing here still gives the mediation its
        // answer.
        if (_interstitial == null) Mediation?.OnInterstitialFailed(ADS.FACEBOOK);
        else if (_interstitial.IsValid()) Mediation?.OnInterstitialLoaded(ADS.FACEBOOK);
        else _interstitial.LoadAd();
    }

    public override void ShowInterstitial()
    {
        if (isLoaded) _interstitial?.Show();
    }

    public override void RequestRewardedVideo()
    {
        if (_rewarded == null) Mediation?.OnRewardedFailed(ADS.FACEBOOK);
        else if (_rewarded.IsValid()) Mediation?.OnRewardedLoaded(ADS.FACEBOOK);
        else _rewarded.LoadAd();
    }

    public override void ShowRewardedVideo()
    {
        if (_rewarded?.IsValid() == true) _rewarded.Show();
    }
}
