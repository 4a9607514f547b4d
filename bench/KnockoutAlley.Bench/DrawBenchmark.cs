using System.Diagnostics;
using System.Numerics;
using KnockoutAlley.Desktop.Rendering;
using KnockoutAlley.Menu;
using Raylib_cs;

namespace KnockoutAlley.Bench;

/// <summary>
/// A frame of the busiest fight, and of the menu's main page, drawn by the game's window (its scene walk,
/// culling, sorting, state changes, labels and UI) against bare Raylib-cs loops over the same meshes at
/// the same placements: one with the game's own lit shader and its uniforms, which is the budget's
/// yardstick (the engine's overhead within 10 % of it), and one with raylib's default material, to show
/// what the shading itself costs. At 1280 × 720 and 1920 × 1080, in frames per second, with the UI's draw
/// calls. Needs a display (run it under xvfb-run).
/// </summary>
public static class DrawBenchmark
{
    private const int Rounds = 7;
    // The menu's opening clip has run and its main page is up.
    private const int MenuSeconds = 20;

    public static string Run(int frames = 420)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Drawing: skipped, no display (run under xvfb-run -a).";

        var (fight, game) = BenchFight.Start(Theme4Scene.Name, AutoplayTickBenchmark.BusiestLevel, seed: 7, fullyEquipped: true);
        var autoplayer = game.CreateAutoplayer(fight)!;
        // Into the fight, with the crowd on its feet and the first blows landing.
        for (int i = 0; i < 12 * Clock.TicksPerSecond; i++)
        {
            autoplayer.Feed();
            fight.Tick();
        }

        // raylib opens one window per process; both scenes are drawn in it.
        using var window = new RaylibWindow("Knockout Alley draw benchmark", 1280, 720, enableAudio: false);
        // Every loop draws as fast as it can; the swap interval is the same for all.
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var report = new List<string> { Measure(window, fight, "the busiest fight", frames) };
        report.Add(Measure(window, StartMenu(), "the menu's main page", frames));
        return string.Join(Environment.NewLine, report);
    }

    private static string Measure(RaylibWindow window, World world, string what, int frames)
    {
        using var bare = new BareScene(world);
        var lines = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Raylib.SetWindowSize(width, height);
            // Past the window's clean-up after a scene's first frames, so no timing holds a collection. The
            // window reads its new size into the world as a player's would, so the UI is laid out for it.
            for (int i = 0; i < 150; i++)
            {
                window.Draw(world);
                window.PollInput(world);
            }
            if (world.Input.ScreenSize != new Vector2(width, height))
                return $"Drawing: the window is {world.Input.ScreenSize.X} × {world.Input.ScreenSize.Y}, not {width} × {height} (is the screen big enough?).";
            var canvases = world.FindObjectsOfType<Canvas>();
            void Game() => window.Draw(world);
            void Scene()
            {
                foreach (var canvas in canvases) canvas.SceneObject.SetActive(false);
                window.Draw(world);
                foreach (var canvas in canvases) canvas.SceneObject.SetActive(true);
            }
            var ms = TimeInterleaved(frames, Game, Scene, bare.DrawLit, bare.DrawPlain);
            double gameMs = ms[0], sceneMs = ms[1], litMs = ms[2], plainMs = ms[3];
            lines.Add($"{Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}: game {Fps(gameMs)} with its UI, {Fps(sceneMs)} without; " +
                      $"bare loop {Fps(litMs)} with the game's shader, {Fps(plainMs)} with raylib's; " +
                      $"engine overhead {Percent(gameMs, litMs)} with the UI, {Percent(sceneMs, litMs)} without, over the same shader (budget +10 %); " +
                      $"the UI in {UiDrawCalls(world)} draw calls");
        }
        return $"Drawing {what} ({bare.Count} meshes, {bare.Count - bare.InView} outside the view, {bare.Skinned} skinned, {bare.Outlined} outlined; medians of {Rounds} rounds taking turns):{Environment.NewLine}  " +
               string.Join(Environment.NewLine + "  ", lines);
    }

    /// <summary>The menu as a returning player sees it, its opening clip over and its main page up.</summary>
    private static World StartMenu()
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes, Seed = 7 });
        world.Platform.Prefs.SetString(MenuManager.IntroTextShownKey, "true");
        game.Configure(world, null);
        world.Scenes.LoadScene(Scenes.Menu.MenuScene.Name);
        for (int i = 0; i < MenuSeconds * Clock.TicksPerSecond; i++) world.Tick();
        return world;
    }

    private static string Fps(double ms) => $"{1000.0 / ms:F0} fps ({ms:F2} ms)";

    private static string Percent(double ms, double baseMs)
    {
        int percent = (int)Math.Round((ms / baseMs - 1) * 100);
        return $"{(percent >= 0 ? "+" : "")}{percent} %";
    }

    /// <summary>
    /// Each drawing's median time per frame over a few rounds that take turns, so a machine whose load
    /// changes during the run (other builds on it) weighs on every drawing alike.
    /// </summary>
    private static double[] TimeInterleaved(int frames, params Action[] draws)
    {
        var rounds = new double[draws.Length][];
        for (int d = 0; d < draws.Length; d++) rounds[d] = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
            for (int d = 0; d < draws.Length; d++)
            {
                for (int i = 0; i < 5; i++) draws[d]();
                var stopwatch = Stopwatch.StartNew();
                for (int i = 0; i < frames / Rounds; i++) draws[d]();
                rounds[d][round] = stopwatch.Elapsed.TotalMilliseconds / (frames / Rounds);
            }
        return rounds.Select(times => times.Order().ElementAt(Rounds / 2)).ToArray();
    }

    /// <summary>The draw calls of one frame's UI, drawn by a painter like the window's once it has everything uploaded.</summary>
    private static int UiDrawCalls(World world)
    {
        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);
        Raylib.BeginDrawing();
        world.Ui.Draw(painter);
        Rlgl.DrawRenderBatchActive();
        int draws;
        using (var count = new DrawCallCount())
        {
            world.Ui.Draw(painter);
            draws = count.Draws;
        }
        Raylib.EndDrawing();
        return draws;
    }
}
