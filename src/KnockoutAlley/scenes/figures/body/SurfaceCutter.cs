using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// A skinned surface whose triangles are sorted into regions by cuts. A cut splits each triangle of one
/// region along the zero line of a function over the surface and moves the part where it is positive to
/// another region; a new vertex on a cut edge is made once and shared by both sides, so the regions meet
/// without a gap.
/// </summary>
public sealed class SurfaceCutter
{
    public readonly List<Vector3> Positions;
    public readonly List<Vector3> Normals;
    public readonly List<JointWeights> Weights;
    public readonly List<int> Triangles;
    /// <summary>The region of each triangle.</summary>
    public readonly List<int> Regions;

    public SurfaceCutter(List<Vector3> positions, List<Vector3> normals, List<JointWeights> weights, List<int> triangles)
    {
        Positions = positions;
        Normals = normals;
        Weights = weights;
        Triangles = triangles;
        Regions = Enumerable.Repeat(0, triangles.Count / 3).ToList();
    }

    /// <summary>A copy to cut further, leaving this one as it is.</summary>
    public SurfaceCutter Copy()
    {
        var copy = new SurfaceCutter(new(Positions), new(Normals), new(Weights), new(Triangles));
        copy.Regions.Clear();
        copy.Regions.AddRange(Regions);
        return copy;
    }

    /// <summary>
    /// Moves the part of region <paramref name="from"/> where <paramref name="side"/> is positive to region
    /// <paramref name="to"/>. The function is evened out over the surface first, so no speck of one region
    /// is left inside another where the two are near to equal.
    /// </summary>
    /// <param name="smooth">false for a function already smooth over the surface, such as a plane's distance</param>
    public void Cut(int from, int to, Func<Vector3, float> side, bool smooth = true)
    {
        var values = Smoothed(from, side, smooth ? SmoothingPasses : 0);
        var splits = new Dictionary<(int, int), int>();
        int count = Regions.Count;
        for (int t = 0; t < count; t++)
        {
            if (Regions[t] != from) continue;
            int a = Triangles[3 * t], b = Triangles[3 * t + 1], c = Triangles[3 * t + 2];
            bool pa = values[a] > 0f, pb = values[b] > 0f, pc = values[c] > 0f;
            if (pa == pb && pb == pc)
            {
                if (pa) Regions[t] = to;
                continue;
            }
            // Turn the triangle so that its first corner is the one alone on its side.
            if (pb != pa && pb != pc) (a, b, c, pa) = (b, c, a, pb);
            else if (pc != pa && pc != pb) (a, b, c, pa) = (c, a, b, pc);
            int ab = Split(splits, a, b, values[a], values[b]);
            int ca = Split(splits, c, a, values[c], values[a]);
            int lone = pa ? to : from, pair = pa ? from : to;
            Set(t, a, ab, ca, lone);
            Add(ab, b, c, pair);
            Add(ab, c, ca, pair);
        }
        Mend(splits, from, to);
    }

    /// <summary>The function at every vertex of the region, averaged a few times with its neighbours.</summary>
    private Dictionary<int, float> Smoothed(int region, Func<Vector3, float> side, int passes)
    {
        var neighbours = new Dictionary<int, HashSet<int>>();
        for (int t = 0; t < Regions.Count; t++)
        {
            if (Regions[t] != region) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = Triangles[3 * t + k];
                if (!neighbours.TryGetValue(v, out var around)) neighbours[v] = around = new HashSet<int>();
                around.Add(Triangles[3 * t + (k + 1) % 3]);
                around.Add(Triangles[3 * t + (k + 2) % 3]);
            }
        }
        var order = neighbours.Keys.Order().ToArray();
        var values = order.ToDictionary(v => v, v => side(Positions[v]));
        for (int pass = 0; pass < passes; pass++)
        {
            var next = new Dictionary<int, float>(values.Count);
            foreach (var v in order)
            {
                float sum = 0f;
                foreach (var n in neighbours[v]) sum += values[n];
                next[v] = 0.5f * values[v] + 0.5f * sum / neighbours[v].Count;
            }
            values = next;
        }
        return values;
    }

    private const int SmoothingPasses = 8;

    /// <summary>Splits the triangles of other regions that share a cut edge too, so no edge ends on the middle of another.</summary>
    private void Mend(Dictionary<(int, int), int> splits, int from, int to)
    {
        if (splits.Count == 0) return;
        for (int t = 0; t < Regions.Count; t++)
        {
            if (Regions[t] == from || Regions[t] == to) continue;
            for (int k = 0; k < 3; k++)
            {
                int a = Triangles[3 * t + k], b = Triangles[3 * t + (k + 1) % 3], c = Triangles[3 * t + (k + 2) % 3];
                if (!splits.TryGetValue(a < b ? (a, b) : (b, a), out int m)) continue;
                Set(t, a, m, c, Regions[t]);
                Add(m, b, c, Regions[t]);
                // This triangle changed: look at its edges again.
                k = -1;
            }
        }
    }

    private int Split(Dictionary<(int, int), int> splits, int i, int j, float fi, float fj)
    {
        var key = i < j ? (i, j) : (j, i);
        if (splits.TryGetValue(key, out int made)) return made;
        // Interpolate from the lower index, so both triangles on the edge get the very same vertex.
        if (i > j) (i, j, fi, fj) = (j, i, fj, fi);
        float t = fi / (fi - fj);
        Positions.Add(Vector3.Lerp(Positions[i], Positions[j], t));
        var n = Vector3.Lerp(Normals[i], Normals[j], t);
        Normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Normals[i]);
        Weights.Add(JointWeights.Between(Weights[i], Weights[j], t));
        splits[key] = Positions.Count - 1;
        return Positions.Count - 1;
    }

    private void Set(int t, int a, int b, int c, int region)
    {
        Triangles[3 * t] = a;
        Triangles[3 * t + 1] = b;
        Triangles[3 * t + 2] = c;
        Regions[t] = region;
    }

    private void Add(int a, int b, int c, int region)
    {
        Triangles.AddRange([a, b, c]);
        Regions.Add(region);
    }
}
