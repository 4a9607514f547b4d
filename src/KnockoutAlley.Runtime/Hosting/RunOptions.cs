using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>How one run goes, as the command line asked for it.</summary>
public sealed class RunOptions
{
    /// <summary>No window and no sound; ticks run as fast as they can.</summary>
    public bool Headless { get; init; }

    /// <summary>The scene to start in instead of the game's start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The level index to start at, in the scene that plays it (the game's own numbering).</summary>
    public int? Level { get; init; }

    /// <summary>Stop after this many seconds of unscaled simulated time.</summary>
    public double? Seconds { get; init; }

    public InputScript? Script { get; init; }

    /// <summary>A recorded fight to play back instead of the game.</summary>
    public Replay? Replay { get; init; }

    /// <summary>Play <see cref="Replay"/> headless to its end and report whether the end state matches the recorded one.</summary>
    public bool VerifyReplay { get; init; }

    /// <summary>The game's automatic player plays, through the same touches a person would make.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where to write the state snapshot on exit.</summary>
    public string? DumpPath { get; init; }

    /// <summary>One folder for stored preferences, data and logs instead of the usual places.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seeds every random draw; null takes one from the clock (and logs it).</summary>
    public ulong? Seed { get; init; }

    /// <summary>A file that gets every log line, besides the game's own log file.</summary>
    public string? LogPath { get; init; }

    /// <summary>Where to save the last drawn frame as a PNG (window runs only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Service settings: a JSON object of addresses and stand-in behaviour.</summary>
    public JsonElement? Settings { get; init; }

    /// <summary>The base address of the backend server the game talks to; null runs offline.</summary>
    public Uri? BackendAddress { get; init; }

    /// <summary>Where the game's web requests go; null fails every request at once, as a world without network.</summary>
    public IWebClient? WebClient { get; init; }
}
