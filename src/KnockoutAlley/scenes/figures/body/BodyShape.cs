using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// One rounded solid of the body, carried by one joint: a cone with round ends (a capsule when both radii
/// match), an ellipsoid or a box with rounded edges. A shape that only weighs adds no flesh: it draws the
/// skin near it to its joint.
/// </summary>
public readonly record struct BodyShape(BodyShape.Kind Form, int Joint, Vector3 A, Vector3 B, float RadiusA, float RadiusB, Vector3 Radii, float Blend, bool WeighsOnly = false)
{
    public enum Kind { RoundCone, Ellipsoid, RoundBox }

    public static BodyShape Cone(int joint, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, float blend)
        => new(Kind.RoundCone, joint, from, to, radiusFrom, radiusTo, default, blend);

    public static BodyShape Ellipsoid(int joint, Vector3 centre, Vector3 radii, float blend)
        => new(Kind.Ellipsoid, joint, centre, centre, 0f, 0f, radii, blend);

    /// <summary>A box of the given half sizes around a centre, turned as the joint is, its edges rounded by the radius.</summary>
    public static BodyShape Box(int joint, Vector3 centre, Vector3 halfSizes, float rounding, float blend)
        => new(Kind.RoundBox, joint, centre, centre, rounding, 0f, halfSizes, blend);

    /// <summary>A sphere round which the joint's neighbours lose their hold, and which adds nothing to see.</summary>
    public static BodyShape Weight(int joint, Vector3 centre, float radius)
        => new(Kind.Ellipsoid, joint, centre, centre, 0f, 0f, new Vector3(radius), 0f, WeighsOnly: true);

    /// <summary>The centre and radius of a sphere holding the whole shape.</summary>
    public (Vector3 Centre, float Radius) Bounds => Form switch
    {
        Kind.RoundCone => ((A + B) * 0.5f, Vector3.Distance(A, B) * 0.5f + MathF.Max(RadiusA, RadiusB)),
        Kind.Ellipsoid => (A, MathF.Max(Radii.X, MathF.Max(Radii.Y, Radii.Z))),
        _ => (A, Radii.Length() + RadiusA),
    };

    /// <summary>Distance from the surface, negative inside (ellipsoids: a close estimate).</summary>
    public float Distance(Vector3 p) => Form switch
    {
        Kind.RoundCone => RoundConeDistance(p),
        Kind.Ellipsoid => EllipsoidDistance(p),
        _ => RoundBoxDistance(p),
    };

    private float RoundConeDistance(Vector3 p)
    {
        var axis = B - A;
        float length2 = axis.LengthSquared();
        float t = Math.Clamp(Vector3.Dot(p - A, axis) / length2, 0f, 1f);
        // A blend of radii along the axis: close to the exact round cone for the gentle tapers of limbs.
        return Vector3.Distance(p, A + axis * t) - (RadiusA + (RadiusB - RadiusA) * t);
    }

    private float EllipsoidDistance(Vector3 p)
    {
        var q = p - A;
        float k0 = (q / Radii).Length();
        float k1 = (q / (Radii * Radii)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(Radii.X, MathF.Min(Radii.Y, Radii.Z));
    }

    private float RoundBoxDistance(Vector3 p)
    {
        var q = Vector3.Abs(p - A) - (Radii - new Vector3(RadiusA));
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f) - RadiusA;
    }
}
