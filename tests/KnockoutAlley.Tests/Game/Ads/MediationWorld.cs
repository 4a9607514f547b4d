namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>
/// A network that answers at once as the test says, and notes every ask: which network, which kind, and the
/// list position the coordinator had reached when it asked.
/// </summary>
internal sealed class ScriptedNetwork(ADS network, MediationWorld world) : IAdNetworkAdapter
{
    public bool Fills = true;
    public int Shows;

    public void RequestInterstitial()
    {
        var services = world.Services;
        world.Asked.Add((network, "interstitial", services.RequestInterstitialIndex));
        if (Fills) services.OnInterstitialLoaded(network);
        else services.OnInterstitialFailed(network);
    }

    public void ShowInterstitial() => Shows++;

    public void RequestRewardedVideo()
    {
        var services = world.Services;
        world.Asked.Add((network, "rewarded", services.RewardedVideoAdIndex));
        if (Fills) services.OnRewardedLoaded(network);
        else services.OnRewardedFailed(network);
    }

    public void ShowRewardedVideo() => Shows++;
}

/// <summary>The coordinator online, with a configuration the test writes and scripted networks for those it names.</summary>
internal sealed class MediationWorld
{
    public MediationWorld(BaseData data, params ADS[] scripted)
    {
        GameStaticState.Reset();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log });
        var coordinator = World.CreateObject(StartupScene.CoordinatorName);
        Services = coordinator.AddComponent<PluginManager>();
        coordinator.AddComponent<ServerDataHandler>().BaseData = data;
        coordinator.AddComponent<BridgeManager_Korvel>();
        coordinator.AddComponent<MainThread>();
        World.Tick();
        // Without a probe the coordinator finds itself offline; these tests are about the online paths.
        Services.isInternetAvailable = true;
        Data = data;
        foreach (var network in scripted.Length > 0 ? scripted : [ADS.UNITY, ADS.ADMOB, ADS.VUNGLE, ADS.IRONSOURCE, ADS.FACEBOOK, ADS.APPLOVIN])
        {
            Networks[network] = new ScriptedNetwork(network, this);
            AdNetworks.Register(network, Networks[network]);
        }
    }

    public World World { get; }
    public PluginManager Services { get; }
    public BaseData Data { get; }
    public MemoryLogSink Log { get; } = new();
    public Dictionary<ADS, ScriptedNetwork> Networks { get; } = new();
    public List<(ADS Network, string Kind, int Position)> Asked { get; } = new();

    public IEnumerable<string> Toasts => Log.Messages.Where(m => m is PluginManager.NoAdsMessage or PluginManager.NoNetworkMessage);

    public void FailEverywhere()
    {
        foreach (var network in Networks.Values) network.Fills = false;
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Tick();
    }
}
