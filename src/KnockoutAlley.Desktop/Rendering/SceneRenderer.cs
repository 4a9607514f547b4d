using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D scene through its main camera: meshes outside the view are passed over, opaque ones
/// go first and nearest first (so hidden surfaces fail the depth test before they are shaded), then
/// transparent ones back to front; outlines' hulls go after the opaque surfaces they ring. Skinned meshes
/// bend on the GPU with their bones' matrices, worked out once a frame for each one in view. The game's
/// world is left-handed (x right, y up, +z away from the viewer) and OpenGL's is right-handed, so
/// everything is mirrored in z on its way to the GPU; the bone matrices stay in the mesh's own space, so
/// the mirror stays in the placement.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 ToGpu = Matrix4x4.CreateScale(1f, 1f, -1f);

    // Ties keep the scene's order, so meshes at one depth (a decal on a wall) draw the same way every frame.
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<DrawItem> NearestFirst = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SceneCollector _collector = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    // Every skinned mesh's bone matrices for this frame, end to end; grown as needed, never shrunk.
    private Matrix4x4[] _bones = new Matrix4x4[4 * LitShaderSource.MaxBones];
    private int _bonesUsed;
    private readonly (Vector3 Direction, Vector3 Color)[] _lights = new (Vector3, Vector3)[LitShaderSource.MaxLights];
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LoadGarbage _loadGarbage = new();
    private IUiPainter? _painter;
    private int _cullFace = CullBack;

    /// <summary>The painter that draws scene labels' text (the window's UI painter).</summary>
    public void UseLabelPainter(IUiPainter painter) => _painter = painter;

    public SceneRenderer(TextureCache textures, Log log)
    {
        _textures = textures;
        _shader = new LitShader();
        _meshes = new MeshCache(log);
    }

    /// <summary>Called once per drawn frame, after the whole frame (scene and UI) is drawn.</summary>
    public void EndFrame() => _loadGarbage.AfterFrame();

    /// <summary>Clears to the camera's background and draws the scene; with no camera only clears.</summary>
    public void Draw(World world)
    {
        _loadGarbage.BeforeFrame(world.Scenes.Active);
        _collector.Collect(world);
        var camera = _collector.Camera;
        if (camera == null)
        {
            Raylib.ClearBackground(Rl.Color.Black);
            _meshes.EndFrame();
            return;
        }
        Raylib.ClearBackground(camera.Background.ToRaylib());

        var eye = Mirror(camera.Transform.Position);
        var forward = Mirror(camera.Transform.Forward);
        int lightCount = 0;
        foreach (var light in _collector.Lights)
        {
            if (lightCount == _lights.Length) break;
            _lights[lightCount++] = (Mirror(light.Transform.Forward), light.Color.Rgb() * light.Intensity);
        }
        _shader.SetFrame(eye, camera.FieldOfView, world.Rendering, _lights.AsSpan(0, lightCount));

        var up = Mirror(camera.Transform.Up);
        var view = new Rl.Camera3D(eye, eye + forward, up, camera.FieldOfView, Rl.CameraProjection.Perspective);
        float near = Math.Max(0.001f, camera.NearClip), far = Math.Max(camera.NearClip + 0.01f, camera.FarClip);
        Rl.Rlgl.SetClipPlanes(near, far);
        float aspect = Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var frustum = ViewFrustum.Of(eye, forward, up, camera.FieldOfView, aspect, near, far);
        Collect(frustum, eye, forward, DetailLevel.FocalPixels(Raylib.GetScreenHeight(), camera.FieldOfView));

        Raylib.BeginMode3D(view);
        _cullFace = CullBack;
        foreach (var item in _opaque) DrawMesh(item);
        DrawOutlines();
        if (_transparent.Count > 0)
        {
            Rl.Rlgl.DisableDepthMask();
            foreach (var item in _transparent) DrawMesh(item);
            Rl.Rlgl.EnableDepthMask();
        }
        CullFace(CullBack);
        _shader.SetBones([]);
        Raylib.EndMode3D();
        _meshes.EndFrame();
        DrawLabels(view, camera, forward, eye);
    }

    /// <summary>What this frame draws: the meshes that may be in view, each list in its drawing order.</summary>
    private void Collect(ViewFrustum frustum, Vector3 eye, Vector3 forward, float focal)
    {
        _opaque.Clear();
        _transparent.Clear();
        _bonesUsed = 0;
        var renderers = _collector.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var data = renderer.Shape == MeshShape.Custom ? DetailLevel.Choose(renderer, ToGpu, eye, forward, focal) : null;
            if (!_meshes.TryGet(renderer, data, out var mesh, out var shapeBase, out float radius, out var boneReach)) continue;
            var transform = shapeBase * renderer.MeshToWorld * ToGpu;
            var centre = transform.Translation;
            int boneStart = 0, boneCount = 0;
            if (renderer.IsSkinned && boneReach != null)
            {
                var (worldCentre, bound) = SkinBounds.Around(renderer.Bones!, boneReach);
                centre = Mirror(worldCentre);
                if (!frustum.MayShow(centre, bound)) continue;
                boneStart = _bonesUsed;
                boneCount = renderer.Bones!.Length;
                if (!PoseBones(renderer, boneStart, boneCount)) continue;
            }
            else if (!frustum.MayShow(transform, radius)) continue;
            var item = new DrawItem(mesh, renderer.Material, transform, Vector3.Dot(centre - eye, forward), i, boneStart, boneCount);
            (item.Material.IsTransparent ? _transparent : _opaque).Add(item);
        }
        _opaque.Sort(NearestFirst);
        _transparent.Sort(FarthestFirst);
    }

    /// <summary>Text labels standing in the scene, drawn flat over it at their projected place and size.</summary>
    private void DrawLabels(Rl.Camera3D view, Camera camera, Vector3 forward, Vector3 eye)
    {
        if (_collector.Labels.Count == 0 || _painter == null) return;
        float focal = Raylib.GetScreenHeight() / (2f * MathF.Tan(camera.FieldOfView * GameMath.Deg2Rad / 2f));
        foreach (var label in _collector.Labels)
        {
            if (label.Text.Length == 0) continue;
            var at = Mirror(label.Transform.Position);
            float depth = Vector3.Dot(at - eye, forward);
            if (depth <= camera.NearClip) continue;
            float pixels = label.Size * focal / depth;
            if (pixels < 4f) continue;
            var centre = Raylib.GetWorldToScreen(at, view);
            var size = _painter.MeasureText(label.Text, pixels);
            var topLeft = centre - size / 2f;
            float outline = MathF.Max(1f, pixels / 14f);
            if (label.Outline.A > 0f)
                for (int i = 0; i < 8; i++)
                {
                    float angle = i * MathF.PI / 4f;
                    _painter.DrawText(label.Text, topLeft + outline * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), pixels, label.Outline);
                }
            _painter.DrawText(label.Text, topLeft, pixels, label.Color);
        }
    }

    public (int Count, long CpuBytes, long GpuBytes) MeshMemoryInUse() => _meshes.MemoryInUse();

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// The renderer's bone matrices into the frame's buffer, in raylib's convention; false when its
    /// placement cannot be undone (squashed flat), so there is nothing to see.
    /// </summary>
    private bool PoseBones(MeshRenderer renderer, int start, int count)
    {
        if (_bones.Length < start + count) Array.Resize(ref _bones, Math.Max(_bones.Length * 2, start + count));
        var span = _bones.AsSpan(start, count);
        if (!SkinPose.BoneMatrices(renderer, span)) return false;
        for (int b = 0; b < span.Length; b++) span[b] = span[b].ToRaylib();
        _bonesUsed = start + count;
        return true;
    }

    private void DrawMesh(in DrawItem item)
    {
        // A mirrored placement turns the winding over, so cull the other side. The mirror in z on the way to
        // the GPU makes that nearly every mesh, so the side is set only where it changes: the driver checks
        // its state again after every change.
        CullFace(item.Transform.GetDeterminant() < 0f ? CullFront : CullBack);
        _shader.SetBones(_bones.AsSpan(item.BoneStart, item.BoneCount));
        _shader.Draw(item.Mesh, item.Material, _textures.Get(item.Material.Texture), item.Transform.ToRaylib());
    }

    /// <summary>
    /// Inverted hulls for the opaque surfaces that ask for an outline: the mesh again, pushed out and with
    /// its near side culled, so only the rim beyond the surface's silhouette shows.
    /// </summary>
    private void DrawOutlines()
    {
        foreach (var item in _opaque)
        {
            var material = item.Material;
            if (material.Outline <= 0f) continue;
            CullFace(item.Transform.GetDeterminant() < 0f ? CullBack : CullFront);
            _shader.SetBones(_bones.AsSpan(item.BoneStart, item.BoneCount));
            _shader.SetOutline(material.Outline);
            _shader.DrawOutline(item.Mesh, material.OutlineColor, item.Transform.ToRaylib());
        }
        _shader.SetOutline(0f);
    }

    private void CullFace(int face)
    {
        if (face == _cullFace) return;
        Rl.Rlgl.SetCullFace(face);
        _cullFace = face;
    }

    private readonly record struct DrawItem(Rl.Mesh Mesh, Material Material, Matrix4x4 Transform, float Depth, int Order, int BoneStart, int BoneCount);
}
