using System.Numerics;
using KnockoutAlley.Desktop.Rendering;
using Raylib_cs;
using Rl = Raylib_cs;

namespace KnockoutAlley.Bench;

/// <summary>
/// The world's meshes as plain draw calls, the way a bare program would make them: the game's own
/// meshes and textures, every mesh in scene order (opaque, then transparent without depth writes), one
/// set of frame uniforms and the material's uniforms per draw; no scene walk, culling or sorting.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private static readonly Matrix4x4 ToGpu = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly List<(Rl.Mesh Mesh, Runtime.Rendering.Material Material, Rl.Texture2D Texture, Matrix4x4 Transform, bool Mirrored)> _opaque = new();
    private readonly List<(Rl.Mesh Mesh, Runtime.Rendering.Material Material, Rl.Texture2D Texture, Matrix4x4 Transform, bool Mirrored)> _transparent = new();
    private readonly MeshCache _meshes = new(new Log());
    private readonly TextureCache _textures = new();
    private readonly LitShader _shader = new();
    private readonly Rl.Material _plain = Raylib.LoadMaterialDefault();
    private readonly (Vector3 Direction, Vector3 Color)[] _lights;
    private readonly RenderSettings _settings;
    private readonly Rl.Camera3D _camera;
    private readonly Vector3 _eye;
    private readonly float _fieldOfView;
    private bool _cullingFront;

    public BareScene(World world)
    {
        var camera = Runtime.Rendering.Camera.Main(world)!;
        _eye = Mirror(camera.Transform.Position);
        _fieldOfView = camera.FieldOfView;
        var forward = Mirror(camera.Transform.Forward);
        var up = Mirror(camera.Transform.Up);
        _camera = new Rl.Camera3D(_eye, _eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        var frustum = ViewFrustum.Of(_eye, forward, up, camera.FieldOfView, 16f / 9f, camera.NearClip, camera.FarClip);
        foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || !_meshes.TryGet(renderer, out var mesh, out var shapeBase, out float radius, out _)) continue;
            var transform = shapeBase * renderer.MeshToWorld * ToGpu;
            if (frustum.MayShow(transform, radius)) InView++;
            var draw = (mesh, renderer.Material, _textures.Get(renderer.Material.Texture), Matrix4x4.Transpose(transform), transform.GetDeterminant() < 0f);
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
        _shader.SetFrame(_eye, _fieldOfView, _settings, _lights);
        foreach (var (mesh, material, texture, transform, mirrored) in _opaque)
        {
            Cull(mirrored);
            _shader.Draw(mesh, material, texture, transform);
        }
        Rlgl.DisableDepthMask();
        foreach (var (mesh, material, texture, transform, mirrored) in _transparent)
        {
            Cull(mirrored);
            _shader.Draw(mesh, material, texture, transform);
        }
        Rlgl.EnableDepthMask();
        End();
    }

    public void DrawPlain()
    {
        Begin();
        foreach (var (mesh, _, _, transform, mirrored) in _opaque)
        {
            Cull(mirrored);
            Raylib.DrawMesh(mesh, _plain, transform);
        }
        foreach (var (mesh, _, _, transform, mirrored) in _transparent)
        {
            Cull(mirrored);
            Raylib.DrawMesh(mesh, _plain, transform);
        }
        End();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>The faces the game culls: the mirror in z turns the winding of nearly every mesh over.</summary>
    private void Cull(bool mirrored)
    {
        if (mirrored == _cullingFront) return;
        Rlgl.SetCullFace(mirrored ? 0 : 1);
        _cullingFront = mirrored;
    }

    private void Begin()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Rl.Color.DarkBlue);
        Raylib.BeginMode3D(_camera);
    }

    private void End()
    {
        Cull(false);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
