using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>A ball of <see cref="Radius"/>, grown by the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void RefreshShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        Shape = ColliderShape.Sphere(Transform.TransformPoint(Center), MathF.Abs(Radius) * largest);
    }
}
