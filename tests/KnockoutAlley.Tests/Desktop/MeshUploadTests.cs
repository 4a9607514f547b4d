/*
 * Feeds small meshes, sound and faulty, to the check that runs ahead of upload, and compares the
 * complaint it returns. A null expectation means the mesh must pass; otherwise the text need only
 * appear within the message. Each faulty row breaks one rule on the same three-vertex triangle.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class MeshUploadTests
{
    private static readonly Vector3[] Triangle = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];

    public static TheoryData<MeshData, string?> Meshes => new()
    {
        { new MeshData("Ok", Triangle, [], [], [0, 1, 2]), null },
        { new MeshData("Lit", Triangle, [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]), null },
        { new MeshData("Empty", [], [], [], []), "no vertices" },
        { new MeshData("Loose", Triangle, [], [], [0, 1]), "2 indices" },
        { new MeshData("Past", Triangle, [], [], [0, 1, 3]), "index 3 past its 3 vertices" },
        { new MeshData("Normals", Triangle, [Vector3.UnitZ], [], [0, 1, 2]), "1 normals for 3 vertices" },
        { new MeshData("Uvs", Triangle, [], [Vector2.Zero, Vector2.One], [0, 1, 2]), "2 uvs for 3 vertices" },
        { Skinned("Skinned", [0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0]), null },
        { Skinned("Short skin", [0, 0, 0, 0, 1, 0, 0, 0]), "bone weights for 2 vertices, not 3" },
        { Skinned("Stray bone", [0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 2, 0]), "bone id 2 past its 2 bones" },
    };

    /// <summary>
    /// Four ids belong to each vertex, so 8 ids cover only 2 vertices. "Stray bone" puts id 2 in a
    /// slot of weight 0, so unweighted slots are checked too.
    /// </summary>
    private static MeshData Skinned(string name, byte[] ids)
    {
        var weights = new float[ids.Length];
        // Full weight goes on each vertex's first slot.
        for (int i = 0; i < weights.Length; i += MeshSkin.Influences) weights[i] = 1f;
        return new MeshData(name, Triangle, [], [], [0, 1, 2]) { Skin = new MeshSkin(ids, weights, [Matrix4x4.Identity, Matrix4x4.Identity]) };
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_mesh_made_in_code_is_checked_before_it_reaches_the_gpu(MeshData mesh, string? problem)
    {
        var found = MeshUpload.Problem(mesh);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
