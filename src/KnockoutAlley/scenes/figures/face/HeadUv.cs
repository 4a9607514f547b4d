using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// How the head's texture wraps it: u runs round the head (the face at 0.5, the seam at the back of the
/// skull), v from the crown (0) to under the chin (1). Both are stretched over the face, so most texels
/// go where a player looks: the front third of the way round takes the middle 70 % of u, and the band
/// from hairline to chin most of v. The mesh's columns and rows are spaced evenly in u and v, so
/// the face gets the finer geometry too.
/// </summary>
public static class HeadUv
{
    // (angle, texture coordinate) knots of the two piecewise-linear maps.
    private const float FrontLongitude = MathF.PI / 3f;
    private const float FrontU = 0.35f;
    private const float FaceTop = 50f * MathF.PI / 180f;
    private const float FaceBottom = 150f * MathF.PI / 180f;
    private const float FaceTopV = 0.2f;
    private const float FaceBottomV = 0.82f;

    /// <summary>The direction from the head's centre that a texture coordinate belongs to.</summary>
    public static Vector3 Direction(float u, float v)
    {
        float longitude = Longitude(u), polar = Polar(v);
        float ring = MathF.Sin(polar);
        return new Vector3(MathF.Sin(longitude) * ring, MathF.Cos(polar), MathF.Cos(longitude) * ring);
    }

    /// <summary>The texture coordinate of a direction from the head's centre.</summary>
    public static Vector2 Of(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        float longitude = MathF.Atan2(direction.X, direction.Z);
        float polar = MathF.Acos(GameMath.Clamp(direction.Y, -1f, 1f));
        return new Vector2(U(longitude), V(polar));
    }

    /// <summary>Angle round the head, 0 facing forward, positive toward +x, in [−π, π].</summary>
    public static float Longitude(float u)
    {
        float side = u - 0.5f, away = MathF.Abs(side);
        float angle = away <= FrontU
            ? away / FrontU * FrontLongitude
            : FrontLongitude + (away - FrontU) / (0.5f - FrontU) * (MathF.PI - FrontLongitude);
        return MathF.CopySign(angle, side);
    }

    /// <summary>Angle down from the crown, in [0, π].</summary>
    public static float Polar(float v) =>
        v <= FaceTopV ? v / FaceTopV * FaceTop
        : v <= FaceBottomV ? FaceTop + (v - FaceTopV) / (FaceBottomV - FaceTopV) * (FaceBottom - FaceTop)
        : FaceBottom + (v - FaceBottomV) / (1f - FaceBottomV) * (MathF.PI - FaceBottom);

    public static float U(float longitude)
    {
        float away = MathF.Abs(longitude);
        float u = away <= FrontLongitude
            ? away / FrontLongitude * FrontU
            : FrontU + (away - FrontLongitude) / (MathF.PI - FrontLongitude) * (0.5f - FrontU);
        return 0.5f + MathF.CopySign(u, longitude);
    }

    public static float V(float polar) =>
        polar <= FaceTop ? polar / FaceTop * FaceTopV
        : polar <= FaceBottom ? FaceTopV + (polar - FaceTop) / (FaceBottom - FaceTop) * (FaceBottomV - FaceTopV)
        : FaceBottomV + (polar - FaceBottom) / (MathF.PI - FaceBottom) * (1f - FaceBottomV);
}
