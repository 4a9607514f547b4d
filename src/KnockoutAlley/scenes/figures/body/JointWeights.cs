namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>Up to four joints that move one vertex, with weights that sum to 1.</summary>
public struct JointWeights
{
    public const int Count = 4;
    /// <summary>How fast a joint's hold fades with the distance from its own flesh, in metres.</summary>
    public const float Falloff = 0.022f;

    public int J0, J1, J2, J3;
    public float W0, W1, W2, W3;

    public readonly int Joint(int k) => k switch { 0 => J0, 1 => J1, 2 => J2, _ => J3 };
    public readonly float Weight(int k) => k switch { 0 => W0, 1 => W1, 2 => W2, _ => W3 };

    /// <summary>
    /// Weights from each joint's distance to the vertex: the nearest flesh holds it most, and the flesh of a
    /// neighbour a few centimetres off still pulls, so a bend spreads over the joint instead of creasing.
    /// </summary>
    public static JointWeights FromDistances(ReadOnlySpan<float> distances)
    {
        float nearest = float.PositiveInfinity;
        foreach (var d in distances) nearest = MathF.Min(nearest, d);
        Span<(int Joint, float Weight)> best = stackalloc (int, float)[Count];
        best.Fill((0, 0f));
        for (int j = 0; j < distances.Length; j++)
        {
            if (float.IsPositiveInfinity(distances[j])) continue;
            float w = MathF.Exp(-(distances[j] - nearest) / Falloff);
            if (w < 0.01f) continue;
            Insert(best, j, w);
        }
        return Normalised(best);
    }

    /// <summary>The weights of a point between two vertices, a fraction t of the way from a to b.</summary>
    public static JointWeights Between(in JointWeights a, in JointWeights b, float t)
    {
        Span<(int Joint, float Weight)> best = stackalloc (int, float)[Count];
        best.Fill((0, 0f));
        Span<(int Joint, float Weight)> all = stackalloc (int, float)[2 * Count];
        int n = 0;
        for (int k = 0; k < Count; k++)
        {
            Add(all, ref n, a.Joint(k), a.Weight(k) * (1f - t));
            Add(all, ref n, b.Joint(k), b.Weight(k) * t);
        }
        for (int i = 0; i < n; i++) Insert(best, all[i].Joint, all[i].Weight);
        return Normalised(best);
    }

    private static void Add(Span<(int Joint, float Weight)> all, ref int n, int joint, float weight)
    {
        if (weight <= 0f) return;
        for (int i = 0; i < n; i++)
            if (all[i].Joint == joint)
            {
                all[i].Weight += weight;
                return;
            }
        all[n++] = (joint, weight);
    }

    /// <summary>Keeps the heaviest, by weight then by joint so ties always fall the same way.</summary>
    private static void Insert(Span<(int Joint, float Weight)> best, int joint, float weight)
    {
        int at = best.Length;
        while (at > 0 && (weight > best[at - 1].Weight || (weight == best[at - 1].Weight && joint < best[at - 1].Joint))) at--;
        if (at == best.Length) return;
        for (int i = best.Length - 1; i > at; i--) best[i] = best[i - 1];
        best[at] = (joint, weight);
    }

    private static JointWeights Normalised(ReadOnlySpan<(int Joint, float Weight)> best)
    {
        float sum = 0f;
        foreach (var (_, w) in best) sum += w;
        var r = new JointWeights
        {
            J0 = best[0].Joint,
            J1 = best[1].Joint,
            J2 = best[2].Joint,
            J3 = best[3].Joint,
            W0 = best[0].Weight / sum,
            W1 = best[1].Weight / sum,
            W2 = best[2].Weight / sum,
        };
        // The last weight takes what rounding left, so the four sum to 1.
        r.W3 = best[3].Weight > 0f ? 1f - r.W0 - r.W1 - r.W2 : 0f;
        if (best[3].Weight <= 0f) r.W0 = 1f - r.W1 - r.W2;
        return r;
    }
}
