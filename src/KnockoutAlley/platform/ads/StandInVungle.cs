namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// The Vungle stand-in: placements are loaded by id and report through a playable event with a flag; a
/// played placement reports whether the view was completed.
/// </summary>
public sealed class StandInVungle : StandInAdSdk
{
    private readonly Dictionary<string, AdUnit> _placements = new(StringComparer.Ordinal);
    private volatile bool _paused;

    public StandInVungle(World world) : base(world, "vungle")
    {
    }

    public event Action? onInitializeEvent;
    public event Action<string, bool>? onAdPlayableEvent;
    /// <summary>The placement and whether its view was completed.</summary>
    public event Action<string, bool>? onAdFinishedEvent;

    public string AppId { get; private set; } = "";

    public bool IsPaused => _paused;

    /// <summary>Names the placements and which of them pays a reward; the initialisation is reported on the network's thread.</summary>
    public void init(string appId, string interstitialPlacement, string rewardedPlacement)
    {
        AppId = appId;
        lock (_placements)
        {
            _placements[interstitialPlacement] = new AdUnit(this, Interstitial);
            _placements[rewardedPlacement] = new AdUnit(this, Rewarded);
        }
        Run(() => onInitializeEvent?.Invoke());
    }

    public bool isAdvertAvailable(string placement) => Unit(placement)?.IsLoaded ?? false;

    public void loadAd(string placement)
    {
        if (Unit(placement) is { } unit) unit.Load(playable => onAdPlayableEvent?.Invoke(placement, playable));
        else Run(() => onAdPlayableEvent?.Invoke(placement, false));
    }

    public void playAd(string placement)
    {
        if (Unit(placement) is not { } unit || !unit.Show(outcome => onAdFinishedEvent?.Invoke(placement, outcome == AdOutcome.Completed)))
            Run(() => onAdFinishedEvent?.Invoke(placement, false));
    }

    public void onPause() => _paused = true;

    public void onResume() => _paused = false;

    private AdUnit? Unit(string placement)
    {
        lock (_placements) return _placements.GetValueOrDefault(placement);
    }
}
