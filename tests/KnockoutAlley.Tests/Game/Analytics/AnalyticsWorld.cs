using KnockoutAlley.Services.Storage;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>
/// The coordinator's object with the analytics handler, its trackers and the queue, on a data folder,
/// talking over real HTTP to <paramref name="backend"/> (null: offline). Like a headless run, it waits after
/// each tick for the tick's requests, so an answer arrives on the next tick.
/// </summary>
internal sealed class AnalyticsWorld : IDisposable
{
    public const string Game = "com.korvel.knockoutalley";

    private readonly HttpWebClient _web = new();
    private readonly SettledWebClient _settled;

    public AnalyticsWorld(string? dataFolder, Uri? backend = null, DurableWriteHook? hook = null, bool withHandler = true)
    {
        GameStaticState.Reset();
        _settled = new SettledWebClient(_web);
        World = new World(new WorldOptions { DataFolder = dataFolder, BackendAddress = backend, WebClient = _settled, PackageId = Game, DurableWriteHook = hook });
        World.Log.AddSink(Lines);
        var services = World.CreateObject(StartupScene.CoordinatorName);
        Coordinator = services.AddComponent<PluginManager>();
        services.AddComponent<MainThread>();
        if (withHandler) AnalyticsInstall.AddTo(services);
        Tick(2);
    }

    public World World { get; }
    public PluginManager Coordinator { get; }
    public MemoryLogSink Lines { get; } = new();
    public AnalyticsQueueFile Queue => AnalyticsOutbox.Instance!.Queue;

    public void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            World.Tick();
            _settled.WaitForPending();
        }
    }

    /// <summary>Initialises the Facebook SDK as start-up does, and lets its answer arrive.</summary>
    public AnalyticsWorld WithFacebook()
    {
        FacebookHandler_Korvel.Instance!.Initialize();
        Tick(3);
        return this;
    }

    /// <summary>What the backend's database holds for the game.</summary>
    public static IReadOnlyList<AnalyticsEventRecord> Stored(string backendFolder)
    {
        using var store = new SqliteBackendStore(backendFolder);
        return store.AnalyticsEvents(Game);
    }

    public void Dispose() => _web.Dispose();
}
