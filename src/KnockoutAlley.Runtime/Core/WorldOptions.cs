namespace KnockoutAlley.Runtime.Core;

/// <summary>What a world is built with. Everything has a default that suits a headless test.</summary>
[NotRolledBack]
public sealed class WorldOptions
{
    public ulong Seed { get; init; } = 1;
    public Log? Log { get; init; }
    public SceneList? Scenes { get; init; }
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>The persistent data folder (stored preferences live in it); null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Watches every durable write (stored preferences, saved records); tests stop or fail writes through it.</summary>
    public DurableWriteHook? DurableWriteHook { get; init; }

    /// <summary>The packaged assets folder the game reads its data files from.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Where web requests go; null gives a client that fails every request, so nothing touches the network unasked.</summary>
    public IWebClient? WebClient { get; init; }

    /// <summary>The backend server's base address the host chose; null runs without one.</summary>
    public Uri? BackendAddress { get; init; }

    /// <summary>Whether web addresses the game opens may start the desktop browser.</summary>
    public bool AllowLaunchingBrowser { get; init; }

    // The game's identity, handed in by the host from its game definition; the runtime names no game.
    public string ProductName { get; init; } = "";
    public string Version { get; init; } = "";
    public string PackageId { get; init; } = "";

    /// <summary>
    /// A component callback that throws, or a call by name that finds no receiver, stops the run with a
    /// <see cref="ComponentFaultException"/> once it is logged (headless runs and tests); false logs it,
    /// switches the faulty component off and goes on (the window, where a player is in the middle of a game).
    /// </summary>
    public bool StopOnFault { get; init; } = true;

    /// <summary>The world plays a recorded fight back: the game records nothing of it.</summary>
    public bool Playback { get; init; }

    /// <summary>The player's language by its English name; null reads it from the locale variables.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The calendar clock the game counts days by; null is the machine's own.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>A fixed answer for network reachability; null looks at the machine's network interfaces.</summary>
    public NetworkReachability? NetworkReachability { get; init; }
}
