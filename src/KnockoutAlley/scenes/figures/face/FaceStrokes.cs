using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Signed distances of the flat shapes a face is drawn with (negative inside), in head units, and the
/// coverage of a texel by one of them with a soft edge a texel or so wide, so features do not stair-step.
/// </summary>
public static class FaceStrokes
{
    /// <summary>About one texel of the face at the painted size.</summary>
    public const float Edge = 0.46f / FacePaint.Size;

    public static float Coverage(float distance, float edge = Edge) => GameMath.Clamp01(0.5f - distance / edge);

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>An ellipse turned by an angle (radians, counter-clockwise).</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii, float angle)
    {
        var d = p - centre;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return Ellipse(new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y), Vector2.Zero, radii);
    }

    /// <summary>A stroke from a to b whose half width runs from one end's to the other's.</summary>
    public static float Line(Vector2 p, Vector2 a, Vector2 b, float halfWidthA, float halfWidthB)
    {
        var ab = b - a;
        float t = GameMath.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return (p - (a + ab * t)).Length() - (halfWidthA + (halfWidthB - halfWidthA) * t);
    }

    public static float Line(Vector2 p, Vector2 a, Vector2 b, float halfWidth) => Line(p, a, b, halfWidth, halfWidth);

    public static Color Over(Color under, Color over, float coverage) => Color.Lerp(under, over, coverage);
}
