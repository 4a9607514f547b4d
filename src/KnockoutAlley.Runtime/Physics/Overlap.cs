/*
 * Runs from cheap to costly: bounding spheres reject distant pairs, then the shape kinds choose
 * the exact test. A box and a sphere compare the sphere's centre with the nearest box point, while
 * two boxes look for a separating axis. Both shapes must already hold current world placement,
 * since nothing here refreshes them.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>Whether two world volumes overlap; touching counts.</summary>
internal static class Overlap
{
    // Keeps the cross-product axes usable when two box edges are (nearly) parallel.
    private const float ParallelEpsilon = 1e-5f;

    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        float reach = a.BoundingRadius + b.BoundingRadius;
        if (Vector3.DistanceSquared(a.Center, b.Center) > reach * reach) return false;
        // For two spheres the bounding radii are the real radii, so the check above has already
        // decided.
        if (!a.IsBox && !b.IsBox) return true;
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        return a.IsBox ? BoxSphere(a, b) : BoxSphere(b, a);
    }

    public static bool BoxSphere(in ColliderShape box, in ColliderShape sphere)
    {
        var local = box.ToLocal(sphere.Center);
        // Clamping gives the box point nearest the sphere's centre; a centre inside the box stays
        // put, giving distance 0 and an overlap.
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Separating axis test over the three face normals of each box and their nine cross products.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> ea = stackalloc float[] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> eb = stackalloc float[] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };
        var offset = a.ToLocal(b.Center);
        Span<float> t = stackalloc float[] { offset.X, offset.Y, offset.Z };

        for (int i = 0; i < 3; i++)
        {
            var axisA = Axis(a, i);
            for (int j = 0; j < 3; j++)
            {
                // Row i, column j holds A's axis i dotted with B's axis j, so rows serve A's axes
                // and columns serve B's.
                r[i * 3 + j] = Vector3.Dot(axisA, Axis(b, j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelEpsilon;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            // B's reach along A's axis: a box of half extents 1 turned 45° about z reaches about
            // 1.414 along x.
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }

        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            // The offset is stored in A's frame, so column j projects it onto B's axis.
            float distance = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(distance) > ra + eb[j]) return false;
        }

        // Axis A_i × B_j, with (i1, i2) and (j1, j2) the other two axes of each box.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                // The cross product is not normalised; its length scales the distance and both
                // radii alike, so the comparison still holds.
                float distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) > ra + rb) return false;
            }
        }
        return true;
    }

    private static Vector3 Axis(in ColliderShape box, int index) => index switch
    {
        0 => box.AxisX,
        1 => box.AxisY,
        _ => box.AxisZ,
    };
}
