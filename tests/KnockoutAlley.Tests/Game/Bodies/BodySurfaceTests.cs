/*
 * Checks the built body meshes as data, with no figure or pose involved. One theory proves that
 * the pieces of the full and the lighter body join into a closed surface, by mapping each piece's
 * vertices back to the shared body surface through its Source array. The other checks the skin
 * weights of the full body's pieces.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Bodies;

public class BodySurfaceTests
{
    /// <summary>
    /// Brought back to the body's own space, the pieces' vertices sit exactly on the body vertices they
    /// copy, and together their triangles close the body: every edge is shared by two triangles that run
    /// along it in opposite directions, seams between pieces included.
    /// </summary>
    public static TheoryData<string, bool> NamesAndDetails()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (name, _) in BodyFixture.Looks)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    /// <param name="far">the lighter body drawn while the fighter is small on screen</param>
    [Theory]
    [MemberData(nameof(NamesAndDetails))]
    public void The_pieces_of_every_body_meet_without_a_gap_and_close_it(string kind, bool far)
    {
        var body = far ? BodyMeshes.FarFor(BodyFixture.LookOf(kind)) : BodyMeshes.For(BodyFixture.LookOf(kind));
        // Counts directed edges, keyed by body vertex and not by piece vertex, so the copies of a
        // seam vertex held by two pieces count as one.
        var edges = new Dictionary<(int From, int To), int>();
        foreach (var piece in body.Pieces)
        {
            var host = body.Skeleton.Bind(BodySkeleton.IndexOf(piece.Joint));
            var mesh = piece.Mesh;
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var back = Vector3.Transform(mesh.Positions[i], host);
                Assert.True(Vector3.Distance(back, body.Surface.Positions[piece.Source[i]]) < 1e-4f, $"{kind} {mesh.Name}: vertex {i} is off its place");
            }
            for (int t = 0; t < mesh.Indices.Length; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    // The modulo closes the triangle: body vertices 5, 8, 9 give the edges 5-8,
                    // 8-9 and 9-5. The neighbour across the first must then run 8-5.
                    var edge = (piece.Source[mesh.Indices[t + k]], piece.Source[mesh.Indices[t + (k + 1) % 3]]);
                    edges[edge] = edges.GetValueOrDefault(edge) + 1;
                }
        }
        // An empty or nearly empty body would pass the loop below without testing much, so a
        // minimum is required first.
        Assert.True(edges.Count > 1000, $"{kind}: only {edges.Count} edges");
        foreach (var ((from, to), count) in edges)
        {
            // A count of two means that two triangles run the same way along the edge, so one is
            // wound backwards or repeated.
            Assert.True(count == 1, $"{kind}: edge {from}-{to} runs {count} times the same way");
            Assert.True(edges.ContainsKey((to, from)), $"{kind}: edge {from}-{to} is open");
        }
    }

    [Theory]
    [MemberData(nameof(BodyFixture.Names), MemberType = typeof(BodyFixture))]
    public void Every_vertex_is_held_by_up_to_four_of_its_pieces_bones_with_weights_that_sum_to_one(string kind)
    {
        foreach (var piece in BodyMeshes.For(BodyFixture.LookOf(kind)).Pieces)
        {
            var skin = piece.Mesh.Skin!;
            Assert.Equal(piece.Mesh.Positions.Length, skin.VertexCount);
            // Bone ids index the piece's own Bones list, not the whole skeleton, so the two
            // lengths must agree.
            Assert.Equal(piece.Bones.Length, skin.BoneCount);
            for (int v = 0; v < skin.VertexCount; v++)
            {
                float sum = 0f;
                for (int k = 0; k < MeshSkin.Influences; k++)
                {
                    float weight = skin.BoneWeights[v * MeshSkin.Influences + k];
                    Assert.True(weight >= 0f, $"{kind} {piece.Mesh.Name}: vertex {v} has a negative weight");
                    // A slot with zero weight adds nothing to the vertex, so its id is not
                    // checked.
                    Assert.True(weight == 0f || skin.BoneIds[v * MeshSkin.Influences + k] < skin.BoneCount, $"{kind} {piece.Mesh.Name}: vertex {v} names a bone it lacks");
                    sum += weight;
                }
                Assert.True(MathF.Abs(sum - 1f) < 1e-5f, $"{kind} {piece.Mesh.Name}: vertex {v}'s weights sum to {sum}");
            }
        }
    }
}
