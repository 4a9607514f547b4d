namespace KnockoutAlley.Runtime.Hosting;

/// <summary>Replays: played from the command line, verified headless, or watched in the window from the game.</summary>
public sealed partial class GameRunner
{
    /// <summary>The exit code of a verified replay whose end state differs from the recorded one.</summary>
    public const int ReplayMismatchExit = 1;

    /// <summary>How long the window goes on showing a replay after its recorded end, for the page that ends the fight.</summary>
    public const double ReplayAfterEndSeconds = 4;

    private int RunReplay(RunOptions options, Replay replay)
    {
        if (options.Script != null || options.Autoplay || options.Level != null || options.Scene != null)
            throw new HostingException("a replay plays its recorded fight alone; drop --script, --autoplay, --level and --scene.");
        bool headless = options.Headless || options.VerifyReplay;
        if (headless && options.ScreenshotPath != null)
            throw new HostingException("--screenshot saves the last drawn frame, and a headless replay draws none; drop one of the two.");
        using var logFiles = new RunLogFiles(_console);
        var log = new Log();
        log.AddSink(logFiles.Console());
        if (options.LogPath != null) log.AddSink(logFiles.Open(options.LogPath));
        using var window = headless ? null : CreateWindow(log);
        var name = replay.Script.FileName;
        try
        {
            using var playback = ReplayPlayback.Start(_game, replay, log, window?.Audio, stopOnFault: headless);
            if (options.VerifyReplay)
            {
                bool matches = playback.PlayToEndAndCompare();
                if (options.DumpPath != null) StateSnapshot.WriteFile(options.DumpPath, playback.World, _game.StaticStateTypes);
                var actual = ReplayChecksum.Of(playback.World);
                _output.WriteLine(matches
                    ? $"{name}: the replay matches: after {replay.EndTicks} ticks the fight ends in the recorded state ({replay.Checksum})."
                    : $"{name}: the replay does not match: after {playback.TicksPlayed} ticks the fight's state is {actual}, the recording's {replay.Checksum}.");
                return matches ? 0 : ReplayMismatchExit;
            }
            long limit = options.Seconds is double seconds ? TickTime.FirstTickAtOrAfter(seconds) : long.MaxValue;
            if (window == null)
            {
                while (!playback.ReachedEnd && !playback.World.QuitRequested && playback.TicksPlayed < limit) playback.Step();
            }
            else PlayInWindow(playback, window, limit);
            if (options.DumpPath != null) StateSnapshot.WriteFile(options.DumpPath, playback.World, _game.StaticStateTypes);
            if (window != null && options.ScreenshotPath != null) SaveScreenshot(window, options.ScreenshotPath);
            return 0;
        }
        catch (ComponentFaultException)
        {
            log.Error("The replay stopped on that fault.");
            return FaultExit;
        }
    }

    /// <summary>The game asked to show a replay over the running world: it waits, its static state kept aside, until the replay is left.</summary>
    private void WatchReplay(World world, IGameWindow window, string path)
    {
        Replay replay;
        try
        {
            replay = Replay.Load(path, _game.ProductName, _game.Version);
        }
        catch (HostingException e)
        {
            world.Log.Warning($"Replays: {e.Message}");
            return;
        }
        var restore = StaticFieldValues.SaveAll(_game.StaticStateTypes);
        try
        {
            using var playback = ReplayPlayback.Start(_game, replay, world.Log, window.Audio, stopOnFault: false);
            PlayInWindow(playback, window, long.MaxValue);
        }
        catch (HostingException e)
        {
            world.Log.Warning($"Replays: {e.Message}");
        }
        finally
        {
            restore();
            window.ShowCaption(null);
        }
    }

    /// <summary>
    /// The replay at 60 ticks a second, or 120 at 2×, until a little after its end, Escape or the window closing.
    /// The window's keys go to a world of their own: Space or P pauses, F switches 1× and 2×, Escape leaves.
    /// </summary>
    private void PlayInWindow(ReplayPlayback playback, IGameWindow window, long tickLimit)
    {
        var controls = new World(new WorldOptions { Log = playback.World.Log });
        long stopAt = Math.Min(tickLimit, playback.Replay.EndTicks + TickTime.FirstTickAtOrAfter(ReplayAfterEndSeconds));
        bool paused = false;
        int speed = 1;
        var pacer = new TickPacer(_time);
        while (!window.CloseRequested && !playback.World.QuitRequested && playback.TicksPlayed < stopAt)
        {
            int due = pacer.Due();

            window.PollInput(controls);
            controls.Input.BeginTick();
            if (controls.Input.GetKeyDown(Key.Escape)) break;
            if (controls.Input.GetKeyDown(Key.Space) || controls.Input.GetKeyDown(Key.P)) paused = !paused;
            if (controls.Input.GetKeyDown(Key.F)) speed = 3 - speed;
            playback.World.Input.ScreenSize = controls.Input.ScreenSize;

            int ticks = paused ? 0 : due * speed;
            for (int i = 0; i < ticks && playback.TicksPlayed < stopAt && !playback.World.QuitRequested; i++) playback.Step();
            window.ShowCaption(ReplayCaption(paused, speed));
            window.Draw(playback.World);
        }
    }

    private static string ReplayCaption(bool paused, int speed)
        => $"REPLAY  {(paused ? "PAUSED" : speed == 2 ? "2x" : "1x")}   Space: pause   F: 1x / 2x   Esc: leave";
}
