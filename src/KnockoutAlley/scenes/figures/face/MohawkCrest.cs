using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// The mohawk: a fin of hair standing along the middle of the skull from the hairline over the crown to
/// the back, tallest over the crown, in tufts. Its foot sinks into the skull, so no gap shows.
/// </summary>
public static class MohawkCrest
{
    private const int Stations = 24;
    private const float FromPolar = -40f * MathF.PI / 180f;
    private const float ToPolar = 105f * MathF.PI / 180f;
    private const float HalfWidth = 0.024f;
    private const float Sink = 0.012f;

    // Across the fin: foot, flank, ridge, flank, foot (x, share of the height).
    private static readonly (float X, float Up)[] Section =
        [(-1f, 0f), (-0.75f, 0.55f), (0f, 1f), (0.75f, 0.55f), (1f, 0f)];

    public static MeshData Build(string name, HeadSculpt sculpt)
    {
        var rings = new Vector3[Stations + 1][];
        for (int s = 0; s <= Stations; s++)
        {
            float t = s / (float)Stations;
            // Polar angle measured over the crown toward the back; negative is toward the face.
            float polar = FromPolar + (ToPolar - FromPolar) * t;
            var outward = new Vector3(0f, MathF.Cos(polar), -MathF.Sin(polar));
            var foot = sculpt.Surface(outward) - outward * Sink;
            float tuft = 0.75f + 0.25f * MathF.Cos(t * Stations * MathF.PI / 2f);
            float height = (0.03f + 0.07f * MathF.Sin(t * MathF.PI)) * tuft + Sink;
            float width = HalfWidth * (0.6f + 0.4f * MathF.Sin(t * MathF.PI));
            var ring = new Vector3[Section.Length];
            for (int k = 0; k < Section.Length; k++)
                ring[k] = foot + Vector3.UnitX * (Section[k].X * width) + outward * (Section[k].Up * height);
            rings[s] = ring;
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var p in new[] { a, b, c })
            {
                indices.Add((ushort)positions.Count);
                positions.Add(p);
                normals.Add(normal);
            }
        }

        for (int s = 0; s < Stations; s++)
        {
            var near = rings[s];
            var far = rings[s + 1];
            for (int k = 0; k < Section.Length; k++)
            {
                int next = (k + 1) % Section.Length;
                Triangle(near[k], near[next], far[next]);
                Triangle(near[k], far[next], far[k]);
            }
        }
        Cap(rings[0], facingStart: true);
        Cap(rings[Stations], facingStart: false);

        void Cap(Vector3[] ring, bool facingStart)
        {
            for (int k = 1; k < ring.Length - 1; k++)
                if (facingStart) Triangle(ring[0], ring[k + 1], ring[k]);
                else Triangle(ring[0], ring[k], ring[k + 1]);
        }

        // Faceted on purpose: a hard-edged crest reads as stiffened hair.
        return new MeshData(name, positions.ToArray(), normals.ToArray(), new Vector2[positions.Count], indices.ToArray());
    }
}
