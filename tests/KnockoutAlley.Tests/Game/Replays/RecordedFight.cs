namespace KnockoutAlley.Tests.Game.Replays;

/// <summary>
/// A fight played by the automatic player in a world with a data folder, as the host sets one up, so the
/// game records it; ticks until the level is decided and its replay kept.
/// </summary>
internal sealed class RecordedFight
{
    public readonly World World;
    public readonly string ReplayFolderPath;
    private readonly KnockoutAlleyGame _game = new();
    private readonly IInputSource _autoplayer;

    public RecordedFight(string dataFolder, int level, ulong seed, bool equipped)
    {
        _game.ResetStaticState();
        World = new World(new WorldOptions
        {
            Seed = seed,
            Scenes = _game.Scenes,
            DataFolder = dataFolder,
            ProductName = _game.ProductName,
            Version = _game.Version,
        });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), level + 1);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        if (equipped)
        {
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedPower), 4);
        }
        _game.Configure(World, null);
        _game.ChooseLevel(World, level);
        _autoplayer = _game.CreateAutoplayer(World);
        World.Scenes.LoadScene(_game.SceneOfLevel(level));
        ReplayFolderPath = ReplayFolder.In(dataFolder);
    }

    /// <summary>Plays until the fight's replay is kept; its path, or null when the level was not decided in time.</summary>
    public string? PlayUntilKept(double maxSeconds)
    {
        long limit = TickTime.FirstTickAtOrAfter(maxSeconds);
        while (World.Time.TickCount < limit)
        {
            Step();
            if (ReplayFolder.Newest(ReplayFolderPath) is { } kept) return kept;
        }
        return null;
    }

    public void Step()
    {
        _autoplayer.Feed();
        World.Tick();
    }

    public Replay Load(string path) => Replay.Load(path, _game.ProductName, _game.Version);

    public KnockoutAlleyGame Game => _game;
}
