namespace KnockoutAlley.Runtime.Platform;

/// <summary>What the world reaches outside itself: storage, web, packaged text, device facts, addresses.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(World world, WorldOptions options)
    {
        Prefs = new StoredPreferences(options.DataFolder, world.Log, options.DurableWriteHook);
        Web = options.WebClient ?? new OfflineWebClient();
        Resources = new TextResources(options.AssetsFolder, world.Log);
        Device = new DeviceInfo(options);
        Addresses = new AddressOpener(world.Log, options.AllowLaunchingBrowser);
        PersistentDataPath = options.DataFolder == null ? null : Path.GetFullPath(options.DataFolder);
        AssetsPath = Resources.AssetsFolder;
        Clock = options.Clock ?? TimeProvider.System;
        BackendAddress = options.BackendAddress;
        DurableWriteHook = options.DurableWriteHook;
    }

    public StoredPreferences Prefs { get; }
    public IWebClient Web { get; }
    public TextResources Resources { get; }
    public DeviceInfo Device { get; }
    public AddressOpener Addresses { get; }

    /// <summary>The clipboard; the window replaces the in-memory one with the desktop's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The window's modes, set by the window when it first reads input; null without one.</summary>
    public IWindowModes? Window
    {
        get => _window;
        set
        {
            bool first = _window == null && value != null;
            _window = value;
            if (first) WindowAttached?.Invoke();
        }
    }

    private IWindowModes? _window;

    /// <summary>Raised once, when a window first hands in its modes.</summary>
    public event Action? WindowAttached;

    /// <summary>
    /// The calendar: today's date and the time of day. Settable so a game's settings can fix "now" for a
    /// scripted run before its first scene loads.
    /// </summary>
    public TimeProvider Clock { get; set; }

    /// <summary>The folder the game may keep files in, or null when the world keeps everything in memory.</summary>
    public string? PersistentDataPath { get; }

    public string AssetsPath { get; }

    /// <summary>Watches the game's own durable writes as it watches the stored preferences'.</summary>
    public DurableWriteHook? DurableWriteHook { get; }

    /// <summary>The base address of the game's backend server, or null when the run has none (offline).</summary>
    public Uri? BackendAddress { get; }

    /// <summary>A replay file the game asks the host to play in the window, between two ticks; the host clears it.</summary>
    public string? ReplayRequest { get; set; }

    /// <summary>Threads of the stand-ins that a headless run waits for after every tick.</summary>
    public BackgroundWorkers Workers { get; } = new();
}
