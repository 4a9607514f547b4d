namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Runs a game from start to exit: builds the world, loads the first scene and ticks it, headless as fast as
/// it can or in a window at 60 ticks per second of real time. Both loops feed the input script and the
/// game's automatic player and tick the world through the same step, so a scripted headless run replays
/// exactly what a window run did.
/// Startup problems are thrown as <see cref="HostingException"/>.
/// </summary>
public sealed partial class GameRunner
{
    /// <summary>Ticks one drawn frame may catch up on; a longer stall is dropped rather than raced through.</summary>
    public const int MaxTicksPerFrame = 5;

    /// <summary>The exit code of a headless run stopped by a faulty component.</summary>
    public const int FaultExit = 1;

    private readonly IGameDefinition _game;
    private readonly Func<Log, IGameWindow>? _windowFactory;
    private readonly TextWriter _console;
    private readonly TextWriter _output;
    private readonly TimeProvider _time;

    /// <param name="windowFactory">makes the window for runs that are not headless, logging into the run's log</param>
    /// <param name="console">gets warnings and errors (standard error when null)</param>
    /// <param name="time">the real-time clock that paces window runs</param>
    /// <param name="output">gets what a run reports as its result, such as a replay's verdict (standard output when null)</param>
    public GameRunner(IGameDefinition game, Func<Log, IGameWindow>? windowFactory = null, TextWriter? console = null, TimeProvider? time = null,
        TextWriter? output = null)
    {
        _game = game;
        _windowFactory = windowFactory;
        _console = console ?? Console.Error;
        _output = output ?? Console.Out;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>Runs until the time limit, the window closing or the game quitting; returns the exit code.</summary>
    public int Run(RunOptions options)
    {
        if (options.Headless && options.ScreenshotPath != null)
            throw new HostingException("--screenshot saves the last drawn frame, and a --headless run draws none; drop one of the two.");
        if (options.Replay != null) return RunReplay(options, options.Replay);
        var sceneName = StartScene(options);
        if (_game.Scenes.IndexOf(sceneName) < 0)
            throw new HostingException($"unknown scene '{sceneName}'; the scenes are: {string.Join(", ", _game.Scenes.Names)}");

        _game.ResetStaticState();
        var layout = PathLayout.For(ProductFiles.FolderName(_game), options.DataDir);
        var gameLogPath = Path.Combine(layout.LogFolder, ProductFiles.LogFileName(_game));
        OutputTargets.Check(options, layout, gameLogPath);
        using var folderLock = LockDataFolder(layout.DataFolder);
        using var logFiles = new RunLogFiles(_console);
        var log = new Log();
        log.AddSink(logFiles.Console());
        log.AddSink(logFiles.Open(gameLogPath));
        var extraLog = options.LogPath == null ? null : logFiles.Open(options.LogPath);
        if (extraLog != null) log.AddSink(extraLog);

        using var window = options.Headless ? null : CreateWindow(log);
        ulong seed = options.Seed ?? (ulong)_time.GetUtcNow().ToUnixTimeMilliseconds();
        // Headless ticks outrun the network; waiting out each tick's requests keeps online runs the same run to run.
        var settledWeb = window == null && options.WebClient != null ? new SettledWebClient(options.WebClient) : null;
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = log,
            Scenes = _game.Scenes,
            AudioOutput = window?.Audio,
            DataFolder = layout.DataFolder,
            ProductName = _game.ProductName,
            Version = _game.Version,
            PackageId = _game.PackageId,
            BackendAddress = options.BackendAddress,
            // A backend on this machine (the embedded one) is always there, even on a machine with no
            // network of its own, where the interfaces alone would call the device offline.
            NetworkReachability = options.BackendAddress is { IsLoopback: true } ? NetworkReachability.ReachableViaLocalAreaNetwork : null,
            WebClient = settledWeb ?? options.WebClient,
            // A player in the middle of a game keeps playing past a faulty component; a headless run stops.
            StopOnFault = window == null,
        });
        log.Info($"{_game.ProductName} {_game.Version} ({_game.PackageId}), {(window == null ? "headless" : "window")}");
        log.Info($"Seed: {seed}");
        log.Info($"Backend: {world.Platform.BackendAddress?.ToString() ?? "off"}");

        long tickLimit = options.Seconds is double seconds ? TickTime.FirstTickAtOrAfter(seconds) : long.MaxValue;
        try
        {
            _game.Configure(world, options.Settings);
            if (options.Level is int level)
            {
                _game.ChooseLevel(world, level);
                log.Info($"Level: {level}");
            }
            var inputs = InputSources(options, world);
            world.Scenes.LoadScene(sceneName);
            if (window == null) RunHeadless(world, inputs, tickLimit, settledWeb);
            else RunWindowed(world, window, inputs, tickLimit);
        }
        catch (ComponentFaultException)
        {
            // Already logged with the object and the component.
            log.Error($"The run stopped on that fault at tick {world.Time.TickCount}.");
            return FaultExit;
        }
        catch (Exception e) when (e is not HostingException)
        {
            log.Error($"The run stopped on an unexpected error at tick {world.Time.TickCount}: {e}");
            throw;
        }

        world.NotifyQuit();
        world.Platform.Prefs.Commit();
        if (options.DumpPath != null) StateSnapshot.WriteFile(options.DumpPath, world, _game.StaticStateTypes);
        if (window != null && options.ScreenshotPath != null) SaveScreenshot(window, options.ScreenshotPath);
        log.Info($"Stopped after {world.Time.TickCount} ticks.");
        logFiles.ReportDropped(log);
        if (extraLog is { DroppedLines: > 0 })
            throw new HostingException($"the log file '{options.LogPath}' is missing {extraLog.DroppedLines} lines that could not be written.");
        return 0;
    }

    /// <summary>The asked-for scene, or the one that plays the asked-for level; a level and a scene must agree.</summary>
    private string StartScene(RunOptions options)
    {
        if (options.Level is not int level) return options.Scene ?? _game.StartScene;
        if (_game.LevelCount <= 0) throw new HostingException($"{_game.ProductName} has no levels; drop --level.");
        if (level < 0 || level >= _game.LevelCount)
            throw new HostingException($"--level needs a level index from 0 to {_game.LevelCount - 1}, not {level}.");
        var scene = _game.SceneOfLevel(level);
        if (options.Scene != null && options.Scene != scene)
            throw new HostingException($"level index {level} is played in {scene}, not in {options.Scene}; name {scene} or leave --scene out.");
        return scene;
    }

    private DataFolderLock LockDataFolder(string folder)
    {
        try
        {
            return DataFolderLock.TryAcquire(folder) ?? throw new HostingException(
                $"the data folder '{folder}' is in use by another {_game.ProductName}; close it, or give this one its own folder with --data-dir.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot use the data folder '{folder}': {e.Message}", e);
        }
    }

    private IGameWindow CreateWindow(Log log)
    {
        if (_windowFactory == null) throw new HostingException("this build cannot open a window; run it with --headless.");
        try
        {
            return _windowFactory(log);
        }
        catch (Exception e) when (e is not HostingException)
        {
            throw new HostingException($"cannot open the window ({e.Message}); --headless runs without one.", e);
        }
    }

    /// <summary>The script's events of a tick are queued before the automatic player's.</summary>
    private IInputSource[] InputSources(RunOptions options, World world)
    {
        var inputs = new List<IInputSource>();
        if (options.Script != null) inputs.Add(new InputScriptPlayer(options.Script, world));
        if (options.Autoplay)
        {
            var autoplayer = _game.CreateAutoplayer(world)
                ?? throw new HostingException($"{_game.ProductName} has no automatic player; drop --autoplay.");
            inputs.Add(autoplayer);
            world.Log.Info("Autoplay: on");
        }
        return inputs.ToArray();
    }

    private void RunHeadless(World world, IInputSource[] inputs, long tickLimit, SettledWebClient? web)
    {
        while (world.Time.TickCount < tickLimit && !world.QuitRequested)
        {
            Step(world, inputs);
            web?.WaitForPending();
            world.Platform.Workers.Settle();
            if (world.Platform.ReplayRequest != null)
            {
                world.Log.Info("Replays are watched in the window; a headless run does not play one.");
                world.Platform.ReplayRequest = null;
            }
        }
    }

    private void RunWindowed(World world, IGameWindow window, IInputSource[] inputs, long tickLimit)
    {
        var pacer = new TickPacer(_time);
        bool firstFrame = true;
        while (!window.CloseRequested && !world.QuitRequested && world.Time.TickCount < tickLimit)
        {
            int due = pacer.Due();

            window.PollInput(world);
            for (int i = 0; i < due && world.Time.TickCount < tickLimit && !world.QuitRequested; i++) Step(world, inputs);
            window.Draw(world);
            if (world.Platform.ReplayRequest is { } replayPath)
            {
                world.Platform.ReplayRequest = null;
                WatchReplay(world, window, replayPath);
                pacer.Restart();
            }
            if (firstFrame)
            {
                firstFrame = false;
                var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                world.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started.");
            }
        }
    }

    private void Step(World world, IInputSource[] inputs)
    {
        foreach (var input in inputs) input.Feed();
        _game.Step(world);
    }

    private static void SaveScreenshot(IGameWindow window, string path)
    {
        try
        {
            if (!window.SaveScreenshot(path))
                throw new HostingException($"cannot save the screenshot '{path}'; the log says why.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot save the screenshot '{path}': {e.Message}", e);
        }
    }
}
