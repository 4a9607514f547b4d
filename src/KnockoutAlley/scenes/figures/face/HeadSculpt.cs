using System.Numerics;
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// The shape of a fighter's head as a signed distance in the Head joint's space (+z the face, +y up):
/// cranium, jaw, chin, cheekbones, brow, nose and ears blended into one smooth solid, with a layer of
/// short hair when the cut has it. It is star-shaped about <see cref="Centre"/>, so every ray from there
/// meets the surface once: the mesh and the face paint both find their points that way. The distance
/// runs some hundred thousand times per look while the window opens, so it skips the JIT's slow first tier.
/// </summary>
public sealed class HeadSculpt
{
    /// <summary>Where the rays start; about the middle of the old sphere head.</summary>
    public static readonly Vector3 Centre = new(0f, 0.13f, 0f);
    // Every ray from the centre meets the surface between these reaches.
    private const float NearestReach = 0.05f;
    private const float FarthestReach = 0.25f;
    private const float NormalStep = 0.002f;

    /// <summary>The hairline, lower toward the nape: hair lies above y = HairlineFront + slope × (z − front).</summary>
    public const float HairlineFront = 0.215f;
    private const float HairlineFrontZ = 0.12f;
    private const float HairlineSlope = 0.5f;
    private const float HairThickness = 0.012f;

    private static readonly Vector3 CraniumAt = new(0f, 0.165f, -0.015f);
    private static readonly Vector3 CraniumSize = new(0.125f, 0.13f, 0.14f);

    private readonly float _jaw;
    private readonly bool _hair;

    /// <param name="jawWidth">1 for the usual jaw; heavier builds get a wider one</param>
    /// <param name="shortHair">a layer of hair over the crown</param>
    public HeadSculpt(float jawWidth, bool shortHair)
    {
        _jaw = jawWidth;
        _hair = shortHair;
    }

    public static HeadSculpt For(FighterLook look) =>
        new(GameMath.Clamp(0.9f + 0.2f * look.Bulk, 1f, 1.2f), look.Cut == HairCut.Short);

    public bool HasHair => _hair;

    /// <summary>How much the hair layer covers this surface point, 0 to 1 over a soft hairline.</summary>
    public float HairCover(Vector3 p) =>
        _hair && p.Y > HairlineAt(p.Z) - 0.004f ? GameMath.Clamp01(0.5f + (Skull(p) - HairLayer(p)) / 0.004f) : 0f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector3 p)
    {
        float skull = Skull(p);
        return _hair ? MathF.Min(skull, HairLayer(p)) : skull;
    }

    /// <summary>The outward normal at (or near) the surface, from the distance's gradient.</summary>
    public Vector3 Normal(Vector3 p)
    {
        var dx = new Vector3(NormalStep, 0, 0);
        var dy = new Vector3(0, NormalStep, 0);
        var dz = new Vector3(0, 0, NormalStep);
        var gradient = new Vector3(
            Distance(p + dx) - Distance(p - dx),
            Distance(p + dy) - Distance(p - dy),
            Distance(p + dz) - Distance(p - dz));
        return Vector3.Normalize(gradient);
    }

    /// <summary>The surface point along a direction from the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Surface(Vector3 direction)
    {
        float inside = NearestReach, outside = FarthestReach;
        for (int i = 0; i < 15; i++)
        {
            float mid = (inside + outside) * 0.5f;
            if (Distance(Centre + direction * mid) < 0f) inside = mid;
            else outside = mid;
        }
        return Centre + direction * ((inside + outside) * 0.5f);
    }

    /// <summary>Height of the hairline at a depth z.</summary>
    public static float HairlineAt(float z) => HairlineFront + HairlineSlope * (z - HairlineFrontZ);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Skull(Vector3 p)
    {
        float d = Ellipsoid(p, CraniumAt, CraniumSize);
        d = SmoothMin(d, Ellipsoid(p, new Vector3(0f, 0.085f, 0.02f), new Vector3(0.105f * _jaw, 0.1f, 0.115f)), 0.06f);
        d = SmoothMin(d, Ellipsoid(p, new Vector3(0f, 0.012f, 0.072f), new Vector3(0.05f * _jaw, 0.035f, 0.048f)), 0.04f);
        float cheeks = MathF.Min(
            Ellipsoid(p, new Vector3(-0.06f, 0.112f, 0.082f), new Vector3(0.045f, 0.033f, 0.045f)),
            Ellipsoid(p, new Vector3(0.06f, 0.112f, 0.082f), new Vector3(0.045f, 0.033f, 0.045f)));
        d = SmoothMin(d, cheeks, 0.03f);
        d = SmoothMin(d, Ellipsoid(p, new Vector3(0f, 0.172f, 0.094f), new Vector3(0.1f, 0.03f, 0.042f)), 0.03f);
        float nose = MathF.Min(
            Capsule(p, new Vector3(0f, 0.165f, 0.128f), new Vector3(0f, 0.108f, 0.152f), 0.015f),
            Ellipsoid(p, new Vector3(0f, 0.102f, 0.145f), new Vector3(0.03f, 0.021f, 0.022f)));
        d = SmoothMin(d, nose, 0.015f);
        float ears = MathF.Min(
            Ellipsoid(p, new Vector3(-0.127f, 0.128f, -0.012f), new Vector3(0.022f, 0.042f, 0.03f)),
            Ellipsoid(p, new Vector3(0.127f, 0.128f, -0.012f), new Vector3(0.022f, 0.042f, 0.03f)));
        return SmoothMin(d, ears, 0.012f);
    }

    /// <summary>The cranium grown by the hair's thickness, cut off below the hairline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float HairLayer(Vector3 p)
    {
        float shell = Ellipsoid(p, CraniumAt + new Vector3(0f, 0.004f, -0.004f), CraniumSize + new Vector3(HairThickness));
        return MathF.Max(shell, HairlineAt(p.Z) - p.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SmoothMin(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>A close bound of the distance to an ellipsoid, exact on its surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Ellipsoid(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var q = p - centre;
        float k0 = (q / radii).Length();
        float k1 = (q / (radii * radii)).Length();
        return k1 == 0f ? -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)) : k0 * (k0 - 1f) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Capsule(Vector3 p, Vector3 a, Vector3 b, float radius)
    {
        var ab = b - a;
        float t = GameMath.Clamp01(Vector3.Dot(p - a, ab) / ab.LengthSquared());
        return (p - (a + ab * t)).Length() - radius;
    }
}
