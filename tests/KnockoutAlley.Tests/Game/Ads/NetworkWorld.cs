using System.Diagnostics;
using KnockoutAlley.Desktop.Backend;

namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>The log's lines with the thread each was written on, for the checks that a network reported from its own.</summary>
internal sealed class ThreadedLogSink : ILogSink
{
    private readonly List<(string Message, int Thread)> _lines = new();

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((message, Environment.CurrentManagedThreadId));
    }

    public List<(string Message, int Thread)> Lines
    {
        get
        {
            lock (_lines) return [.. _lines];
        }
    }

    public int ThreadOf(string message) => Lines.Last(l => l.Message == message).Thread;
}

/// <summary>
/// One network's real adapter over its stand-in SDK, asking the real backend over HTTP, with the screen the
/// advertisements show on. The list of both kinds names that network alone; fills are forced per test.
/// </summary>
internal sealed class NetworkWorld
{
    public NetworkWorld(EmbeddedBackend backend, ADS network, Func<SceneObject, Component> addAdapter, float fillRate)
    {
        GameStaticState.Reset();
        var name = AdNetworkSettings.Networks[(int)network - 1];
        AdNetworkSettings.Apply(System.Text.Json.JsonDocument.Parse($$"""{ "{{name}}": { "fillRate": {{fillRate}}, "latencyMs": 0 } }""").RootElement);
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log, BackendAddress = backend.Address, WebClient = BackendWebClient.For(backend) });
        AdScreensBuilder.Build(World);
        var coordinator = World.CreateObject(StartupScene.CoordinatorName);
        World.Scenes.DontDestroyOnLoad(coordinator);
        Services = coordinator.AddComponent<PluginManager>();
        coordinator.AddComponent<ServerDataHandler>().BaseData = new BaseData
        {
            InterstitialAdsShowingType = ADSHOWINGTYPE.NORMAL,
            RewardedAdsShowingType = ADSHOWINGTYPE.NORMAL,
            InterstitialAds = [network],
            RewardVideoAds = [network],
            AdsDelay = new AdsDelay { AdToAdDelay = 30f },
        };
        coordinator.AddComponent<BridgeManager_Korvel>();
        coordinator.AddComponent<MainThread>();
        Adapter = addAdapter(coordinator);
        Sdk = (StandInAdSdk)Adapter.GetType().GetProperty("Sdk")!.GetValue(Adapter)!;
        World.Tick();
        Services.isInternetAvailable = true;
        Services.lastShown = 100f;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public World World { get; }
    public PluginManager Services { get; }
    public Component Adapter { get; }
    public StandInAdSdk Sdk { get; }
    public ThreadedLogSink Log { get; } = new();
    public AdScreens Screens => AdScreens.Instance!;
    public int MainThreadId { get; }

    /// <summary>Ticks until the network's thread is idle and what it queued for the main thread has run.</summary>
    public void Settle()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(10)), "the network's thread did not finish its work");
            bool empty;
            lock (MainThread.callsLock)
                lock (MainThread.functionsLock) // the test reads both; the game never holds them together
                    empty = (MainThread.calls?.Count ?? 0) == 0 && (MainThread.functions?.Count ?? 0) == 0;
            if (empty) return;
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the network and the game kept answering each other");
            World.Tick();
        }
    }

    /// <summary>Plays the advertisement on the screen for that many seconds, then settles.</summary>
    public void Watch(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f) && Screens.Showing != null; i++) World.Tick();
        Settle();
    }

    /// <summary>The thread the mediation heard a report of this kind on ("has a rewarded video", say).</summary>
    public int ReportThread(ADS network, string report) => Log.ThreadOf($"{PluginManager.LogPrefix} {network} {report}");
}
