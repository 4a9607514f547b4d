/*
 * Builds solids out of flat-shaded triangles and hands them over as one mesh. Callers chain Lathe,
 * Box and Blade on one instance, then call ToMesh. The shapes break down into Quad and Triangle
 * calls, and Triangle alone writes the four lists, which keeps them in step. Corner order decides
 * which way a face looks: counter-clockwise seen from outside gives an outward normal.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>Collects turned profiles and boxes into one triangle mesh.</summary>
public sealed class MeshSketch(string name)
{
    private const int Sides = 10;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    /// <summary>A solid turned about the z axis: radius at each z, capped at both ends.</summary>
    public MeshSketch Lathe(params (float Z, float Radius)[] profile)
    {
        // Profile points must run in rising z, or the walls and caps face inward. At least one
        // point is needed, since the caps read profile[0].
        for (int ring = 0; ring < profile.Length - 1; ring++)
        {
            var (z0, r0) = profile[ring];
            var (z1, r1) = profile[ring + 1];
            for (int side = 0; side < Sides; side++)
            {
                float a0 = side * MathF.Tau / Sides, a1 = (side + 1) * MathF.Tau / Sides;
                Quad(Rim(a0, r0, z0), Rim(a1, r0, z0), Rim(a1, r1, z1), Rim(a0, r1, z1));
            }
        }
        Cap(profile[0].Z, profile[0].Radius, -1f);
        Cap(profile[^1].Z, profile[^1].Radius, 1f);
        return this;
    }

    public MeshSketch Box(Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        // Takes corner signs of -1 or 1: with size (2, 4, 6), P(1, -1, 1) lies at centre + (1, -2,
        // 3).
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1));
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1));
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        return this;
    }

    /// <summary>A flat blade in the yz plane, from a base of the given width and thickness to a point.</summary>
    public MeshSketch Blade(float fromZ, float toZ, float width, float thickness)
    {
        var tip = new Vector3(0, 0, toZ);
        var top = new Vector3(0, width * 0.5f, fromZ);
        var edge = new Vector3(0, -width * 0.5f, fromZ);
        var left = new Vector3(-thickness * 0.5f, 0, fromZ);
        var right = new Vector3(thickness * 0.5f, 0, fromZ);
        // The sides wind outward only while toZ is greater than fromZ; the base quad then faces
        // away from the tip.
        Triangle(top, left, tip);
        Triangle(left, edge, tip);
        Triangle(edge, right, tip);
        Triangle(right, top, tip);
        Quad(top, right, edge, left);
        return this;
    }

    /// <summary>
    /// ToArray copies the lists, so shapes added later do not change a mesh already made.
    /// </summary>
    public MeshData ToMesh() => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());

    private static Vector3 Rim(float angle, float radius, float z) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, z);

    private void Cap(float z, float radius, float facing)
    {
        // An end of radius 0 already closes to a point and needs no cap.
        if (radius <= 0f) return;
        var centre = new Vector3(0, 0, z);
        for (int side = 0; side < Sides; side++)
        {
            var a = Rim(side * MathF.Tau / Sides, radius, z);
            var b = Rim((side + 1) * MathF.Tau / Sides, radius, z);
            if (facing > 0f) Triangle(centre, a, b);
            else Triangle(centre, b, a);
        }
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // A ring of radius 0 makes two corners coincide and the cross product zero. Normalising
        // that would give NaN, so the zero-area triangle gets UnitY.
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            // Triangles share no vertices, so each keeps its own flat normal; a box takes 36. The
            // 16-bit index limits a sketch to 65,536 vertices.
            _indices.Add((ushort)_positions.Count);
            _positions.Add(p);
            _normals.Add(normal);
            // The texture is projected along y: x = 0.2, z = 0 gives (0.7, 0.5) at any height.
            _uvs.Add(new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
    }
}
