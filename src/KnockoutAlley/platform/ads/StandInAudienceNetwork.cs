namespace KnockoutAlley.Platform.Ads;

/// <summary>The Facebook Audience Network stand-in: one ad object per placement id, loaded and shown with events on the network's thread.</summary>
public sealed class StandInAudienceNetwork : StandInAdSdk
{
    public StandInAudienceNetwork(World world) : base(world, "facebook")
    {
    }

    public AudienceAd CreateInterstitial(string placementId) => new(this, Interstitial, placementId);

    public AudienceAd CreateRewardedVideo(string placementId) => new(this, Rewarded, placementId);
}

/// <summary>
/// An Audience Network ad object. A rewarded one reports after its show whether the reward holds
/// (<see cref="RewardedVideoAdDidSucceed"/> or <see cref="RewardedVideoAdDidFail"/>), then its close.
/// </summary>
[NotRolledBack]
public sealed class AudienceAd
{
    private readonly AdUnit _unit;

    internal AudienceAd(StandInAdSdk sdk, string kind, string placementId)
    {
        _unit = new AdUnit(sdk, kind);
        PlacementId = placementId;
    }

    public string PlacementId { get; }

    public event Action? AdDidLoad;
    public event Action<string>? AdDidFailWithError;
    public event Action? AdDidClose;
    public event Action? RewardedVideoAdDidSucceed;
    public event Action? RewardedVideoAdDidFail;

    public bool IsValid() => _unit.IsLoaded;

    public void LoadAd() => _unit.Load(loaded =>
    {
        if (loaded) AdDidLoad?.Invoke();
        else AdDidFailWithError?.Invoke(StandInAdSdk.NoFill);
    });

    public bool Show() => _unit.Show(outcome =>
    {
        if (_unit.Kind == StandInAdSdk.Rewarded)
        {
            if (outcome == AdOutcome.Completed) RewardedVideoAdDidSucceed?.Invoke();
            else RewardedVideoAdDidFail?.Invoke();
        }
        AdDidClose?.Invoke();
    });
}
