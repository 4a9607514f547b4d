using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local space), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void RefreshShape()
    {
        var transform = Transform;
        var rotation = transform.Rotation;
        var halfExtents = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        Shape = ColliderShape.Box(
            transform.TransformPoint(Center),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            halfExtents);
    }
}
