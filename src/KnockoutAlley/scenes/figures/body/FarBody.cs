using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// The lighter body of a build, drawn while the fighter is small on screen: polygonised on a coarser
/// grid and cut the same way, each piece bent by the bones of its full-detail twin, in the same order,
/// so one renderer can draw either.
/// </summary>
public static class FarBody
{
    private static readonly ConcurrentDictionary<BodyPiece, MeshData> TwinOf = new(ReferenceEqualityComparer.Instance);

    /// <returns>for each piece of <paramref name="full"/>, its lighter twin, or null where the coarse grid left none</returns>
    public static MeshData?[] Pieces(BodyMesh full, BodyMesh far) => Pieces(full.Pieces, far.Pieces);

    /// <summary>Pairs each piece with the lighter piece of the same joint and region, and remembers the pair.</summary>
    public static MeshData?[] Pieces(IReadOnlyList<BodyPiece> full, IReadOnlyList<BodyPiece> far)
    {
        var twins = new MeshData?[full.Count];
        var taken = new bool[far.Count];
        for (int i = 0; i < full.Count; i++)
        {
            var piece = full[i];
            for (int j = 0; j < far.Count; j++)
            {
                if (taken[j] || far[j].Joint != piece.Joint || far[j].Region != piece.Region) continue;
                taken[j] = true;
                twins[i] = TwinOf[piece] = OnBonesOf(far[j], piece);
                break;
            }
        }
        return twins;
    }

    /// <summary>The lighter twin of a body or garment piece, once it has been paired; null when it has none.</summary>
    public static MeshData? Twin(BodyPiece piece) => TwinOf.GetValueOrDefault(piece);

    /// <summary>The lighter piece's weights moved onto its twin's bones; a bone the twin lacks gives its share to the others.</summary>
    private static MeshData OnBonesOf(BodyPiece light, BodyPiece twin)
    {
        var skin = light.Mesh.Skin!;
        var slots = light.Bones.Select(b => Array.IndexOf(twin.Bones, b)).ToArray();
        byte host = (byte)Math.Max(0, Array.IndexOf(twin.Bones, twin.Joint));
        int n = JointWeights.Count;
        var ids = new byte[skin.BoneIds.Length];
        var weights = new float[skin.BoneWeights.Length];
        for (int v = 0; v < skin.VertexCount; v++)
        {
            float sum = 0f;
            for (int k = 0; k < n; k++)
            {
                float weight = skin.BoneWeights[v * n + k];
                int slot = weight > 0f ? slots[skin.BoneIds[v * n + k]] : -1;
                if (slot < 0) continue;
                ids[v * n + k] = (byte)slot;
                weights[v * n + k] = weight;
                sum += weight;
            }
            if (sum <= 0f)
            {
                ids[v * n] = host;
                weights[v * n] = 1f;
                continue;
            }
            for (int k = 0; k < n; k++) weights[v * n + k] /= sum;
        }
        var mesh = light.Mesh;
        return new MeshData(mesh.Name + "Far", mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices)
        {
            Skin = new MeshSkin(ids, weights, twin.Mesh.Skin!.InverseBindPoses),
        };
    }
}
