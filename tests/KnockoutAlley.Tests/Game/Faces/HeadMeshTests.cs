using System.Numerics;

namespace KnockoutAlley.Tests.Game.Faces;

[Collection(GameCollection.Name)]
public class HeadMeshTests
{
    public static TheoryData<string> LookNames => HeadProbe.LookNames;

    /// <summary>
    /// Every edge, once its ends are welded by position, borders exactly two triangles that run along it
    /// in opposite directions: no hole, no flap, no face turned inside out. The volume comes out positive
    /// with the outward winding, and each triangle's own normal agrees with its vertices' normals.
    /// </summary>
    private static void AssertClosedAndOutward(MeshData mesh)
    {
        var weld = new Dictionary<(int, int, int), int>();
        int Key(Vector3 p)
        {
            var k = ((int)MathF.Round(p.X * 1e5f), (int)MathF.Round(p.Y * 1e5f), (int)MathF.Round(p.Z * 1e5f));
            if (!weld.TryGetValue(k, out int id)) weld[k] = id = weld.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        float volume = 0f;
        var ix = mesh.Indices;
        Assert.Equal(0, ix.Length % 3);
        for (int i = 0; i < ix.Length; i += 3)
        {
            Vector3 a = mesh.Positions[ix[i]], b = mesh.Positions[ix[i + 1]], c = mesh.Positions[ix[i + 2]];
            var corners = new[] { Key(a), Key(b), Key(c) };
            Assert.True(corners.Distinct().Count() == 3, $"triangle {i / 3} of {mesh.Name} is degenerate");
            for (int k = 0; k < 3; k++)
            {
                var edge = (corners[k], corners[(k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            var face = Vector3.Cross(b - a, c - a);
            var smooth = mesh.Normals[ix[i]] + mesh.Normals[ix[i + 1]] + mesh.Normals[ix[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"triangle {i / 3} of {mesh.Name} faces against its normals");
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"edge {from}-{to} of {mesh.Name} is used {count} times the same way");
            Assert.True(edges.ContainsKey((to, from)), $"edge {from}-{to} of {mesh.Name} is open");
        }
        Assert.True(volume > 0f, $"{mesh.Name} is inside out (volume {volume})");
    }

    [Theory]
    [MemberData(nameof(LookNames))]
    public void Every_head_and_crest_is_one_closed_mesh_turned_outward(string name)
    {
        var kit = FighterHead.KitFor(HeadProbe.Look(name));
        AssertClosedAndOutward(kit.Skull);
        Assert.Equal(kit.Skull.Positions.Length, kit.Skull.Uvs.Length);
        Assert.All(kit.Skull.Normals, n => Assert.Equal(1f, n.Length(), 3));
        if (kit.Crest != null) AssertClosedAndOutward(kit.Crest);
        Assert.Equal(HeadProbe.Look(name).Cut == HairCut.Mohawk, kit.Crest != null);
    }

    /// <summary>
    /// The hats are placed by the old sphere head's numbers: the crown must stay under the cap and the
    /// beanie, the ears inside the hood, and the face must stand out of the hood's opening.
    /// </summary>
    [Theory]
    [InlineData(enemyType._enemy2, "hood")]
    [InlineData(enemyType._enemy3, "cap")]
    [InlineData(enemyType._enemy4, "beanie")]
    public void The_head_keeps_the_fit_of_its_hat(enemyType kind, string hat)
    {
        var world = new World();
        var look = OpponentLooks.For(kind);
        var rig = FighterFigure.Build(world, world.CreateObject("Opponent"), look, boxFists: true);
        var extra = OpponentOutfits.Build(world, rig, kind, look, new Material("Top", Color.White));
        var shell = extra.GetComponentsInChildren<MeshRenderer>().First(r => r.Shape == MeshShape.Sphere);
        var (centre, radii) = (shell.Offset, shell.Size * 0.5f);
        bool Inside(Vector3 p) => ((p - centre) / radii).LengthSquared() < 1f;
        var skull = FighterHead.KitFor(look).Skull.Positions;

        if (hat == "hood")
        {
            var ears = skull.Where(p => MathF.Abs(p.X) > 0.12f).ToArray();
            Assert.NotEmpty(ears);
            Assert.All(ears, p => Assert.True(Inside(p), $"an ear pokes out of the hood at {p}"));
            var face = skull.Where(p => MathF.Abs(p.X) < 0.03f && MathF.Abs(p.Y - FaceFeatures.EyeY) < 0.03f).MaxBy(p => p.Z);
            Assert.False(Inside(face), $"the face at {face} is buried in the hood");
        }
        else
        {
            var crown = skull.Where(p => p.Y > 0.25f).ToArray();
            Assert.NotEmpty(crown);
            Assert.All(crown, p => Assert.True(Inside(p), $"the crown pokes through the {hat} at {p}"));
        }
    }
}
