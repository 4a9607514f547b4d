using System.Diagnostics;
using System.Numerics;
using KnockoutAlley.Desktop.Rendering;
using Raylib_cs;
using Rl = Raylib_cs;

namespace KnockoutAlley.Bench;

/// <summary>
/// A frame of the busiest fight drawn by the game's window (its scene walk, culling, sorting, state
/// changes, labels and HUD) against bare Raylib-cs loops over the same meshes at the same placements: one
/// with the game's own lit shader and its uniforms, which is the budget's yardstick (the engine's overhead
/// within 10 % of it), and one with raylib's default material, to show what the shading itself costs. At
/// 1280 × 720 and 1920 × 1080, in frames per second. Needs a display (run it under xvfb-run).
/// </summary>
public static class DrawBenchmark
{
    private static readonly Matrix4x4 ToGpu = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static string Run(int frames = 300)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Drawing: skipped, no display (run under xvfb-run -a).";

        var (world, game) = BenchFight.Start(Theme4Scene.Name, AutoplayTickBenchmark.BusiestLevel, seed: 7, fullyEquipped: true);
        var autoplayer = game.CreateAutoplayer(world)!;
        // Into the fight, with the crowd on its feet and the first blows landing.
        for (int i = 0; i < 12 * Clock.TicksPerSecond; i++)
        {
            autoplayer.Feed();
            world.Tick();
        }

        using var window = new RaylibWindow("Knockout Alley draw benchmark", 1280, 720, enableAudio: false);
        // Every loop draws as fast as it can; the swap interval is the same for all.
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        using var bare = new BareScene(world);
        var lines = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Raylib.SetWindowSize(width, height);
            // Past the window's clean-up after a scene's first frames, so no timing holds a collection. The
            // window reads its new size into the world as a player's would, so the HUD is laid out for it.
            for (int i = 0; i < 150; i++)
            {
                window.Draw(world);
                window.PollInput(world);
            }
            if (world.Input.ScreenSize != new Vector2(width, height))
                return $"Drawing: the window is {world.Input.ScreenSize.X} × {world.Input.ScreenSize.Y}, not {width} × {height} (is the screen big enough?).";
            var canvases = world.FindObjectsOfType<Canvas>();
            double gameMs = Time(frames, () => window.Draw(world));
            foreach (var canvas in canvases) canvas.SceneObject.SetActive(false);
            double sceneMs = Time(frames, () => window.Draw(world));
            foreach (var canvas in canvases) canvas.SceneObject.SetActive(true);
            double litMs = Time(frames, bare.DrawLit);
            double plainMs = Time(frames, bare.DrawPlain);
            lines.Add($"{Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}: game {Fps(gameMs)} with its HUD, {Fps(sceneMs)} without; " +
                      $"bare loop {Fps(litMs)} with the game's shader, {Fps(plainMs)} with raylib's; " +
                      $"engine overhead {Percent(sceneMs, litMs)} over the same shader (budget +10 %), HUD {Percent(gameMs, sceneMs)} more");
        }
        return $"Drawing the busiest fight ({bare.Count} meshes, {bare.Count - bare.InView} outside the view):{Environment.NewLine}  " +
               string.Join(Environment.NewLine + "  ", lines);
    }

    private static string Fps(double ms) => $"{1000.0 / ms:F0} fps ({ms:F2} ms)";

    private static string Percent(double ms, double baseMs)
    {
        int percent = (int)Math.Round((ms / baseMs - 1) * 100);
        return $"{(percent >= 0 ? "+" : "")}{percent} %";
    }

    private static double Time(int frames, Action draw)
    {
        for (int i = 0; i < 20; i++) draw();
        var stopwatch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) draw();
        return stopwatch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// The world's meshes as plain draw calls, the way a bare program would make them: the game's own
    /// meshes and textures, every mesh in scene order (opaque, then transparent without depth writes), one
    /// set of frame uniforms and the material's uniforms per draw; no scene walk, culling or sorting.
    /// </summary>
    private sealed class BareScene : IDisposable
    {
        private readonly List<(Rl.Mesh Mesh, Runtime.Rendering.Material Material, Rl.Texture2D Texture, Matrix4x4 Transform)> _opaque = new();
        private readonly List<(Rl.Mesh Mesh, Runtime.Rendering.Material Material, Rl.Texture2D Texture, Matrix4x4 Transform)> _transparent = new();
        private readonly MeshCache _meshes = new(new Log());
        private readonly TextureCache _textures = new();
        private readonly LitShader _shader = new();
        private readonly Rl.Material _plain = Raylib.LoadMaterialDefault();
        private readonly (Vector3 Direction, Vector3 Color)[] _lights;
        private readonly RenderSettings _settings;
        private readonly Rl.Camera3D _camera;
        private readonly Vector3 _eye;

        public BareScene(World world)
        {
            var camera = Runtime.Rendering.Camera.Main(world)!;
            _eye = Mirror(camera.Transform.Position);
            var forward = Mirror(camera.Transform.Forward);
            var up = Mirror(camera.Transform.Up);
            _camera = new Rl.Camera3D(_eye, _eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
            var frustum = ViewFrustum.Of(_eye, forward, up, camera.FieldOfView, 16f / 9f, camera.NearClip, camera.FarClip);
            foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
            {
                if (!renderer.IsActiveAndEnabled || !_meshes.TryGet(renderer, out var mesh, out var shapeBase, out float radius)) continue;
                var transform = shapeBase * renderer.MeshToWorld * ToGpu;
                if (frustum.MayShow(transform, radius)) InView++;
                var draw = (mesh, renderer.Material, _textures.Get(renderer.Material.Texture), Matrix4x4.Transpose(transform));
                (renderer.Material.IsTransparent ? _transparent : _opaque).Add(draw);
            }
            _lights = world.FindObjectsOfType<DirectionalLight>().Take(LitShaderSource.MaxLights)
                .Select(l => (Mirror(l.Transform.Forward), l.Color.Rgb() * l.Intensity)).ToArray();
            _settings = world.Rendering;
        }

        public int Count => _opaque.Count + _transparent.Count;
        public int InView { get; }

        public void DrawLit()
        {
            Begin();
            _shader.SetFrame(_eye, _settings, _lights);
            foreach (var (mesh, material, texture, transform) in _opaque) _shader.Draw(mesh, material, texture, transform);
            Rlgl.DisableDepthMask();
            foreach (var (mesh, material, texture, transform) in _transparent) _shader.Draw(mesh, material, texture, transform);
            Rlgl.EnableDepthMask();
            End();
        }

        public void DrawPlain()
        {
            Begin();
            foreach (var (mesh, _, _, transform) in _opaque) Raylib.DrawMesh(mesh, _plain, transform);
            foreach (var (mesh, _, _, transform) in _transparent) Raylib.DrawMesh(mesh, _plain, transform);
            End();
        }

        public void Dispose()
        {
            _shader.Dispose();
            _meshes.Dispose();
            _textures.Dispose();
        }

        private void Begin()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Rl.Color.DarkBlue);
            Raylib.BeginMode3D(_camera);
        }

        private static void End()
        {
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
    }
}
