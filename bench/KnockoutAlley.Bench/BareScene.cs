using System.Numerics;
using KnockoutAlley.Desktop.Rendering;
using Raylib_cs;
using Rl = Raylib_cs;

namespace KnockoutAlley.Bench;

/// <summary>
/// The world's meshes as plain draw calls, the way a bare program would make them: the game's own
/// meshes and textures, every mesh in scene order (opaque, then outlines' hulls, then transparent without
/// depth writes), one set of frame uniforms and the material's uniforms per draw, skinned meshes with
/// their bone matrices (worked out once, as they stand); no scene walk, culling or sorting.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private static readonly Matrix4x4 ToGpu = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly List<Draw> _opaque = new();
    private readonly List<Draw> _transparent = new();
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
            // The same detail the game draws at this window's height (a fight's fighters are small at both sizes).
            var data = renderer.Shape == MeshShape.Custom ? DetailLevel.Choose(renderer, ToGpu, _eye, forward, DetailLevel.FocalPixels(Raylib.GetScreenHeight(), camera.FieldOfView)) : null;
            if (!renderer.IsActiveAndEnabled || !_meshes.TryGet(renderer, data, out var mesh, out var shapeBase, out float radius, out var boneReach)) continue;
            var transform = shapeBase * renderer.MeshToWorld * ToGpu;
            Matrix4x4[] bones = [];
            if (renderer.IsSkinned && boneReach != null)
            {
                var (centre, bound) = SkinBounds.Around(renderer.Bones!, boneReach);
                if (frustum.MayShow(Mirror(centre), bound)) InView++;
                bones = new Matrix4x4[renderer.Bones!.Length];
                if (!SkinPose.BoneMatrices(renderer, bones)) continue;
                for (int b = 0; b < bones.Length; b++) bones[b] = Matrix4x4.Transpose(bones[b]);
                Skinned++;
            }
            else if (frustum.MayShow(transform, radius)) InView++;
            var draw = new Draw(mesh, renderer.Material, _textures.Get(renderer.Material.Texture), Matrix4x4.Transpose(transform), transform.GetDeterminant() < 0f, bones);
            (renderer.Material.IsTransparent ? _transparent : _opaque).Add(draw);
            if (!renderer.Material.IsTransparent && renderer.Material.Outline > 0f) Outlined++;
        }
        _lights = world.FindObjectsOfType<DirectionalLight>().Take(LitShaderSource.MaxLights)
            .Select(l => (Mirror(l.Transform.Forward), l.Color.Rgb() * l.Intensity)).ToArray();
        _settings = world.Rendering;
    }

    public int Count => _opaque.Count + _transparent.Count;
    public int InView { get; }
    public int Skinned { get; }
    public int Outlined { get; }

    public void DrawLit()
    {
        Begin();
        _shader.SetFrame(_eye, _fieldOfView, _settings, _lights);
        foreach (var draw in _opaque)
        {
            Cull(draw.Mirrored);
            _shader.SetBones(draw.Bones);
            _shader.Draw(draw.Mesh, draw.Material, draw.Texture, draw.Transform);
        }
        foreach (var draw in _opaque)
        {
            if (draw.Material.Outline <= 0f) continue;
            Cull(!draw.Mirrored);
            _shader.SetBones(draw.Bones);
            _shader.SetOutline(draw.Material.Outline);
            _shader.DrawOutline(draw.Mesh, draw.Material.OutlineColor, draw.Transform);
        }
        _shader.SetOutline(0f);
        Rlgl.DisableDepthMask();
        foreach (var draw in _transparent)
        {
            Cull(draw.Mirrored);
            _shader.SetBones(draw.Bones);
            _shader.Draw(draw.Mesh, draw.Material, draw.Texture, draw.Transform);
        }
        Rlgl.EnableDepthMask();
        _shader.SetBones([]);
        End();
    }

    public void DrawPlain()
    {
        Begin();
        foreach (var draw in _opaque)
        {
            Cull(draw.Mirrored);
            Raylib.DrawMesh(draw.Mesh, _plain, draw.Transform);
        }
        foreach (var draw in _transparent)
        {
            Cull(draw.Mirrored);
            Raylib.DrawMesh(draw.Mesh, _plain, draw.Transform);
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

    /// <summary>One mesh's draw in raylib's terms; no bones for a rigid mesh.</summary>
    private readonly record struct Draw(Rl.Mesh Mesh, Runtime.Rendering.Material Material, Rl.Texture2D Texture, Matrix4x4 Transform, bool Mirrored, Matrix4x4[] Bones);
}
