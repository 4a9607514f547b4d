using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>
/// The game from its start-up scene, talking over real HTTP to <paramref name="backend"/> (null: off).
/// Ticks are paced a little, so that answers from loopback arrive within the probe's frame-time limit as
/// they would in the window.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public static readonly DateTimeOffset DeviceTime = new(2026, 7, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly HttpWebClient _web;
    private readonly int _paceMilliseconds;

    /// <param name="web">the web client, disposed with the world; a plain one when null</param>
    /// <param name="paceMilliseconds">real time slept after each tick, which sets how much wall-clock time the probe's 600 ticks allow</param>
    public StartupWorld(string dataFolder, Uri? backend, string? assetsFolder = null, string? settings = null, HttpWebClient? web = null, int paceMilliseconds = 2)
    {
        _web = web ?? new HttpWebClient();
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
            WebClient = _web,
            BackendAddress = backend,
            PackageId = game.PackageId,
            Version = game.Version,
            Clock = new FakeTimeProvider(DeviceTime),
            NetworkReachability = NetworkReachability.ReachableViaLocalAreaNetwork,
        });
        game.Configure(World, settings == null ? null : System.Text.Json.JsonDocument.Parse(settings).RootElement);
        World.Scenes.SceneLoaded += scene => Loaded.Add(scene.Name);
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
            Thread.Sleep(_paceMilliseconds);
        }
        return ticks;
    }

    /// <summary>Start-up has handed on: "BaseScene" online, the first scene offline.</summary>
    public int TickUntilHandedOn() => TickUntil(() => Loaded.Contains(BaseScene.Name) || Loaded.Contains(MenuScene.Name));

    public void Dispose() => _web.Dispose();
}
