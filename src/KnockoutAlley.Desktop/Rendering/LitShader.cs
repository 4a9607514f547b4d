using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The compiled scene shader in its variants (rigid or skinned, surface or outline), their uniform
/// locations and the one raylib material that carries whichever a draw needs. Each variant is its own
/// program because a software rasteriser runs both sides of a branch: a switch in one program would make
/// every rigid vertex pay for the skinning.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int Skinned = 1;
    private const int Outlined = 2;

    private readonly Program[] _programs = new Program[4];
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxLights];
    // The bones the next skinned draws use, and which skinned programs have them yet.
    private readonly Matrix4x4[] _bones = new Matrix4x4[LitShaderSource.MaxBones];
    private int _boneCount;
    private readonly bool[] _bonesSent = new bool[4];
    private float _outline;
    private Rl.Material _material;
    private bool _disposed;

    public LitShader()
    {
        for (int variant = 0; variant < _programs.Length; variant++)
            _programs[variant] = new Program(Variant(LitShaderSource.Vertex, (variant & Skinned) != 0, (variant & Outlined) != 0),
                Variant(LitShaderSource.Fragment, skinned: false, (variant & Outlined) != 0));
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _programs[0].Shader;
    }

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
        foreach (var p in _programs)
        {
            var shader = p.Shader;
            Raylib.SetShaderValueV(shader, p.LightDirection, _directions, Rl.ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(shader, p.LightColor, _colors, Rl.ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
            Raylib.SetShaderValue(shader, p.LightCount, Math.Min(lights.Length, LitShaderSource.MaxLights), Rl.ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, p.ViewPosition, viewPosition, Rl.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, p.Ambient, settings.Ambient.Rgb(), Rl.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, p.FogColor, settings.FogColor.Rgb(), Rl.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, p.FogDensity, settings.Fog ? Math.Max(0f, settings.FogDensity) : 0f, Rl.ShaderUniformDataType.Float);
            if (p.ViewHeight >= 0)
                Raylib.SetShaderValue(shader, p.ViewHeight, 2f * MathF.Tan(fieldOfView * MathF.PI / 360f), Rl.ShaderUniformDataType.Float);
        }
    }

    /// <summary>Draws one mesh with a material's look. The matrix is in raylib's (column-vector) convention.</summary>
    public void Draw(Rl.Mesh mesh, Material material, Rl.Texture2D texture, Matrix4x4 transform)
    {
        var p = Use();
        Raylib.SetShaderValue(p.Shader, p.Tiling, material.Tiling, Rl.ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(p.Shader, p.Emission, material.Emission.Rgb(), Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.Unlit, material.IsUnlit ? 1f : 0f, Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(p.Shader, p.Opaque, material.IsTransparent ? 0f : 1f, Rl.ShaderUniformDataType.Float);
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        Raylib.DrawMesh(mesh, _material, transform);
    }

    /// <summary>Draws an outline's hull in one flat colour; the width is set with <see cref="SetOutline"/>.</summary>
    public void DrawOutline(Rl.Mesh mesh, Color color, Matrix4x4 transform)
    {
        var p = Use();
        Raylib.SetShaderValue(p.Shader, p.Outline, _outline, Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(p.Shader, p.Emission, Vector3.Zero, Rl.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.Unlit, 1f, Rl.ShaderUniformDataType.Float);
        Raylib.SetShaderValue(p.Shader, p.Opaque, 1f, Rl.ShaderUniformDataType.Float);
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
        _boneCount = Math.Min(bones.Length, LitShaderSource.MaxBones);
        if (_boneCount == 0) return;
        bones[.._boneCount].CopyTo(_bones);
        Array.Clear(_bonesSent);
    }

    /// <summary>
    /// The next draws are an outline's hull: pushed out by the width (a share of the view's height) and
    /// unlit in the colour; 0 draws surfaces again.
    /// </summary>
    public void SetOutline(float width) => _outline = Math.Max(0f, width);

    /// <summary>The variant the next draw needs, carried by the material, with the bones it bends by.</summary>
    private Program Use()
    {
        int variant = (_boneCount > 0 ? Skinned : 0) | (_outline > 0f ? Outlined : 0);
        var p = _programs[variant];
        _material.Shader = p.Shader;
        if (_boneCount > 0 && !_bonesSent[variant])
        {
            // rlgl sets the uniform on whichever program is bound; DrawMesh unbinds its own after each draw.
            Rl.Rlgl.EnableShader(p.Shader.Id);
            fixed (Matrix4x4* first = _bones) Rl.Rlgl.SetUniformMatrices(p.BoneMatrices, first, _boneCount);
            _bonesSent[variant] = true;
        }
        return p;
    }

    private static string Variant(string source, bool skinned, bool outlined)
    {
        // The version line comes first; the switches go straight after it.
        int lineEnd = source.IndexOf('\n') + 1;
        var defines = (skinned ? "#define SKINNED\n" : "") + (outlined ? "#define OUTLINE\n" : "");
        return source.Insert(lineEnd, defines);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // UnloadMaterial frees its maps' textures too; those belong to the texture cache. Its shader is
        // one of the programs, each unloaded on its own.
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = White;
        _material.Shader = new Rl.Shader { Id = Rl.Rlgl.GetShaderIdDefault(), Locs = Rl.Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        foreach (var p in _programs) Raylib.UnloadShader(p.Shader);
    }

    /// <summary>One compiled variant and where its uniforms are (-1 where it has none).</summary>
    private sealed class Program
    {
        public readonly Rl.Shader Shader;
        public readonly int Tiling, Emission, Unlit, Opaque, Ambient, LightDirection, LightColor, LightCount, ViewPosition, FogColor, FogDensity;
        public readonly int BoneMatrices, Outline, ViewHeight;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            if (Shader.Id == 0 || Shader.Id == Rl.Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("The scene shader did not compile; the graphics driver needs OpenGL 3.3.");
            Tiling = Raylib.GetShaderLocation(Shader, "tiling");
            Emission = Raylib.GetShaderLocation(Shader, "emission");
            Unlit = Raylib.GetShaderLocation(Shader, "unlit");
            Opaque = Raylib.GetShaderLocation(Shader, "opaque");
            Ambient = Raylib.GetShaderLocation(Shader, "ambient");
            LightDirection = Raylib.GetShaderLocation(Shader, "lightDirection[0]");
            LightColor = Raylib.GetShaderLocation(Shader, "lightColor[0]");
            LightCount = Raylib.GetShaderLocation(Shader, "lightCount");
            ViewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
            FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            FogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
            BoneMatrices = Raylib.GetShaderLocation(Shader, "boneMatrices");
            Outline = Raylib.GetShaderLocation(Shader, "outline");
            ViewHeight = Raylib.GetShaderLocation(Shader, "viewHeight");
        }
    }
}
