/*
 * Tests one ray against one world-space shape, solving a quadratic for spheres and clipping
 * against three slabs for boxes. Both paths take a unit direction, so the result is a true
 * distance, and both give an outward world normal. Use the outputs only when the result is true: a
 * sphere beyond maxDistance still leaves its distance set.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// Where a ray first enters a volume. A ray that starts inside (or past) the volume does not enter it,
/// so a caster's own body never blocks its line.
/// </summary>
internal static class LineIntersection
{
    private const float ParallelEpsilon = 1e-9f;

    /// <param name="direction">unit length</param>
    public static bool Enter(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
        => shape.IsBox
            ? EnterBox(shape, origin, direction, maxDistance, out distance, out normal)
            : EnterSphere(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool EnterSphere(in ColliderShape sphere, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var fromCenter = origin - sphere.Center;
        float along = Vector3.Dot(fromCenter, direction);
        float outside = fromCenter.LengthSquared() - sphere.Radius * sphere.Radius;
        // A negative outside means the origin is within the sphere; a positive along means the ray
        // heads away from the centre.
        if (outside < 0f || along > 0f) return false;
        float discriminant = along * along - outside;
        if (discriminant < 0f) return false;
        // The smaller root is the near surface: radius 1 with its centre 5 ahead gives along -5,
        // outside 24, discriminant 1 and distance 4.
        distance = -along - MathF.Sqrt(discriminant);
        if (distance < 0f || distance > maxDistance) return false;
        normal = SafeNormalize(origin + direction * distance - sphere.Center, -direction);
        return true;
    }

    /// <summary>Slab test in the box's own frame; the normal is that of the last slab the ray enters.</summary>
    private static bool EnterBox(in ColliderShape box, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var start = box.ToLocal(origin);
        var heading = box.DirectionToLocal(direction);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var enterNormal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float s = start[axis], h = heading[axis], half = box.HalfExtents[axis];
            if (MathF.Abs(h) < ParallelEpsilon)
            {
                // A ray parallel to this slab stays between its faces or never gets there, and
                // dividing by h would blow up.
                if (MathF.Abs(s) > half) return false;
                continue;
            }
            // The sign of h picks the face met first: s = -5, h = 1, half = 1 gives near 4 and far
            // 6.
            float near = (-MathF.Sign(h) * half - s) / h;
            float far = (MathF.Sign(h) * half - s) / h;
            // Strict comparison lets the earlier axis keep the normal when the ray meets an edge
            // exactly.
            if (near > enter)
            {
                enter = near;
                enterNormal = Vector3.Zero;
                enterNormal[axis] = -MathF.Sign(h);
            }
            exit = MathF.Min(exit, far);
            if (enter > exit) return false;
        }
        // A negative enter means the origin is already inside the box or past it.
        if (enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.DirectionToWorld(enterNormal);
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
