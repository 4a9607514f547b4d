
/*
 * Runs GameRunner in window mode with a fake window and a hand-driven clock, so frame pacing can
 * be tested without a screen or real waiting. ManualTime decides how much time passes between
 * frames, and FakeWindow records each call along with the tick count at every draw. A test sets
 * the frame length and the condition for closing, runs the game, then checks the recorded calls
 * and ticks.
 */
namespace KnockoutAlley.Tests.Hosting;

[Collection(HostCollection.Name)]
public sealed class WindowedRunTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualTime _time = new();
    private readonly FakeWindow _window = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Time moves only when it is read, by FrameSeconds for each reading, so the number of readings
    /// the runner makes per frame affects the pacing. At 0 the clock stands still.
    /// </summary>
    private sealed class ManualTime : TimeProvider
    {
        private long _now;

        /// <summary>Real seconds that pass between two frames.</summary>
        public double FrameSeconds { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _now += (long)(FrameSeconds * TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// Calls keeps the order of everything the runner asks for. The wish to close depends on the
    /// number of draws, so a test can end a run after an exact number of frames.
    /// </summary>
    private sealed class FakeWindow : IGameWindow
    {
        public readonly List<string> Calls = new();
        public readonly List<long> TicksAtDraw = new();
        public int CloseAfterDraws = int.MaxValue;
        public bool ScreenshotFails;
        public Action<int>? AfterDraw;

        public IAudioOutput? Audio { get; } = new SilentAudioOutput();
        public bool CloseRequested => TicksAtDraw.Count >= CloseAfterDraws;

        public void PollInput(World world) => Calls.Add("poll");

        public void Draw(World world)
        {
            Calls.Add("draw");
            TicksAtDraw.Add(world.Time.TickCount);
            // The callback runs after the draw is recorded, so a change it makes to the clock
            // applies from the next reading.
            AfterDraw?.Invoke(TicksAtDraw.Count);
        }

        public bool SaveScreenshot(string path)
        {
            Calls.Add("screenshot");
            if (ScreenshotFails) return false;
            File.WriteAllText(path, "png");
            return true;
        }

        public void Dispose() => Calls.Add("dispose");
    }

    /// <summary>
    /// The factory hands over the shared _window, so its records are still readable after the
    /// runner has disposed it.
    /// </summary>
    private int Run(RunOptions options) =>
        new GameRunner(new TickCounterGame(), _ => _window, new StringWriter(), _time).Run(options);

    private RunOptions Options(double? seconds = null, string? screenshot = null) =>
        new() { Seconds = seconds, ScreenshotPath = screenshot, DataDir = _folder.Root };

    /// <summary>
    /// Turns running totals into ticks per frame: totals of 5, 5, 5 give 5, 0, 0.
    /// </summary>
    private List<long> TicksPerFrame() => _window.TicksAtDraw.Select((t, i) => t - (i == 0 ? 0 : _window.TicksAtDraw[i - 1])).ToList();

    [Fact]
    public void Ticks_keep_pace_with_real_time_and_stop_at_the_time_limit()
    {
        // Six ticks' worth of time passes per frame. The run still ends on exactly 60 ticks, the
        // one second asked for.
        _time.FrameSeconds = 0.1;
        var screenshot = _folder.File("last.png");

        Assert.Equal(0, Run(Options(seconds: 1, screenshot: screenshot)));

        Assert.Equal(60, _window.TicksAtDraw[^1]);
        Assert.All(TicksPerFrame(), n => Assert.InRange(n, 5, 6));
        // The picture must be taken after the last draw and before the window is disposed.
        Assert.Equal(["draw", "screenshot", "dispose"], _window.Calls[^3..]);
        Assert.True(File.Exists(screenshot));
    }

    [Fact]
    public void A_stall_runs_at_most_five_ticks_in_one_frame_and_the_rest_is_dropped()
    {
        // The first frame is worth 60 ticks but may run only five. The clock then stands still, so
        // any tick in the next two frames would have to come from the stalled time.
        _time.FrameSeconds = 1;
        _window.AfterDraw = _ => _time.FrameSeconds = 0;
        _window.CloseAfterDraws = 3;

        Assert.Equal(0, Run(Options()));

        Assert.Equal([5, 0, 0], TicksPerFrame());
        Assert.Equal(["poll", "draw", "poll", "draw", "poll", "draw", "dispose"], _window.Calls);
    }

    [Fact]
    public void In_the_window_a_component_that_throws_is_switched_off_and_the_game_goes_on()
    {
        _time.FrameSeconds = 0.1;
        var settings = new RunOptions { Seconds = 1, DataDir = _folder.Root, Settings = System.Text.Json.JsonDocument.Parse("""{ "failAt": 10 }""").RootElement };
        var console = new StringWriter();

        Assert.Equal(0, new GameRunner(new TickCounterGame(), _ => _window, console, _time).Run(settings));

        // The world goes on to 60 ticks while the counter stays at 10, the tick on which its
        // update threw, so only that component stopped.
        Assert.Equal(60, _window.TicksAtDraw[^1]);
        Assert.Equal(10, TickCounterStatics.TotalTicks);
        Assert.Contains("Update of TickCounter on 'Counter' failed; the component is switched off", console.ToString());
    }

    [Fact]
    public void Closing_the_window_ends_the_run()
    {
        // Each frame is worth about two ticks, so ten frames give up to 20. The range leaves room
        // for a tick or two lost because the clock cuts fractions off and a tick can slip past the
        // last frame.
        _time.FrameSeconds = 1 / 30.0;
        _window.CloseAfterDraws = 10;

        Assert.Equal(0, Run(Options()));

        Assert.Equal(10, _window.TicksAtDraw.Count);
        Assert.InRange(_window.TicksAtDraw[^1], 18, 20);
    }

    [Fact]
    public void A_screenshot_the_window_could_not_save_fails_the_run()
    {
        _window.ScreenshotFails = true;
        _window.CloseAfterDraws = 1;
        var screenshot = _folder.File("last.png");

        // The runner is called directly, so the failure surfaces as an exception and not as an
        // exit code.
        var e = Assert.Throws<HostingException>(() => Run(Options(screenshot: screenshot)));

        Assert.Equal($"cannot save the screenshot '{screenshot}'; the log says why.", e.Message);
    }
}
