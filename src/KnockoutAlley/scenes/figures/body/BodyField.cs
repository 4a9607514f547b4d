using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// The body below the head as one signed distance: the build's shapes laid on the skeleton in its modelling
/// pose and melted together where they meet, so shoulders, elbows, hips and knees run smoothly into each
/// other. Negative inside.
/// </summary>
public sealed class BodyField
{
    private readonly BodyShape[] _shapes;
    private readonly (Vector3 Centre, float Radius)[] _bounds;

    public BodyField(BodyBuild build, BodySkeleton skeleton)
    {
        Skeleton = skeleton;
        _shapes = Lay(build, skeleton).ToArray();
        _bounds = _shapes.Select(s => s.Bounds).ToArray();
    }

    public BodySkeleton Skeleton { get; }
    public IReadOnlyList<BodyShape> Shapes => _shapes;

    /// <summary>The corners of a box holding all the flesh, with a margin.</summary>
    public (Vector3 Min, Vector3 Max) Extent(float margin)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < _shapes.Length; i++)
        {
            if (_shapes[i].WeighsOnly) continue;
            var (centre, radius) = _bounds[i];
            min = Vector3.Min(min, centre - new Vector3(radius));
            max = Vector3.Max(max, centre + new Vector3(radius));
        }
        return (min - new Vector3(margin), max + new Vector3(margin));
    }

    public float Distance(Vector3 p)
    {
        float d = float.MaxValue;
        for (int i = 0; i < _shapes.Length; i++)
        {
            ref readonly var shape = ref _shapes[i];
            if (shape.WeighsOnly) continue;
            // A shape whose bounding sphere lies farther than the blend cannot change the distance.
            var (centre, radius) = _bounds[i];
            if (d != float.MaxValue && Vector3.Distance(p, centre) - radius > d + shape.Blend) continue;
            d = SmoothMin(d, shape.Distance(p), shape.Blend);
        }
        return d;
    }

    /// <summary>The field's outward direction at a point.</summary>
    public Vector3 Normal(Vector3 p)
    {
        const float e = 0.002f;
        var g = new Vector3(
            Distance(p + new Vector3(e, 0, 0)) - Distance(p - new Vector3(e, 0, 0)),
            Distance(p + new Vector3(0, e, 0)) - Distance(p - new Vector3(0, e, 0)),
            Distance(p + new Vector3(0, 0, e)) - Distance(p - new Vector3(0, 0, e)));
        return g.LengthSquared() > 0f ? Vector3.Normalize(g) : Vector3.UnitY;
    }

    /// <summary>Each joint's nearest shape distance at a point (shapes that only weigh included); joints without shapes get +∞.</summary>
    public void JointDistances(Vector3 p, Span<float> into)
    {
        into.Fill(float.PositiveInfinity);
        foreach (var shape in _shapes)
            into[shape.Joint] = MathF.Min(into[shape.Joint], shape.Distance(p));
    }

    /// <summary>The polynomial smooth minimum: the two surfaces run into each other over about the blend distance.</summary>
    public static float SmoothMin(float a, float b, float blend)
    {
        if (blend <= 0f || a == float.MaxValue) return MathF.Min(a, b);
        float h = MathF.Max(blend - MathF.Abs(a - b), 0f) / blend;
        return MathF.Min(a, b) - h * h * blend * 0.25f;
    }

    private static IEnumerable<BodyShape> Lay(BodyBuild b, BodySkeleton s)
    {
        int J(string name) => BodySkeleton.IndexOf(name);
        var hips = s.BindPosition("Hips");
        var spine = s.BindPosition("Spine");
        var chest = s.BindPosition("Chest");
        var neck = s.BindPosition("Neck");
        float shoulderX = MathF.Abs(s.BindPosition("ShoulderR").X);

        yield return BodyShape.Ellipsoid(J("Hips"), hips + new Vector3(0, -0.03f, -0.01f), new Vector3(b.HipWidth, 0.13f, 0.135f + b.Belly * 0.2f), 0f);
        yield return BodyShape.Ellipsoid(J("Spine"), spine + new Vector3(0, 0.09f, b.Belly * 0.45f), new Vector3(b.WaistWidth + b.Belly * 0.15f, 0.17f + b.Belly * 0.2f, b.ChestDepth * 0.92f + b.Belly * 0.6f), 0.07f);
        yield return BodyShape.Ellipsoid(J("Chest"), chest + new Vector3(0, 0.1f, 0.005f), new Vector3(b.ChestWidth, 0.18f, b.ChestDepth), 0.07f);
        // The shoulder girdle: the trapezius slope from the neck out to the shoulders.
        yield return BodyShape.Cone(J("Chest"), chest + new Vector3(-(shoulderX - 0.06f), 0.2f, -0.015f), chest + new Vector3(shoulderX - 0.06f, 0.2f, -0.015f),
            b.ChestDepth * 0.62f, b.ChestDepth * 0.62f, 0.06f);
        yield return BodyShape.Cone(J("Neck"), neck + new Vector3(0, -0.06f, -0.01f), neck + new Vector3(0, 0.17f, 0.005f), b.Neck * 1.15f, b.Neck, 0.05f);
        yield return BodyShape.Weight(J("Head"), s.BindPosition("Head") + new Vector3(0, 0.13f, 0), 0.12f);

        foreach (var (side, _) in BodySkeleton.Sides)
        {
            var shoulder = s.BindPosition("UpperArm" + side);
            var elbow = s.BindPosition("Forearm" + side);
            var wrist = s.BindPosition("Hand" + side);
            // The deltoid caps the shoulder and rides with the arm.
            yield return BodyShape.Ellipsoid(J("UpperArm" + side), s.At("UpperArm" + side, new Vector3(0, -0.035f, 0)), new Vector3(b.UpperArm * 1.14f, b.UpperArm * 1.32f, b.UpperArm * 1.14f), 0.05f);
            yield return BodyShape.Cone(J("UpperArm" + side), shoulder, elbow, b.UpperArm, b.Forearm * 0.95f, 0.03f);
            yield return BodyShape.Cone(J("Forearm" + side), elbow, wrist, b.Forearm, b.Wrist, 0.03f);
            yield return BodyShape.Ellipsoid(J("Hand" + side), s.At("Hand" + side, new Vector3(0, -0.07f, 0.005f)), new Vector3(0.105f, 0.108f, 0.118f) * b.Fist, 0.03f);

            var hip = s.BindPosition("Thigh" + side);
            var knee = s.BindPosition("Shin" + side);
            var ankle = s.BindPosition("Foot" + side);
            yield return BodyShape.Cone(J("Thigh" + side), hip + new Vector3(0, 0.03f, 0), knee, b.Thigh, b.Shin * 1.05f, 0.04f);
            // The calf sits behind the shin bone, high up.
            yield return BodyShape.Ellipsoid(J("Shin" + side), s.At("Shin" + side, new Vector3(0, -0.13f, -0.015f)), new Vector3(b.Shin * 0.98f, 0.13f, b.Shin * 1.02f), 0.05f);
            yield return BodyShape.Cone(J("Shin" + side), knee, ankle, b.Shin, b.Shin * 0.6f, 0.03f);
            var shoe = new Vector3(0.072f, 0.052f, 0.15f) * b.Foot;
            // The sole stays on the floor whatever the size: the foot joint is 5 cm up.
            yield return BodyShape.Box(J("Foot" + side), s.At("Foot" + side, new Vector3(0, shoe.Y - 0.05f, 0.06f)), shoe, 0.045f, 0.035f);
        }
    }
}
