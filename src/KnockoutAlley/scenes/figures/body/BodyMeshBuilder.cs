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
    /// <summary>How far down the thigh the shorts reach, as a fraction of it.</summary>
    public const float ShortsLength = 0.42f;

    public static BodyMesh Build(BodyBuild build, bool trousers)
    {
        var skeleton = new BodySkeleton(build.Bulk);
        var field = new BodyField(build, skeleton);
        var (min, max) = field.Extent(2f * Cell);
        var (positions, triangles) = SurfaceNets.Build(field.Distance, min, max, Cell);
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
            var piece = Piece(cutter, skeleton, uvs, r, regions[r]);
            if (piece != null) pieces.Add(piece);
        }
        return new BodyMesh(skeleton, pieces, cutter.Positions, cutter.Weights, bodyVertices);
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
            cutter.Cut(leg, regions.Count - 1, p => Vector3.Dot(p - hip, down) / down.LengthSquared() - ShortsLength);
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

    /// <summary>The triangles of one region as a mesh in its joint's frame, with a seam where its pictures wrap round.</summary>
    private static BodyPiece? Piece(SurfaceCutter cutter, BodySkeleton skeleton, BodyUvs uvs, int region, (string Joint, BodyRegion Region) what)
    {
        string side = what.Joint[^1..];
        bool wraps = BodyUvs.Wraps(what.Region);
        var local = new Dictionary<(int, bool), int>();
        var source = new List<int>();
        var uv = new List<Vector2>();
        var indices = new List<ushort>();
        Span<Vector2> corner = stackalloc Vector2[3];
        for (int t = 0; t < cutter.Regions.Count; t++)
        {
            if (cutter.Regions[t] != region) continue;
            for (int k = 0; k < 3; k++) corner[k] = uvs.At(cutter.Positions[cutter.Triangles[3 * t + k]], what.Region, side);
            float lowest = MathF.Min(corner[0].X, MathF.Min(corner[1].X, corner[2].X));
            float highest = MathF.Max(corner[0].X, MathF.Max(corner[1].X, corner[2].X));
            bool across = wraps && highest - lowest > 0.5f;
            for (int k = 0; k < 3; k++)
            {
                int v = cutter.Triangles[3 * t + k];
                bool shifted = across && corner[k].X < 0.5f;
                if (!local.TryGetValue((v, shifted), out int index))
                {
                    index = source.Count;
                    local[(v, shifted)] = index;
                    source.Add(v);
                    uv.Add(shifted ? corner[k] + Vector2.UnitX : corner[k]);
                }
                indices.Add((ushort)index);
            }
        }
        if (indices.Count == 0) return null;

        var bones = source.SelectMany(v => Enumerable.Range(0, JointWeights.Count).Where(k => cutter.Weights[v].Weight(k) > 0f).Select(k => cutter.Weights[v].Joint(k)))
            .Distinct().Order().ToArray();
        var boneSlot = bones.Select((joint, slot) => (joint, slot)).ToDictionary(p => p.joint, p => (byte)p.slot);
        var host = skeleton.Bind(BodySkeleton.IndexOf(what.Joint));
        Matrix4x4.Invert(host, out var toHost);
        var positions = new Vector3[source.Count];
        var normals = new Vector3[source.Count];
        var ids = new byte[source.Count * JointWeights.Count];
        var weights = new float[source.Count * JointWeights.Count];
        for (int i = 0; i < source.Count; i++)
        {
            int v = source[i];
            positions[i] = Vector3.Transform(cutter.Positions[v], toHost);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(cutter.Normals[v], toHost));
            var w = cutter.Weights[v];
            for (int k = 0; k < JointWeights.Count; k++)
            {
                float weight = w.Weight(k);
                ids[i * JointWeights.Count + k] = weight > 0f ? boneSlot[w.Joint(k)] : (byte)0;
                weights[i * JointWeights.Count + k] = weight;
            }
        }
        var inverseBinds = bones.Select(b =>
        {
            Matrix4x4.Invert(skeleton.Bind(b), out var toBone);
            return host * toBone;
        }).ToArray();
        var mesh = new MeshData(what.Joint + what.Region, positions, normals, uv.ToArray(), indices.ToArray())
        {
            Skin = new MeshSkin(ids, weights, inverseBinds),
        };
        return new BodyPiece(what.Joint, what.Region, mesh, bones.Select(b => BodySkeleton.Names[b]).ToArray(), source.ToArray());
    }
}
