using System.Globalization;

namespace KnockoutAlley.Bench;

/// <summary>
/// The menu as a player first meets it, each time in a fresh process through the game's own command line
/// and host with a fresh profile, past the maker's advertisement and the login page: the time from the process's start to the start-up scene's first drawn
/// frame (budget 1 s) and to the menu's, and the resident memory while the menu is up, sampled each
/// second through its opening and story (budget 200 MB).
/// </summary>
public static class MenuStartBenchmark
{
    public const string ChildFlag = "--menu-run";
    private const int Runs = 5;
    private const int MenuSeconds = 20;
    private const string Scene = Scenes.Menu.MenuScene.Name;

    public static string Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Menu start: skipped, no display (run under xvfb-run -a).";
        var first = new List<double>();
        var menu = new List<double>();
        double peak = 0;
        for (int i = 0; i < Runs; i++)
        {
            var (output, _) = BenchChild.Run(ChildFlag);
            var line = output.Split('\n').LastOrDefault(l => l.StartsWith(ChildFlag, StringComparison.Ordinal));
            if (line == null) continue;
            var figures = line.Split(' ').Skip(1).Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
            first.Add(figures[0]);
            menu.Add(figures[1]);
            peak = Math.Max(peak, figures[2]);
        }
        if (first.Count == 0) return "Menu start: no run reached the menu.";
        return $"Start to the menu, {first.Count} fresh processes through the game's host: first drawn frame (the start-up scene) {Spread(first)} (budget 1000 ms); " +
               $"the menu's first drawn frame {Spread(menu)}; resident at most {peak:F1} MB in the menu over its first {MenuSeconds} s (budget 200 MB)";
    }

    private static string Spread(List<double> times)
    {
        var sorted = times.Order().ToList();
        return $"median {sorted[sorted.Count / 2]:F0} ms (best {sorted[0]:F0}, worst {sorted[^1]:F0})";
    }

    /// <summary>The measuring run itself, in the child process: the game as it starts, for the menu's first seconds.</summary>
    public static void RunChild()
    {
        var data = Directory.CreateTempSubdirectory("knockout-alley-menu-");
        try
        {
            StartWindow? measuring = null;
            var game = new KnockoutAlleyGame();
            string[] args = ["--seconds", (MenuSeconds + 4).ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName];
            Desktop.Program.Run(args, TextWriter.Null, TextWriter.Null, game,
                log => measuring = new StartWindow(new RaylibWindow(game.ProductName, 1280, 720, enableAudio: true, log)));
            if (measuring is { MenuMs: > 0 } m)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ChildFlag} {m.FirstMs:F0} {m.MenuMs:F0} {m.PeakRss / (1024.0 * 1024.0):F1}"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game's window, noting when the first frame and the menu's first frame are drawn, and the menu's memory.</summary>
    private sealed class StartWindow(RaylibWindow window) : WatchingWindow(window)
    {
        private const int SampleEvery = 60;
        private int _menuFrames;

        public double FirstMs { get; private set; }
        public double MenuMs { get; private set; }
        public long PeakRss { get; private set; }

        private bool _adClosed, _loggedIn;

        protected override void AfterFrame(World world)
        {
            if (FirstMs == 0) FirstMs = SinceStart();
            ActAsPlayer(world);
            if (world.Scenes.Active.Name != Scene) return;
            if (MenuMs == 0) MenuMs = SinceStart();
            if (_menuFrames++ % SampleEvery == 0) PeakRss = Math.Max(PeakRss, BenchChild.ResidentBytes("VmRSS"));
        }

        /// <summary>
        /// A new player closes the maker's advertisement and plays as a guest the moment each appears, so
        /// the time to the menu is the game's own.
        /// </summary>
        private void ActAsPlayer(World world)
        {
            if (!_adClosed && MenuAdHandler_Korvel.Instance is { MenuAd.ActiveSelf: true } ad)
            {
                _adClosed = true;
                ad.Close();
            }
            if (!_loggedIn && world.Scenes.Active.Name == LoginScene.Name && LoginHandler.Instance is { } login)
            {
                _loggedIn = true;
                login.Login(LoginHandler.LoginType.GUEST);
            }
        }

        private static double SinceStart() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
