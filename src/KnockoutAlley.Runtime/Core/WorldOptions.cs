namespace KnockoutAlley.Runtime;

/// <summary>What a world is built with. Everything has a default that suits a headless test.</summary>
public sealed class WorldOptions
{
    public ulong Seed { get; init; } = 1;
    public Log? Log { get; init; }
    public SceneList? Scenes { get; init; }
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>The persistent data folder (stored preferences live in it); null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packaged assets folder the game reads its data files from.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
