using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// A volume on a scene object, placed by the object's world position, rotation and scale. It takes part
/// in contacts and line tests only while live. A trigger reports OnTriggerEnter to both objects when it
/// starts to overlap another collider; a body collider (not a trigger) only blocks line tests and is
/// reported to triggers it meets.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre from the object's origin, in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Changes on every registration, so a collider switched off and on is a new partner.</summary>
    internal int ContactId { get; set; }

    internal ColliderShape Shape;

    /// <summary>Recomputes <see cref="Shape"/> from the object's current world placement.</summary>
    internal abstract void RefreshShape();

    protected sealed override void OnEnable() => World.Physics.Add(this);

    protected sealed override void OnDisable() => World.Physics.Remove(this);
}
