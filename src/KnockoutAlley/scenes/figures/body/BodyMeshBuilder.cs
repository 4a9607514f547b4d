using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Builds one body: the field polygonised in the modelling pose, weighted to the joints, cut into pieces
/// along the creases between the joints' flesh (and across the thighs where shorts end), each piece with
/// its pictures' coordinates and its own skin, placed in its joint's frame.
/// </summary>
public static class BodyMeshBuilder
{
    /// <summary>The grid step of the polygonising: a few thousand vertices a body.</summary>
    public const float Cell = 0.03f;
    /// <summary>The grid step of the lighter body drawn while a fighter is small on screen.</summary>
    public const float FarCell = 0.06f;
    /// <summary>How far down the thigh the shorts reach, as a fraction of it.</summary>
    public const float ShortsLength = 0.42f;

    public static BodyMesh Build(BodyBuild build, bool trousers, float cell = Cell)
    {
        var skeleton = new BodySkeleton(build.Bulk);
        var field = new BodyField(build, skeleton);
        var (min, max) = field.Extent(2f * cell);
        var (positions, triangles) = SurfaceNets.Build(field.Distance, min, max, cell);
        var normals = new List<Vector3>(positions.Count);
        var weights = new List<JointWeights>(positions.Count);
        Span<float> distances = stackalloc float[BodySkeleton.Names.Length];
        foreach (var p in positions)
        {
            normals.Add(field.Normal(p));
            field.JointDistances(p, distances);
            weights.Add(JointWeights.FromDistances(distances));
        }
        int bodyVertices = positions.Count;

        var cutter = new SurfaceCutter(positions, normals, weights, triangles);
        var regions = Cut(cutter, field, skeleton, trousers);
        var uvs = new BodyUvs(build, skeleton);
        var pieces = new List<BodyPiece>();
        for (int r = 0; r < regions.Count; r++)
        {
            var piece = BodyPieceMaker.Make(cutter, skeleton, uvs, r, regions[r]);
            if (piece != null) pieces.Add(piece);
        }
        return new BodyMesh(skeleton, uvs, cutter, regions, pieces, bodyVertices);
    }

    /// <summary>The cuts from the whole body down to one piece per joint (two on a thigh in shorts).</summary>
    private static List<(string Joint, BodyRegion Region)> Cut(SurfaceCutter cutter, BodyField field, BodySkeleton skeleton, bool trousers)
    {
        var regions = new List<(string Joint, BodyRegion Region)> { ("Hips", BodyRegion.Hips) };
        var fleshed = field.Shapes.Where(s => !s.WeighsOnly).Select(s => BodySkeleton.Names[s.Joint]).Distinct().ToArray();
        // Each cut runs where the flesh of the joints taken and of all the others is equally near: the crease.
        int Separate(int from, string[] take, string joint, BodyRegion region)
        {
            var kept = Flesh(field, fleshed.Except(take));
            var taken = Flesh(field, take);
            regions.Add((joint, region));
            cutter.Cut(from, regions.Count - 1, p => Nearest(kept, p) - Nearest(taken, p));
            return regions.Count - 1;
        }

        foreach (var (side, _) in BodySkeleton.Sides)
        {
            int arm = Separate(0, ["UpperArm" + side, "Forearm" + side, "Hand" + side], "UpperArm" + side, BodyRegion.Arm);
            Separate(arm, ["Hand" + side], "Hand" + side, BodyRegion.Hand);
            Separate(arm, ["Forearm" + side], "Forearm" + side, BodyRegion.Arm);

            int leg = Separate(0, ["Thigh" + side, "Shin" + side, "Foot" + side], "Thigh" + side, trousers ? BodyRegion.Leg : BodyRegion.Shorts);
            Separate(leg, ["Foot" + side], "Foot" + side, BodyRegion.Foot);
            Separate(leg, ["Shin" + side], "Shin" + side, BodyRegion.Leg);
            if (trousers) continue;
            var hip = skeleton.BindPosition("Thigh" + side);
            var down = skeleton.BindPosition("Shin" + side) - hip;
            regions.Add(("Thigh" + side, BodyRegion.Leg));
            cutter.Cut(leg, regions.Count - 1, p => Vector3.Dot(p - hip, down) / down.LengthSquared() - ShortsLength, smooth: false);
        }
        Separate(0, ["Neck"], "Neck", BodyRegion.Neck);
        Separate(0, ["Chest"], "Chest", BodyRegion.Torso);
        Separate(0, ["Spine"], "Spine", BodyRegion.Torso);
        return regions;
    }

    private static BodyShape[] Flesh(BodyField field, IEnumerable<string> joints)
    {
        var wanted = joints.Select(BodySkeleton.IndexOf).ToHashSet();
        return field.Shapes.Where(s => !s.WeighsOnly && wanted.Contains(s.Joint)).ToArray();
    }

    private static float Nearest(BodyShape[] shapes, Vector3 p)
    {
        float d = float.PositiveInfinity;
        foreach (var shape in shapes) d = MathF.Min(d, shape.Distance(p));
        return d;
    }
}
