using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>Turns a mesh made in code into a raylib mesh on the GPU.</summary>
internal static class MeshUpload
{
    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    public static string? Problem(MeshData data)
    {
        int count = data.Positions.Length;
        if (count == 0) return $"mesh '{data.Name}' has no vertices";
        if (count > ushort.MaxValue + 1) return $"mesh '{data.Name}' has {count} vertices; 16-bit indices reach {ushort.MaxValue + 1}";
        if (data.Indices.Length == 0 || data.Indices.Length % 3 != 0) return $"mesh '{data.Name}' has {data.Indices.Length} indices, not a positive multiple of 3";
        foreach (var index in data.Indices)
            if (index >= count) return $"mesh '{data.Name}' has index {index} past its {count} vertices";
        if (data.Normals.Length != 0 && data.Normals.Length != count) return $"mesh '{data.Name}' has {data.Normals.Length} normals for {count} vertices";
        if (data.Uvs.Length != 0 && data.Uvs.Length != count) return $"mesh '{data.Name}' has {data.Uvs.Length} uvs for {count} vertices";
        return data.Skin is { } skin ? SkinProblem(data.Name, skin, count) : null;
    }

    private static string? SkinProblem(string name, MeshSkin skin, int count)
    {
        if (skin.VertexCount != count) return $"mesh '{name}' has bone weights for {skin.VertexCount} vertices, not {count}";
        // A bone id past the shader's array reads whatever lies beyond it.
        foreach (var id in skin.BoneIds)
            if (id >= skin.BoneCount) return $"mesh '{name}' has bone id {id} past its {skin.BoneCount} bones";
        return null;
    }

    /// <summary>
    /// Uploads a mesh that passed <see cref="Problem"/>; missing normals are made from the faces. A skin's
    /// bone ids and weights go to raylib's bone attributes, which the scene shader reads.
    /// </summary>
    public static unsafe Rl.Mesh Upload(MeshData data)
    {
        int count = data.Positions.Length;
        var mesh = new Rl.Mesh(count, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var normals = data.Normals.Length == count ? data.Normals : FaceNormals(data);
        var vertexSpan = mesh.VerticesAs<Vector3>();
        var normalSpan = mesh.NormalsAs<Vector3>();
        var uvSpan = mesh.TexCoordsAs<Vector2>();
        data.Positions.CopyTo(vertexSpan);
        normals.CopyTo(normalSpan);
        if (data.Uvs.Length == count) data.Uvs.CopyTo(uvSpan);
        else uvSpan.Clear();
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (data.Skin is { } skin)
        {
            // raylib's own allocator, so UnloadMesh frees them with the rest.
            mesh.BoneIds = (byte*)Raylib.MemAlloc((uint)skin.BoneIds.Length);
            mesh.BoneWeights = (float*)Raylib.MemAlloc((uint)(skin.BoneWeights.Length * sizeof(float)));
            skin.BoneIds.CopyTo(new Span<byte>(mesh.BoneIds, skin.BoneIds.Length));
            skin.BoneWeights.CopyTo(new Span<float>(mesh.BoneWeights, skin.BoneWeights.Length));
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Vector3[] FaceNormals(MeshData data)
    {
        var normals = new Vector3[data.Positions.Length];
        var p = data.Positions;
        var idx = data.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var n = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            normals[idx[i]] += n;
            normals[idx[i + 1]] += n;
            normals[idx[i + 2]] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
