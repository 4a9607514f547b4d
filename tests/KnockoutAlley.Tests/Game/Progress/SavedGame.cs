namespace KnockoutAlley.Tests.Game.Progress;

/// <summary>
/// The game started on a data folder as the host starts it: the Theme1 scene on the stored progress,
/// optionally with the automatic player and a hook that watches every durable write.
/// </summary>
internal sealed class SavedGame
{
    private readonly KnockoutAlleyGame _game = new();
    private readonly IInputSource _autoplayer;

    public SavedGame(string dataFolder, DurableWriteHook? hook = null, ILogSink? extraSink = null)
    {
        _game.ResetStaticState();
        var log = new Log();
        log.AddSink(Log);
        if (extraSink != null) log.AddSink(extraSink);
        World = new World(new WorldOptions
        {
            Log = log,
            Scenes = _game.Scenes,
            Seed = 11,
            DataFolder = dataFolder,
            DurableWriteHook = hook,
            SystemLanguage = "English"
        });
        _game.Configure(World, null);
        _autoplayer = _game.CreateAutoplayer(World);
        World.Scenes.LoadScene("Theme1");
        World.Tick();
    }

    public World World { get; }
    public MemoryLogSink Log { get; } = new();
    public StoredPreferences Prefs => World.Platform.Prefs;

    /// <summary>The automatic player fights until the level is won and its payments are made.</summary>
    public bool PlayUntilCompleted(double maxSeconds)
    {
        long limit = TickTime.FirstTickAtOrAfter(maxSeconds);
        while (World.Time.TickCount < limit)
        {
            _autoplayer.Feed();
            World.Tick();
            if (GameManager._instance is { _state: gameState.levelCompleted }) return true;
        }
        return false;
    }

    /// <summary>The stored values as a fresh launch on the folder sees them.</summary>
    public static Dictionary<string, object> Relaunch(string dataFolder) =>
        new SavedGame(dataFolder).Prefs.Snapshot().ToDictionary(p => p.Key, p => p.Value);
}

/// <summary>What the data folder holds at every step of every durable write: what a kill there leaves.</summary>
internal sealed class KillPoints(string dataFolder)
{
    private readonly List<Dictionary<string, byte[]>> _states = new();

    public IReadOnlyList<Dictionary<string, byte[]>> States => _states;

    public void Record(DurableWriteStep step, string path) =>
        _states.Add(Directory.GetFiles(dataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));

    /// <summary>Puts one recorded state into an empty folder, as the next launch would find the disk.</summary>
    public static void Restore(Dictionary<string, byte[]> state, TempFolder into)
    {
        foreach (var name in Directory.GetFiles(into.Root)) File.Delete(name);
        foreach (var (name, bytes) in state) File.WriteAllBytes(into.File(name), bytes);
    }
}
