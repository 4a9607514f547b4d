using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs;

namespace KnockoutAlley.Bench;

/// <summary>
/// A fight frame drawn by the game's window (lit shader, transparency sort, HUD, labels) against a bare
/// Raylib-cs loop drawing the same meshes at the same placements with raylib's default material, both in
/// the same window, against the budget of 10 % more. Needs a display (run it under xvfb-run).
/// </summary>
public static class DrawBenchmark
{
    public static string Run(int frames = 600)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Drawing: skipped, no display (run under xvfb-run -a).";

        var (world, _) = BenchFight.Start(Theme1Scene.Name, level: 4, seed: 3);
        for (int i = 0; i < 8 * Clock.TicksPerSecond; i++) world.Tick();

        using var window = new RaylibWindow("Knockout Alley draw benchmark", 1280, 720, enableAudio: false);
        // Both loops draw as fast as they can; the swap interval is the same for both.
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        for (int i = 0; i < 60; i++) window.Draw(world);
        double gameMs = Time(frames, () => window.Draw(world));
        foreach (var canvas in world.FindObjectsOfType<Canvas>()) canvas.SceneObject.SetActive(false);
        double sceneMs = Time(frames, () => window.Draw(world));

        var bare = new BareScene(world);
        for (int i = 0; i < 60; i++) bare.Draw();
        double bareMs = Time(frames, bare.Draw);
        bare.Unload();

        return $"Drawing a fight frame ({bare.Count} meshes): game {gameMs:F3} ms with its HUD, {sceneMs:F3} ms without, " +
               $"bare Raylib-cs {bareMs:F3} ms: {(gameMs / bareMs - 1) * 100:+0;-0} % / {(sceneMs / bareMs - 1) * 100:+0;-0} % (budget +10 %)";
    }

    private static double Time(int frames, Action draw)
    {
        var stopwatch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) draw();
        return stopwatch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The world's meshes as plain raylib draw calls, the way a bare program would make them.</summary>
    private sealed class BareScene
    {
        private readonly List<(Rl.Mesh Mesh, Matrix4x4 Transform)> _draws = new();
        private readonly Dictionary<MeshShape, Rl.Mesh> _meshes = new();
        private readonly Rl.Material _material = Raylib.LoadMaterialDefault();
        private readonly Rl.Camera3D _camera;

        public BareScene(World world)
        {
            var mirror = Matrix4x4.CreateScale(1, 1, -1);
            foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
            {
                if (!renderer.IsActiveAndEnabled || renderer.Shape == MeshShape.Custom) continue;
                _draws.Add((MeshFor(renderer.Shape), Matrix4x4.Transpose(renderer.MeshToWorld * mirror)));
            }
            var camera = KnockoutAlley.Runtime.Rendering.Camera.Main(world)!;
            var eye = camera.Transform.Position * new Vector3(1, 1, -1);
            var forward = camera.Transform.Forward * new Vector3(1, 1, -1);
            _camera = new Rl.Camera3D(eye, eye + forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        }

        public int Count => _draws.Count;

        public void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Rl.Color.DarkBlue);
            Raylib.BeginMode3D(_camera);
            foreach (var (mesh, transform) in _draws) Raylib.DrawMesh(mesh, _material, transform);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Unload()
        {
            foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
        }

        private Rl.Mesh MeshFor(MeshShape shape)
        {
            if (_meshes.TryGetValue(shape, out var mesh)) return mesh;
            mesh = shape switch
            {
                MeshShape.Sphere => Raylib.GenMeshSphere(0.5f, 12, 16),
                MeshShape.Capsule or MeshShape.Cylinder => Raylib.GenMeshCylinder(0.5f, 1f, 12),
                MeshShape.Cone => Raylib.GenMeshCone(0.5f, 1f, 12),
                MeshShape.Plane => Raylib.GenMeshPlane(1f, 1f, 1, 1),
                _ => Raylib.GenMeshCube(1f, 1f, 1f),
            };
            _meshes[shape] = mesh;
            return mesh;
        }
    }
}
