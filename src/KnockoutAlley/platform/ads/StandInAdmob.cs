namespace KnockoutAlley.Platform.Ads;

/// <summary>The AdMob stand-in: full-screen ad objects made per unit id, and one shared rewarded-video object.</summary>
public sealed class StandInAdmob : StandInAdSdk
{
    public StandInAdmob(World world) : base(world, "admob")
    {
        RewardBasedVideo = new AdmobAd(this, Rewarded);
    }

    /// <summary>The one rewarded-video object of the app, whoever asks for it.</summary>
    public AdmobAd RewardBasedVideo { get; }

    public AdmobAd CreateInterstitial(string adUnitId) => new(this, Interstitial) { AdUnitId = adUnitId };
}

/// <summary>An AdMob ad object: load it, ask whether it is loaded, show it; its events arrive on the network's thread.</summary>
[NotRolledBack]
public sealed class AdmobAd
{
    private readonly AdUnit _unit;

    internal AdmobAd(StandInAdSdk sdk, string kind) => _unit = new AdUnit(sdk, kind);

    public string AdUnitId { get; set; } = "";

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    /// <summary>The rewarded video was watched to its end; raised before <see cref="OnAdClosed"/>.</summary>
    public event Action? OnAdRewarded;
    public event Action? OnAdClosed;

    public bool IsLoaded() => _unit.IsLoaded;

    public void LoadAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        _unit.Load(loaded =>
        {
            if (loaded) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke(StandInAdSdk.NoFill);
        });
    }

    public void Show() => _unit.Show(outcome =>
    {
        if (outcome == AdOutcome.Completed && _unit.Kind == StandInAdSdk.Rewarded) OnAdRewarded?.Invoke();
        OnAdClosed?.Invoke();
    });
}
