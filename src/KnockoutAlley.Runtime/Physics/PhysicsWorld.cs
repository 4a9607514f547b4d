using System.Numerics;

namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// The world's colliders and rigid bodies. Once per tick, in the contact phase, bodies move and every
/// trigger that started to overlap another collider reports OnTriggerEnter to both objects. Line tests
/// answer "what does this line meet first" at any time.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private int _existingColliders;
    private readonly List<Rigidbody> _bodies = new();
    private readonly ContactTracker _contacts = new();
    private int _nextContactId;

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The floor bodies come to rest on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>How strongly the ground slows a sliding or spinning body (a friction coefficient).</summary>
    public float GroundFriction { get; set; } = 0.6f;

    internal void Add(Collider collider)
    {
        collider.ContactId = ++_nextContactId;
        _colliders.Add(collider);
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    // The live list has room for every collider there is, so one switched on in play never grows it.
    internal void Reserve(Collider collider) => _colliders.EnsureCapacity(++_existingColliders);

    internal void Forget(Collider collider) => _existingColliders--;

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    internal void DetectContacts()
    {
        float deltaTime = _world.Time.DeltaTime;
        if (deltaTime > 0f)
            foreach (var body in _bodies) body.Integrate(deltaTime);
        _contacts.Detect(_colliders);
    }

    /// <summary>The first live collider met going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    /// <param name="hitTriggers">false to let the line pass through triggers</param>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, bool hitTriggers = true)
    {
        var line = to - from;
        float length = line.Length();
        if (length <= 0f)
        {
            hit = default;
            return false;
        }
        return Cast(from, line / length, length, hitTriggers, out hit);
    }

    /// <summary>The first live collider met within <paramref name="maxDistance"/> along a direction.</summary>
    /// <param name="hitTriggers">false to let the ray pass through triggers</param>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = true)
    {
        float length = direction.Length();
        if (length <= 0f || !(maxDistance >= 0f))
        {
            hit = default;
            return false;
        }
        return Cast(origin, direction / length, maxDistance, hitTriggers, out hit);
    }

    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, out RaycastHit hit)
    {
        Collider? nearest = null;
        float nearestDistance = maxDistance;
        var nearestNormal = Vector3.Zero;
        foreach (var collider in _colliders)
        {
            if (!hitTriggers && collider.IsTrigger) continue;
            collider.RefreshShape();
            if (!LineIntersection.Enter(collider.Shape, origin, direction, nearestDistance, out float distance, out var normal)) continue;
            // Strictly nearer, so of two at the same distance the earlier registered wins.
            if (nearest != null && distance >= nearestDistance) continue;
            nearest = collider;
            nearestDistance = distance;
            nearestNormal = normal;
        }
        hit = nearest == null ? default : new RaycastHit(nearest, origin + direction * nearestDistance, nearestNormal, nearestDistance);
        return nearest != null;
    }
}
