namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// A replay played in a world of its own: the process's static state reset and set to the recorded one,
/// the recorded stored preferences in a scratch data folder (the player's own are never touched), the
/// random source, clock and screen where the recording found them, then the recorded scene loaded and
/// its input fed before every tick, through the same tick as any run.
/// </summary>
public sealed class ReplayPlayback : IDisposable
{
    private readonly InputScriptPlayer _input;
    private readonly string _folder;

    private ReplayPlayback(World world, Replay replay, string folder)
    {
        World = world;
        Replay = replay;
        _folder = folder;
        _input = new InputScriptPlayer(replay.Script, world, replay.StartTick);
    }

    public World World { get; }
    public Replay Replay { get; }

    public long TicksPlayed => World.Time.TickCount - Replay.StartTick;
    public bool ReachedEnd => TicksPlayed >= Replay.EndTicks;

    /// <exception cref="HostingException">the recorded scene is not one of the game's</exception>
    public static ReplayPlayback Start(IGameDefinition game, Replay replay, Log log, IAudioOutput? audio, bool stopOnFault)
    {
        if (game.Scenes.IndexOf(replay.Scene) < 0)
            throw new HostingException($"the replay plays the scene '{replay.Scene}', which {game.ProductName} does not have.");
        game.ResetStaticState();
        var folder = Directory.CreateTempSubdirectory("replay-").FullName;
        try
        {
            var world = new World(new WorldOptions
            {
                Log = log,
                Scenes = game.Scenes,
                AudioOutput = audio,
                DataFolder = folder,
                ProductName = game.ProductName,
                Version = game.Version,
                PackageId = game.PackageId,
                StopOnFault = stopOnFault,
                Playback = true,
            });
            var prefs = world.Platform.Prefs;
            foreach (var (key, value) in replay.Prefs)
            {
                switch (value)
                {
                    case int i: prefs.SetInt(key, i); break;
                    case float f: prefs.SetFloat(key, f); break;
                    default: prefs.SetString(key, value.ToString()!); break;
                }
            }
            StaticFieldValues.ApplyPlain(game.StaticStateTypes, replay.Statics);
            game.Configure(world, null);
            if (replay.Level is int level) game.ChooseLevel(world, level);
            world.Random.State = replay.Random;
            world.Time.Restore(replay.StartTick, replay.GameTime, replay.DeltaTime, replay.TimeScale);
            world.Input.ScreenSize = replay.Screen;
            world.Scenes.LoadScene(replay.Scene);
            log.Info($"Replay: {replay.Scene}{(replay.Level is int l ? $", level {l}" : "")}, {replay.Script.Events.Count} input events over {replay.EndTicks} ticks.");
            return new ReplayPlayback(world, replay, folder);
        }
        catch
        {
            DeleteFolder(folder);
            throw;
        }
    }

    public void Step()
    {
        _input.Feed();
        World.Tick();
    }

    /// <summary>Plays on to the recorded end (or until the game quits); true when the end state matches the recording's.</summary>
    public bool PlayToEndAndCompare()
    {
        while (!ReachedEnd && !World.QuitRequested) Step();
        return ReachedEnd && ReplayChecksum.Of(World) == Replay.Checksum;
    }

    public void Dispose() => DeleteFolder(_folder);

    private static void DeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch folder left in the temporary folder harms nothing.
        }
    }
}
