using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The unit shapes, built once, and GPU copies of meshes made in code, built on first use and released
/// after a while unused. Every unit shape is centred on its origin and fills the unit cube.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;
    // Low counts on purpose: the game's look is chunky low-poly.
    private const int RoundSlices = 16;

    // Every unit shape lies within the unit cube around its origin, or (cylinder and cone) stands on it.
    private static readonly float UnitShapeRadius = new Vector3(0.5f, 1f, 0.5f).Length();

    private readonly Rl.Mesh[] _shapes = new Rl.Mesh[(int)MeshShape.Custom];
    private readonly Matrix4x4[] _shapeBase = new Matrix4x4[(int)MeshShape.Custom];
    private readonly Dictionary<MeshData, Entry> _custom = new(ReferenceEqualityComparer.Instance);
    private readonly Log _log;
    private long _frame;

    public MeshCache(Log log)
    {
        _log = log;
        Array.Fill(_shapeBase, Matrix4x4.Identity);
        _shapes[(int)MeshShape.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _shapes[(int)MeshShape.Sphere] = Raylib.GenMeshSphere(0.5f, 10, RoundSlices);
        _shapes[(int)MeshShape.Capsule] = MeshUpload.Upload(CapsuleGeometry.Build(RoundSlices));
        _shapes[(int)MeshShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        // raylib's cylinder and cone stand on their base at y = 0.
        _shapes[(int)MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices);
        _shapes[(int)MeshShape.Cone] = Raylib.GenMeshCone(0.5f, 1f, RoundSlices);
        _shapeBase[(int)MeshShape.Cylinder] = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        _shapeBase[(int)MeshShape.Cone] = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    }

    /// <summary>
    /// The mesh a renderer draws, the unit shape's own placement and the radius around the mesh's origin
    /// that holds every vertex (as built); for a skinned mesh also each bone's reach (see
    /// <see cref="SkinBounds"/>). False when there is nothing to draw.
    /// </summary>
    public bool TryGet(MeshRenderer renderer, out Rl.Mesh mesh, out Matrix4x4 shapeBase, out float radius, out float[]? boneReach)
        => TryGet(renderer, renderer.Custom, out mesh, out shapeBase, out radius, out boneReach);

    /// <param name="data">the custom mesh to draw for the renderer: its own or its lighter one</param>
    public bool TryGet(MeshRenderer renderer, MeshData? data, out Rl.Mesh mesh, out Matrix4x4 shapeBase, out float radius, out float[]? boneReach)
    {
        shapeBase = Matrix4x4.Identity;
        boneReach = null;
        if (renderer.Shape != MeshShape.Custom)
        {
            mesh = _shapes[(int)renderer.Shape];
            shapeBase = _shapeBase[(int)renderer.Shape];
            radius = UnitShapeRadius;
            return true;
        }
        radius = 0f;
        mesh = default;
        if (data == null) return false;
        if (!_custom.TryGetValue(data, out var entry))
        {
            var problem = MeshUpload.Problem(data);
            if (problem != null) _log.Error($"Cannot draw {renderer}: {problem}.");
            else
            {
                entry.Mesh = MeshUpload.Upload(data);
                entry.Radius = Reach(data.Positions);
                if (data.Skin != null) entry.BoneReach = SkinBounds.Reach(data);
            }
            entry.Valid = problem == null;
        }
        entry.LastUsed = _frame;
        _custom[data] = entry;
        mesh = entry.Mesh;
        radius = entry.Radius;
        boneReach = entry.BoneReach;
        return entry.Valid;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames != 0) return;
        foreach (var (data, entry) in _custom)
        {
            if (_frame - entry.LastUsed < ReleaseAfterFrames) continue;
            if (entry.Valid) Raylib.UnloadMesh(entry.Mesh);
            _custom.Remove(data);
        }
    }

    /// <summary>The meshes made in code: what raylib keeps of them in memory, and their GPU buffers.</summary>
    public unsafe (int Count, long CpuBytes, long GpuBytes) MemoryInUse()
    {
        long cpu = 0, gpu = 0;
        foreach (var entry in _custom.Values)
        {
            if (!entry.Valid) continue;
            var mesh = entry.Mesh;
            // Positions and normals (3 floats), uvs (2 floats), 16-bit indices; a skin's 4 bone ids (bytes)
            // and 4 weights per vertex.
            long bytes = (long)mesh.VertexCount * 8 * sizeof(float) + (long)mesh.TriangleCount * 3 * sizeof(ushort);
            if (mesh.BoneIds != null) bytes += (long)mesh.VertexCount * MeshSkin.Influences * (1 + sizeof(float));
            gpu += bytes;
            if (mesh.Vertices != null) cpu += bytes;
        }
        return (_custom.Count, cpu, gpu);
    }

    public void Dispose()
    {
        foreach (var mesh in _shapes) Raylib.UnloadMesh(mesh);
        foreach (var entry in _custom.Values)
            if (entry.Valid) Raylib.UnloadMesh(entry.Mesh);
        _custom.Clear();
    }

    private static float Reach(Vector3[] positions)
    {
        float squared = 0f;
        foreach (var p in positions) squared = MathF.Max(squared, p.LengthSquared());
        return MathF.Sqrt(squared);
    }

    private struct Entry
    {
        public Rl.Mesh Mesh;
        public bool Valid;
        public long LastUsed;
        public float Radius;
        public float[]? BoneReach;
    }
}
