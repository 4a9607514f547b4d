namespace KnockoutAlley.Services.Ads;

/// <summary>
/// What the six adapters share: their network's stand-in SDK, made when the adapter wakes and let go when
/// it is destroyed, and the coordinator their reports go to. Reports run on the network's thread.
/// </summary>
public abstract class AdNetworkAdapter<TSdk> : Component, IAdNetworkAdapter where TSdk : StandInAdSdk
{
    private TSdk? _sdk;

    /// <summary>The network's SDK; for tests, which wait on its thread.</summary>
    public TSdk Sdk => _sdk ??= CreateSdk();

    protected static PluginManager? Mediation => PluginManager.Instance;

    /// <summary>The network this adapter serves, as preference lists name it.</summary>
    public abstract ADS Network { get; }

    protected abstract TSdk CreateSdk();

    protected override void OnEnable() => AdNetworks.Register(Network, this);

    protected override void OnDisable() => AdNetworks.Unregister(Network, this);

    protected override void Awake() => _ = Sdk;

    protected override void OnDestroy() => _sdk?.Dispose();

    public abstract void RequestInterstitial();

    public abstract void ShowInterstitial();

    public abstract void RequestRewardedVideo();

    public abstract void ShowRewardedVideo();
}
