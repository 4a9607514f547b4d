using KnockoutAlley.Desktop.Rendering;

namespace KnockoutAlley.Bench;

/// <summary>
/// The resident memory of the busiest fight played in the game's window, through the game's own command
/// line and host, in a fresh process of its own (so nothing the other benchmarks did is counted), against
/// the budget of 200 MB; with where it goes: the managed heap, the textures, the font rasters, the meshes.
/// </summary>
public static class MemoryBenchmark
{
    public const string ChildFlag = "--memory-run";
    private const int FightSeconds = 40;

    public static string Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Memory: skipped, no display (run under xvfb-run -a).";
        var (output, exitCode) = BenchChild.Run(ChildFlag);
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("Memory", StringComparison.Ordinal));
        return line ?? $"Memory: the measuring run ended with {exitCode} and no figures.";
    }

    /// <summary>The measuring run itself, in the child process.</summary>
    public static void RunChild()
    {
        var data = Directory.CreateTempSubdirectory("knockout-alley-memory-");
        try
        {
            MeasuringWindow? measuring = null;
            var game = new KnockoutAlleyGame();
            string[] args = ["--level", AutoplayTickBenchmark.BusiestLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--autoplay", "--seconds", FightSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data.FullName];
            int exit = Desktop.Program.Run(args, TextWriter.Null, TextWriter.Null, game,
                log => measuring = new MeasuringWindow(new RaylibWindow(game.ProductName, 1280, 720, enableAudio: true, log)));
            Console.WriteLine(measuring?.Report(FightSeconds) ?? $"Memory: the game ended with {exit} before drawing.");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game's window, sampling the memory every second of frames and keeping the largest.</summary>
    private sealed class MeasuringWindow(RaylibWindow window) : WatchingWindow(window)
    {
        private const int SampleEvery = 60;
        private int _frames;
        private long _peakRss;
        private Sample _atPeak;

        protected override void AfterFrame(World world)
        {
            if (++_frames % SampleEvery != 0) return;
            long rss = BenchChild.ResidentBytes("VmRSS");
            if (rss <= _peakRss) return;
            _peakRss = rss;
            var gc = GC.GetGCMemoryInfo();
            _atPeak = new Sample(rss, BenchChild.ResidentBytes("RssAnon"), BenchChild.ResidentBytes("RssFile"), GC.GetTotalMemory(false), gc.TotalCommittedBytes, Window.MemoryInUse());
        }

        public string Report(int seconds)
        {
            var s = _atPeak;
            var r = s.Drawing;
            return $"Memory of level {AutoplayTickBenchmark.BusiestLevel + 1} in the window over {seconds} s ({_frames} frames): " +
                   $"resident at most {Mb(s.Rss)} during the fight, sampled each second (budget 200 MB); {Mb(BenchChild.ResidentBytes("VmHWM"))} at the very peak, loading included; " +
                   $"at the fight's peak {Mb(s.Anon)} private + {Mb(s.File)} mapped files (libraries) + {Mb(s.Rss - s.Anon - s.File)} shared; " +
                   $"managed heap {Mb(s.Managed)} in use, {Mb(s.Committed)} committed; " +
                   $"{r.Textures} textures {Mb(r.TextureGpuBytes)} on the GPU with mipmaps, {Mb(r.TexturePixelBytes)} of their pixels kept; " +
                   $"{r.FontRasters} font rasters {Mb(r.FontAtlasBytes)} atlases + {Mb(r.FontGlyphImageBytes)} glyph images; " +
                   $"{r.Meshes} meshes {Mb(r.MeshGpuBytes)} on the GPU, {Mb(r.MeshCpuBytes)} kept beside";
        }

        private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):F1} MB";

        private readonly record struct Sample(long Rss, long Anon, long File, long Managed, long Committed, RenderMemory Drawing);
    }
}
