using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>Where a line test met a collider: the surface point, its outward normal and the distance along the line.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
}
