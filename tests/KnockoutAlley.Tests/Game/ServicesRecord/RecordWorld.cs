namespace KnockoutAlley.Tests.Game.ServicesRecord;

/// <summary>The game started from its start-up scene on a data folder, with its log kept for reading.</summary>
internal sealed class RecordWorld
{
    private RecordWorld(World world, MemoryLogSink log)
    {
        World = world;
        Log = log;
    }

    public World World { get; }
    public MemoryLogSink Log { get; }
    public GameDataHandler Handler => GameDataHandler.Instance ?? throw new InvalidOperationException("No services record handler.");
    public static string FilePath => GameConstants_Korvel.LocalGameDataPath;

    /// <summary>Starts the game as a returning player and runs its first tick, in which the handler loads the record.</summary>
    public static RecordWorld Start(string dataFolder, Action<Scene>? onLoaded = null, DurableWriteHook? writeHook = null)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Scenes = game.Scenes, DataFolder = dataFolder, Log = log, DurableWriteHook = writeHook });
        game.Configure(world, null);
        ReturningPlayer.StoreLogin(world.Platform.Prefs);
        if (onLoaded != null) world.Scenes.SceneLoaded += onLoaded;
        world.Scenes.LoadScene(game.StartScene);
        world.Tick();
        return new RecordWorld(world, sink);
    }

    public static GameData ReadFile() => BinaryRecords.Deserialize<GameData>(File.ReadAllBytes(FilePath));

    public static void WriteFile(GameData record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllBytes(FilePath, BinaryRecords.Serialize(record));
    }
}
