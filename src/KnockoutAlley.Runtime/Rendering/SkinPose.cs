using System.Numerics;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// The skinning arithmetic, once for the GPU's uniforms and the CPU's checks: each bone's matrix takes a
/// vertex from the mesh as built to where the bone now carries it, in the mesh's own space.
/// </summary>
public static class SkinPose
{
    /// <summary>
    /// Fills one matrix per bone of the renderer's skin; false when the renderer is not skinned or its
    /// bones do not match its mesh.
    /// </summary>
    public static bool BoneMatrices(MeshRenderer renderer, Span<Matrix4x4> into)
    {
        var skin = renderer.Custom?.Skin;
        var bones = renderer.Bones;
        if (skin == null || bones == null || bones.Length != skin.BoneCount || into.Length < bones.Length) return false;
        if (!Matrix4x4.Invert(renderer.MeshToWorld, out var worldToMesh)) return false;
        for (int i = 0; i < bones.Length; i++)
            into[i] = skin.InverseBindPoses[i] * bones[i].LocalToWorld * worldToMesh;
        return true;
    }

    /// <summary>A skinned renderer's vertices and normals where its bones now carry them, in its mesh's own space.</summary>
    /// <exception cref="ArgumentException">when the renderer is not skinned</exception>
    public static (Vector3[] Positions, Vector3[] Normals) Posed(MeshRenderer renderer)
    {
        var mesh = renderer.Custom;
        var bones = new Matrix4x4[renderer.Bones?.Length ?? 0];
        if (mesh == null || !BoneMatrices(renderer, bones)) throw new ArgumentException($"{renderer} is not a skinned renderer");
        var positions = new Vector3[mesh.Positions.Length];
        var normals = new Vector3[mesh.Positions.Length];
        Apply(mesh, bones, positions, normals);
        return (positions, normals);
    }

    /// <summary>The mesh's vertices and normals moved by the given bone matrices (in mesh space).</summary>
    public static void Apply(MeshData mesh, ReadOnlySpan<Matrix4x4> bones, Span<Vector3> positions, Span<Vector3> normals)
    {
        var skin = mesh.Skin ?? throw new ArgumentException($"mesh '{mesh.Name}' has no skin");
        for (int v = 0; v < mesh.Positions.Length; v++)
        {
            var p = Vector3.Zero;
            var n = Vector3.Zero;
            for (int k = 0; k < MeshSkin.Influences; k++)
            {
                float weight = skin.BoneWeights[v * MeshSkin.Influences + k];
                if (weight == 0f) continue;
                var matrix = bones[skin.BoneIds[v * MeshSkin.Influences + k]];
                p += weight * Vector3.Transform(mesh.Positions[v], matrix);
                if (mesh.Normals.Length > v) n += weight * Vector3.TransformNormal(mesh.Normals[v], matrix);
            }
            positions[v] = p;
            if (normals.Length > v) normals[v] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
    }
}
