using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>The compiled scene shader, its uniform locations and the one raylib material that carries it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _tiling, _emission, _unlit, _opaque, _ambient, _lightDirection, _lightColor, _lightCount, _viewPosition, _fogColor, _fogDensity;
    private readonly int _boneMatrices, _skinned, _outline, _viewHeight;
    // Per-draw switches, set only when they change.
    private bool _skinnedOn;
    private float _outlineWidth;
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxLights];
    private Rl.Material _material;
    private bool _disposed;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (shader.Id == 0 || shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The scene shader did not compile; the graphics driver needs OpenGL 3.3.");
        _tiling = Raylib.GetShaderLocation(shader, "tiling");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _opaque = Raylib.GetShaderLocation(shader, "opaque");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection[0]");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor[0]");
        _lightCount = Raylib.GetShaderLocation(shader, "lightCount");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        _boneMatrices = Raylib.GetShaderLocation(shader, "boneMatrices");
        _skinned = Raylib.GetShaderLocation(shader, "skinned");
        _outline = Raylib.GetShaderLocation(shader, "outline");
        _viewHeight = Raylib.GetShaderLocation(shader, "viewHeight");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Rl.Shader Shader => _material.Shader;

    // raylib's own 1 × 1 white texture.
    private static Rl.Texture2D White => new() { Id = Rl.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// Scene-wide values, set once per frame. Lights shine along their direction; black means absent. The
    /// field of view (vertical, in degrees) sets how wide outlines are.
    /// </summary>
    public void SetFrame(Vector3 viewPosition, float fieldOfView, RenderSettings settings, ReadOnlySpan<(Vector3 Direction, Vector3 Color)> lights)
    {
        for (int i = 0; i < LitShaderSource.MaxLights; i++)
        {
            _directions[i] = i < lights.Length ? lights[i].Direction : -Vector3.UnitY;
            _colors[i] = i < lights.Length ? lights[i].Color : Vector3.Zero;
        }
        var shader = Shader;
        Raylib.SetShaderValueV(shader, _lightDirection, _directions, Rl.ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        Raylib.SetShaderValueV(shader, _lightColor, _colors, Rl.ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        Raylib.SetShaderValue(shader, _lightCount, Math.Min(lights.Length, LitShaderSource.MaxLights), Rl.ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _viewPosition, viewPosition, Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewHeight, 2f * MathF.Tan(fieldOfView * MathF.PI / 360f), Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _ambient, settings.Ambient.Rgb(), Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, settings.FogColor.Rgb(), Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogDensity, settings.Fog ? Math.Max(0f, settings.FogDensity) : 0f, Rl.ShaderUniformDataType.Float);
    }

    /// <summary>Draws one mesh with a material's look. The matrix is in raylib's (column-vector) convention.</summary>
    public void Draw(Rl.Mesh mesh, Material material, Rl.Texture2D texture, Matrix4x4 transform)
    {
        var shader = Shader;
        Raylib.SetShaderValue(shader, _tiling, material.Tiling, Rl.ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, _emission, material.Emission.Rgb(), Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _unlit, material.IsUnlit ? 1f : 0f, Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _opaque, material.IsTransparent ? 0f : 1f, Rl.ShaderUniformDataType.Float);
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        Raylib.DrawMesh(mesh, _material, transform);
    }

    /// <summary>Draws an outline's hull in one flat colour; the width is set with <see cref="SetOutline"/>.</summary>
    public void DrawOutline(Rl.Mesh mesh, Color color, Matrix4x4 transform)
    {
        var shader = Shader;
        Raylib.SetShaderValue(shader, _emission, Vector3.Zero, Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _unlit, 1f, Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _opaque, 1f, Rl.ShaderUniformDataType.Float);
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = White;
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Raylib.DrawMesh(mesh, _material, transform);
    }

    /// <summary>
    /// The next draws bend their mesh with these bone matrices (mesh space, raylib's column-vector
    /// convention), or draw it as built when the span is empty.
    /// </summary>
    public void SetBones(ReadOnlySpan<Matrix4x4> bones)
    {
        bool skinned = bones.Length > 0;
        if (skinned)
        {
            int count = Math.Min(bones.Length, LitShaderSource.MaxBones);
            // rlgl sets the uniform on whichever program is bound; DrawMesh unbinds its own after each draw.
            Rl.Rlgl.EnableShader(Shader.Id);
            fixed (Matrix4x4* first = bones) Rl.Rlgl.SetUniformMatrices(_boneMatrices, first, count);
        }
        if (skinned == _skinnedOn) return;
        Raylib.SetShaderValue(Shader, _skinned, skinned ? 1f : 0f, Rl.ShaderUniformDataType.Float);
        _skinnedOn = skinned;
    }

    /// <summary>
    /// The next draws are an outline's hull: pushed out by the width (a share of the view's height) and
    /// unlit in the colour; 0 draws surfaces again.
    /// </summary>
    public void SetOutline(float width)
    {
        if (width == _outlineWidth) return;
        Raylib.SetShaderValue(Shader, _outline, width, Rl.ShaderUniformDataType.Float);
        _outlineWidth = width;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // UnloadMaterial frees its maps' textures too; those belong to the texture cache.
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = White;
        Raylib.UnloadMaterial(_material);
    }
}
