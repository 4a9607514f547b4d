using System.Diagnostics;

namespace KnockoutAlley.Tests.Game.Device;

/// <summary>The services layer's answers as a test sets them.</summary>
public sealed class TestBridgeServices : DeviceBridgeServices
{
    public bool Online = true;
    public string ExitLink = DeviceFixture.ExitPageUrl;
    public (string, int)? PromoOffer = ("KoAlley", 250);
    public int Saves;
    public int UpdateCancels;
    public readonly List<int> Gifts = new();

    public override bool isInternetAvailable(World world) => Online;
    public override string ExitPageLink(World world, bool portrait) => ExitLink;
    public override (string PromoCode, int PromoCoins)? Promo => PromoOffer;
    public override string FacebookShare => "Fight with me in Knockout Alley!";
    public override void SaveServicesRecord(World world) => Saves++;
    public override void OnUpdateVersionCancel(World world) => UpdateCancels++;

    public override void OnPromoCodeSuccess(World world, int gift)
    {
        Gifts.Add(gift);
        base.OnPromoCodeSuccess(world, gift);
    }
}

/// <summary>
/// The persistent "PluginManager" object with the device bridge and its screens, in a menu-like scene, on
/// a world whose web answers a test scripts. The plugin answers on its own thread, so <see cref="Settle"/>
/// ticks until it and the main-thread queue are both done.
/// </summary>
public sealed class DeviceFixture : IDisposable
{
    public const string ExitPageUrl = "http://127.0.0.1:5080/exitpage/landscape";
    public const string PackageId = "com.knockoutalley.game";

    public const string ExitPage = """
        {"title": "Leaving so soon?", "message": "Your next fight is one tap away.",
         "buttons": [{"label": "Quit", "action": "close"}, {"label": "Stay", "action": "no"},
                     {"label": "Rate us", "action": "rateit"}, {"label": "More", "action": "com.other.game"}]}
        """;

    private readonly TempFolder? _folder;

    public DeviceFixture(bool withDataFolder = false, string? dataFolder = null, bool withRecord = false)
    {
        GameStaticState.Reset();
        if (withDataFolder && dataFolder == null) _folder = new TempFolder();
        Web.Respond(ExitPageUrl, 200, ExitPage);
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions
        {
            Log = log,
            WebClient = Web,
            DataFolder = dataFolder ?? _folder?.Root,
            ProductName = "Knockout Alley",
            PackageId = PackageId,
        });
        var coordinator = World.CreateObject(StartupScene.CoordinatorName);
        World.Scenes.DontDestroyOnLoad(coordinator);
        coordinator.AddComponent<PluginManager>();
        if (withRecord) GameDataHandler.Attach(coordinator);
        Bridge = DeviceBridgeInstall.AddTo(World, coordinator);
        Bridge.services = Services;
        World.Tick();
        Plugin = (DesktopDevicePlugin)Bridge.nativeFunctionalities!;
    }

    public World World { get; }
    public FakeWebClient Web { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public TestBridgeServices Services { get; } = new();
    public KorvelLibHandler_Korvel Bridge { get; }
    public DesktopDevicePlugin Plugin { get; }
    public DeviceScreens Screens => DeviceScreens.Instance!;
    public string? DataFolder => _folder?.Root;

    public IEnumerable<string> Toasts => Log.Messages.Where(m => m.StartsWith("Toast:::: ", StringComparison.Ordinal)).Select(m => m["Toast:::: ".Length..]);

    /// <summary>Ticks until the plugin's thread is idle and what it queued has run on the main thread.</summary>
    public void Settle()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Assert.True(Plugin.WaitIdle(TimeSpan.FromSeconds(5)), "the plugin's thread did not finish its work");
            // The plugin posts only from calls made on this thread, so idle with empty queues stays so.
            if (QueuesEmpty()) return;
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the plugin and the game kept answering each other");
            World.Tick();
        }
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        World.Tick();
        World.Input.EnqueueKey(key, false);
        World.Tick();
        Settle();
    }

    public void Type(string text)
    {
        foreach (char c in text) World.Input.EnqueueText(c);
        World.Tick();
    }

    /// <summary>A tap at a button's centre, as a player's finger would give it.</summary>
    public void Tap(string buttonName)
    {
        Assert.True(World.Ui.TryGetButtonCentre(buttonName, out var centre), $"no button {buttonName} is showing");
        TapAt(centre);
    }

    public void TapAt(System.Numerics.Vector2 point)
    {
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, point));
        World.Tick();
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, point));
        World.Tick();
        Settle();
    }

    private static bool QueuesEmpty()
    {
        lock (MainThread.callsLock)
            lock (MainThread.functionsLock) // the test reads both; the game never holds them together
                return (MainThread.calls?.Count ?? 0) == 0 && (MainThread.functions?.Count ?? 0) == 0;
    }

    public void Dispose()
    {
        Plugin.Dispose();
        _folder?.Dispose();
    }
}
