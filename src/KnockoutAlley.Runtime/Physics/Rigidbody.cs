using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// Moves its object under gravity, forces and pushes, once per tick in the contact phase, and stops it on
/// the world's ground (<see cref="PhysicsWorld.GroundHeight"/>), where friction brings it back to rest.
/// A kinematic body is left where the game puts it.
/// </summary>
public sealed class Rigidbody : Component
{
    // Spin (radians per second) an explosion gives per metre per second of push.
    private const float ExplosionSpin = 1f;
    // Friction slows spinning this much faster than sliding, so a tumbled body settles quickly.
    private const float SpinFrictionRatio = 4f;
    private const float GroundSlop = 1e-3f;
    // How fast (radians per second) a grounded body topples onto its nearest face.
    private const float SettleSpeed = MathF.PI;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _pendingAcceleration;

    public Vector3 Velocity { get; set; }

    /// <summary>World axis times radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>True when the last step left the body on the ground.</summary>
    public bool IsGrounded { get; private set; }

    public float Mass
    {
        get => _mass;
        set => _mass = Checked(value, _mass, nameof(Mass), mustBePositive: true);
    }

    /// <summary>Air resistance: the share of the velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = Checked(value, _drag, nameof(Drag), mustBePositive: false);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Checked(value, _angularDrag, nameof(AngularDrag), mustBePositive: false);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        if (!IsFinite(force))
        {
            World.Log.Warning($"Rigidbody on '{Name}': ignored a force that is not a finite vector ({force}).");
            return;
        }
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>
    /// An impulse away from an explosion: <paramref name="force"/> at its centre, falling off linearly to
    /// nothing at <paramref name="radius"/> (a radius of 0 or less reaches everywhere at full strength).
    /// The push is aimed from a point <paramref name="upwardsModifier"/> below the centre, so bodies lift,
    /// and it sets the body tumbling away from the blast.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f)
    {
        if (IsKinematic) return;
        if (!float.IsFinite(force) || !IsFinite(position) || float.IsNaN(radius) || !float.IsFinite(upwardsModifier))
        {
            World.Log.Warning($"Rigidbody on '{Name}': ignored an explosion with a value that is not a finite number "
                + $"(force {force}, position {position}, radius {radius}, upwards {upwardsModifier}).");
            return;
        }
        var center = Transform.Position;
        float falloff = radius > 0f ? 1f - Vector3.Distance(center, position) / radius : 1f;
        if (!(falloff > 0f)) return;

        var away = center - (position - Vector3.UnitY * upwardsModifier);
        float distance = away.Length();
        var direction = distance > 1e-5f ? away / distance : Vector3.UnitY;
        var impulse = direction * (force * falloff);
        AddForce(impulse, ForceMode.Impulse);

        var tipAxis = Vector3.Cross(Vector3.UnitY, direction);
        float tipLength = tipAxis.Length();
        if (tipLength > 1e-5f)
            AngularVelocity += tipAxis / tipLength * (impulse.Length() / _mass * ExplosionSpin);
    }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    internal void Integrate(float deltaTime)
    {
        var acceleration = _pendingAcceleration;
        _pendingAcceleration = Vector3.Zero;
        if (IsKinematic) return;

        var physics = World.Physics;
        var velocity = Velocity + acceleration * deltaTime;
        if (UseGravity) velocity += physics.Gravity * deltaTime;
        velocity /= 1f + _drag * deltaTime;
        var spin = AngularVelocity / (1f + _angularDrag * deltaTime);

        var transform = Transform;
        transform.Position += velocity * deltaTime;
        float spinSpeed = spin.Length();
        if (spinSpeed > 0f)
            transform.Rotation = Quaternion.Concatenate(transform.Rotation, Quaternion.CreateFromAxisAngle(spin / spinSpeed, spinSpeed * deltaTime));

        float depth = physics.GroundHeight - LowestPoint();
        IsGrounded = depth > -GroundSlop;
        if (IsGrounded)
        {
            if (depth > 0f) transform.Position += new Vector3(0f, depth, 0f);
            if (velocity.Y < 0f) velocity.Y = 0f;
            float friction = physics.GroundFriction * physics.Gravity.Length() * deltaTime;
            var sliding = new Vector3(velocity.X, 0f, velocity.Z);
            var slowed = Slow(sliding, friction);
            velocity = new Vector3(slowed.X, velocity.Y, slowed.Z);
            spin = Slow(spin, friction * SpinFrictionRatio);
            var rotation = transform.Rotation;
            var flat = GroundSettling.NearestFlat(rotation);
            if (flat != rotation) transform.Rotation = GroundSettling.RotateTowards(rotation, flat, SettleSpeed * deltaTime);
        }
        Velocity = velocity;
        AngularVelocity = spin;
    }

    /// <summary>The bottom of the object's own solid colliders, or its origin if it has none.</summary>
    private float LowestPoint()
    {
        float lowest = float.PositiveInfinity;
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsActiveAndEnabled: true, IsTrigger: false } collider) continue;
            collider.RefreshShape();
            lowest = MathF.Min(lowest, collider.Shape.Bottom);
        }
        return float.IsPositiveInfinity(lowest) ? Transform.Position.Y : lowest;
    }

    private static Vector3 Slow(Vector3 v, float amount)
    {
        float speed = v.Length();
        return speed <= amount ? Vector3.Zero : v * ((speed - amount) / speed);
    }

    private float Checked(float value, float current, string property, bool mustBePositive)
    {
        bool valid = float.IsFinite(value) && (mustBePositive ? value > 0f : value >= 0f);
        if (valid) return value;
        World.Log.Warning($"Rigidbody on '{Name}': {property} must be a {(mustBePositive ? "positive" : "non-negative")} number, "
            + $"not {value}; it stays {current}.");
        return current;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
