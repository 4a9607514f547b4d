using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// A collider's volume in world space: an oriented box (centre, unit axes, half extents) or a sphere.
/// <see cref="BoundingRadius"/> encloses either, for a cheap early out.
/// </summary>
internal struct ColliderShape
{
    public bool IsBox;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float BoundingRadius;

    public static ColliderShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents) => new()
    {
        IsBox = true,
        Center = center,
        AxisX = axisX,
        AxisY = axisY,
        AxisZ = axisZ,
        HalfExtents = halfExtents,
        BoundingRadius = halfExtents.Length(),
    };

    public static ColliderShape Sphere(Vector3 center, float radius) => new()
    {
        Center = center,
        AxisX = Vector3.UnitX,
        AxisY = Vector3.UnitY,
        AxisZ = Vector3.UnitZ,
        HalfExtents = new Vector3(radius),
        BoundingRadius = radius,
    };

    public readonly float Radius => BoundingRadius;

    /// <summary>A world point in the box's own frame (offset from the centre along each axis).</summary>
    public readonly Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 direction)
        => new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public readonly Vector3 DirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>The lowest world height the volume reaches.</summary>
    public readonly float Bottom => IsBox
        ? Center.Y - MathF.Abs(AxisX.Y) * HalfExtents.X - MathF.Abs(AxisY.Y) * HalfExtents.Y - MathF.Abs(AxisZ.Y) * HalfExtents.Z
        : Center.Y - BoundingRadius;
}
