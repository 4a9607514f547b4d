namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// The ironSource stand-in: full-screen ads load on request with ready and load-failed events; rewarded
/// videos load by themselves in the background, and a shown one raises its reward event before its close.
/// </summary>
public sealed class StandInIronSource : StandInAdSdk
{
    private readonly AdUnit _interstitial;
    private readonly AdUnit _rewarded;
    private volatile bool _paused;

    public StandInIronSource(World world) : base(world, "ironsource")
    {
        _interstitial = new AdUnit(this, Interstitial);
        _rewarded = new AdUnit(this, Rewarded);
    }

    public event Action? InterstitialAdReadyEvent;
    public event Action<string>? InterstitialAdLoadFailedEvent;
    public event Action? InterstitialAdClosedEvent;
    public event Action? RewardedVideoAdRewardedEvent;
    public event Action? RewardedVideoAdClosedEvent;

    public string AppKey { get; private set; } = "";

    public IReadOnlyList<string> AdUnits { get; private set; } = [];

    public bool IsPaused => _paused;

    public void init(string appKey, params string[] adUnits)
    {
        AppKey = appKey;
        AdUnits = adUnits;
        if (adUnits.Contains("rewardedvideo")) _rewarded.Refill();
    }

    /// <summary>Writes what the integration lacks to the log, as the real check does.</summary>
    public void validateIntegration()
        => World.Log.Info($"Ads:::: ironsource integration: app key {(AppKey.Length > 0 ? "set" : "missing")}, ad units {string.Join(", ", AdUnits)}");

    public bool isInterstitialReady() => _interstitial.IsLoaded;

    public void loadInterstitial() => _interstitial.Load(loaded =>
    {
        if (loaded) InterstitialAdReadyEvent?.Invoke();
        else InterstitialAdLoadFailedEvent?.Invoke(StandInAdSdk.NoFill);
    });

    public void showInterstitial() => _interstitial.Show(_ => InterstitialAdClosedEvent?.Invoke());

    /// <summary>Whether a rewarded video is ready now; when none is, one is fetched behind the scenes.</summary>
    public bool isRewardedVideoAvailable()
    {
        if (_rewarded.IsLoaded) return true;
        _rewarded.Refill();
        return false;
    }

    public void showRewardedVideo()
    {
        bool shown = _rewarded.Show(outcome =>
        {
            if (outcome == AdOutcome.Completed) RewardedVideoAdRewardedEvent?.Invoke();
            RewardedVideoAdClosedEvent?.Invoke();
            _rewarded.Refill();
        });
        if (!shown) Run(() => RewardedVideoAdClosedEvent?.Invoke());
    }

    public void onApplicationPause(bool paused) => _paused = paused;
}
