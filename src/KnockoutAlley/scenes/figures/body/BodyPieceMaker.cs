/*
 * Collects the triangles a `SurfaceCutter` has marked with one region and rebuilds them as a
 * self-contained skinned mesh. A first pass numbers the vertices those triangles use and gives
 * them picture coordinates; a second moves them from model space into the joint's frame and
 * rewrites their weights against a short bone list. The `source` list links the two, since a
 * vertex's place in it is its number in the piece. The cutter is only read, so its cuts must be
 * done beforehand.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>Turns one region of a cut surface into a drawable skinned piece.</summary>
public static class BodyPieceMaker
{
    /// <summary>The triangles of one region as a mesh in its joint's frame, with a seam where its pictures wrap round.</summary>
    /// <param name="inflate">how far out along its normals the piece is laid, for clothes over the skin</param>
    public static BodyPiece? Make(SurfaceCutter cutter, BodySkeleton skeleton, BodyUvs uvs, int region, (string Joint, BodyRegion Region) what, float inflate = 0f, string? name = null)
    {
        // Only arm and hand coordinates use this letter; for "Chest" it is a meaningless "t".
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
            // A triangle over the seam has corners at both ends of the picture: u of 0.95, 0.98
            // and 0.03 spans 0.95, so 0.03 becomes 1.03 and the picture isn't squeezed backwards
            // across it.
            bool across = wraps && highest - lowest > 0.5f;
            for (int k = 0; k < 3; k++)
            {
                int v = cutter.Triangles[3 * t + k];
                bool shifted = across && corner[k].X < 0.5f;
                // A seam vertex can be needed at both u and u + 1, so each version gets its own
                // entry.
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

        // Unused weight slots name joint 0, so only positive weights count here, or the hips could
        // join every piece.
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
            positions[i] = Vector3.Transform(cutter.Positions[v] + cutter.Normals[v] * inflate, toHost);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(cutter.Normals[v], toHost));
            var w = cutter.Weights[v];
            for (int k = 0; k < JointWeights.Count; k++)
            {
                float weight = w.Weight(k);
                // A weightless joint may be missing from `boneSlot`, where looking it up would
                // throw.
                ids[i * JointWeights.Count + k] = weight > 0f ? boneSlot[w.Joint(k)] : (byte)0;
                weights[i * JointWeights.Count + k] = weight;
            }
        }
        // Vertices are stored in the host joint's frame, so each matrix goes through model space
        // first and then into the bone's frame.
        var inverseBinds = bones.Select(b =>
        {
            Matrix4x4.Invert(skeleton.Bind(b), out var toBone);
            return host * toBone;
        }).ToArray();
        var mesh = new MeshData(name ?? what.Joint + what.Region, positions, normals, uv.ToArray(), indices.ToArray())
        {
            Skin = new MeshSkin(ids, weights, inverseBinds),
        };
        return new BodyPiece(what.Joint, what.Region, mesh, bones.Select(b => BodySkeleton.Names[b]).ToArray(), source.ToArray());
    }
}
