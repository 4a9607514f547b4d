namespace KnockoutAlley.Platform.Ads;

/// <summary>How a shown Unity Ads placement ended.</summary>
public enum UnityShowResult { Finished, Skipped, Failed }

/// <summary>
/// The Unity Ads stand-in: once initialised it keeps each placement filled in the background, so the game
/// only asks whether a placement is ready now, and shows it with a result callback.
/// </summary>
public sealed class StandInUnityAds : StandInAdSdk
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private readonly AdUnit _video;
    private readonly AdUnit _rewarded;
    private volatile bool _initialized;

    public StandInUnityAds(World world) : base(world, "unity")
    {
        _video = new AdUnit(this, Interstitial);
        _rewarded = new AdUnit(this, Rewarded);
    }

    public static bool isSupported => true;

    public bool isInitialized => _initialized;

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        _initialized = true;
        _video.Refill();
        _rewarded.Refill();
    }

    /// <summary>Whether the placement can show now; one that cannot is asked for again behind the scenes.</summary>
    public bool IsReady(string placement)
    {
        if (!_initialized || Unit(placement) is not { } unit) return false;
        if (unit.IsLoaded) return true;
        unit.Refill();
        return false;
    }

    public void Show(string placement, Action<UnityShowResult> result)
    {
        var unit = _initialized ? Unit(placement) : null;
        bool shown = unit != null && unit.Show(outcome =>
        {
            result(outcome == AdOutcome.Completed ? UnityShowResult.Finished : UnityShowResult.Skipped);
            unit.Refill();
        });
        if (!shown) Run(() => result(UnityShowResult.Failed));
    }

    private AdUnit? Unit(string placement) => placement switch
    {
        VideoPlacement => _video,
        RewardedPlacement => _rewarded,
        _ => null,
    };
}
