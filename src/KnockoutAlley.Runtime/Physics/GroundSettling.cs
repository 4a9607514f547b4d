using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// Lets a body on the ground topple onto its nearest face instead of balancing on an edge: without
/// contact torques that is what gravity would do.
/// </summary>
internal static class GroundSettling
{
    /// <summary>The rotation nearest to <paramref name="rotation"/> that has one of its axes straight up.</summary>
    public static Quaternion NearestFlat(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitX, rotation);
        var candidate = Vector3.Transform(Vector3.UnitY, rotation);
        if (MathF.Abs(candidate.Y) > MathF.Abs(up.Y)) up = candidate;
        candidate = Vector3.Transform(Vector3.UnitZ, rotation);
        if (MathF.Abs(candidate.Y) > MathF.Abs(up.Y)) up = candidate;
        if (up.Y < 0f) up = -up;

        var axis = Vector3.Cross(up, Vector3.UnitY);
        float sine = axis.Length();
        if (sine < 1e-6f) return rotation;
        float angle = MathF.Atan2(sine, up.Y);
        return Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.CreateFromAxisAngle(axis / sine, angle)));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxRadians)
    {
        float angle = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to))));
        return angle <= maxRadians ? to : Quaternion.Slerp(from, to, maxRadians / angle);
    }
}
