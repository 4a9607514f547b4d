using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>
/// The game from its start-up scene, talking over real HTTP to <paramref name="backend"/> (null: off).
/// Like a headless run, it waits after each tick for the tick's requests and the device plugin's thread,
/// so every answer arrives on the next tick however busy the machine is; a test of the probe's time-out turns that off and paces the
/// ticks instead, so a request that never answers runs into the frame-time limit.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public static readonly DateTimeOffset DeviceTime = new(2026, 7, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly HttpWebClient _web;
    private readonly SettledWebClient? _settled;
    private readonly int _paceMilliseconds;
    private readonly bool _closeMenuAd;

    /// <param name="web">the web client, disposed with the world; a plain one when null</param>
    /// <param name="paceMilliseconds">real time slept after each tick, which sets how much wall-clock time the probe's 600 ticks allow</param>
    /// <param name="settle">wait after each tick for the answers of the tick's requests</param>
    /// <param name="newPlayer">start as a player with no stored login, who meets the login page; otherwise a returning player</param>
    /// <param name="closeMenuAd">close the maker's menu advertisement in "BaseScene" as soon as it shows, as a player would</param>
    public StartupWorld(string dataFolder, Uri? backend, string? assetsFolder = null, string? settings = null, HttpWebClient? web = null,
        int paceMilliseconds = 0, bool settle = true, bool newPlayer = false, bool closeMenuAd = true)
    {
        _closeMenuAd = closeMenuAd;
        _web = web ?? new HttpWebClient();
        _settled = settle ? new SettledWebClient(_web) : null;
        _paceMilliseconds = paceMilliseconds;
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var log = new Log();
        log.AddSink(Lines);
        World = new World(new WorldOptions
        {
            Scenes = game.Scenes,
            Log = log,
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder ?? new WorldOptions().AssetsFolder,
            WebClient = (IWebClient?)_settled ?? _web,
            BackendAddress = backend,
            PackageId = game.PackageId,
            Version = game.Version,
            Clock = new FakeTimeProvider(DeviceTime),
            NetworkReachability = NetworkReachability.ReachableViaLocalAreaNetwork,
        });
        game.Configure(World, settings == null ? null : System.Text.Json.JsonDocument.Parse(settings).RootElement);
        World.Scenes.SceneLoaded += scene => Loaded.Add(scene.Name);
        if (!newPlayer) ReturningPlayer.StoreLogin(World.Platform.Prefs);
        World.Scenes.LoadScene(game.StartScene);
    }

    public World World { get; }
    public List<string> Loaded { get; } = [];
    public PluginManager Coordinator => PluginManager.Instance!;
    public ServerDataHandler Data => ServerDataHandler.Instance!;
    public MemoryLogSink Lines { get; } = new();

    /// <summary>Ticks until the condition holds or the tick limit passes; returns the ticks run.</summary>
    public int TickUntil(Func<bool> done, int limit = 2000)
    {
        int ticks = 0;
        while (!done() && ticks < limit)
        {
            World.Tick();
            ticks++;
            if (_settled != null)
            {
                _settled.WaitForPending();
                World.Platform.Workers.Settle();
            }
            if (_paceMilliseconds > 0) Thread.Sleep(_paceMilliseconds);
            if (_closeMenuAd && MenuAdHandler_Korvel.Instance is { MenuAd.ActiveSelf: true } menuAd) menuAd.Close();
        }
        return ticks;
    }

    /// <summary>Start-up has handed on: "BaseScene" online, the first scene offline.</summary>
    public int TickUntilHandedOn() => TickUntil(() => Loaded.Contains(BaseScene.Name) || Loaded.Contains(MenuScene.Name));

    public void Dispose() => _web.Dispose();
}
