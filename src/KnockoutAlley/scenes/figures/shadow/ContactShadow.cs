using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Shadow;

/// <summary>
/// A soft dark patch on the floor under a fighter. It covers the floor under his hips, head and feet, so
/// it is a round disc while he stands and lies long under him once he is down; it shrinks and pales as his
/// lowest point leaves the floor (a flying kick, a throw), and fades with his body. Placed after the tick's
/// animation, so it matches the pose that is drawn.
/// </summary>
public sealed class ContactShadow : Component
{
    public const string ObjectName = "ContactShadow";
    /// <summary>The disc's alpha at its centre under a fighter on the floor.</summary>
    public const float Darkness = 0.75f;
    /// <summary>Over the floor and the markings painted on it (the ring's logo stands 2 cm high).</summary>
    public const float Lift = 0.03f;
    /// <summary>How far the patch reaches past the joints it covers.</summary>
    public const float Reach = 0.4f;
    /// <summary>How high the lowest joint can be while the fighter is still on the floor (lying, it is his hips).</summary>
    public const float Grounded = 0.3f;
    /// <summary>How quickly the patch shrinks with height: at this many metres up it is half its size.</summary>
    public const float HalfSizeHeight = 1f;

    private static readonly string[] JointPaths = ["Hips", "Hips/ThighL/ShinL/FootL", "Hips/ThighR/ShinR/FootR"];

    /// <summary>The height of the floor the fighter stands on.</summary>
    public float floorY;
    /// <summary>The patch's size factor and alpha this tick, for the state dump.</summary>
    public float size = 1f;
    public float alpha;

    private Transform[] _joints = [];
    private Transform? _facing;
    private MeshRenderer? _disc;
    private MeshRenderer? _body;

    /// <summary>Lays a shadow under a built figure, on a floor at the given height.</summary>
    public static ContactShadow Add(World world, FighterRig rig, float floorY = 0f)
    {
        // Under the figure rather than its root, so it goes wherever the figure is carried.
        var obj = world.CreateObject(ObjectName, rig.Model.Transform);
        var disc = obj.AddComponent<MeshRenderer>();
        disc.Shape = MeshShape.Plane;
        disc.Material = new Material(ObjectName, new Color(0f, 0f, 0f, Darkness), ShadowDisc.Texture) { Shader = Material.TransparentShader };
        var shadow = obj.AddComponent<ContactShadow>();
        shadow.floorY = floorY;
        shadow._disc = disc;
        shadow._facing = rig.Model.Transform;
        shadow._body = rig.Renderers.Count > 0 ? rig.Renderers[0] : null;
        var joints = new List<Transform> { rig.Head.Transform };
        foreach (var path in JointPaths)
            if (rig.Model.Transform.Find(path) is { } joint) joints.Add(joint);
        shadow._joints = joints.ToArray();
        obj.Transform.Position = rig.Root.Transform.Position with { Y = floorY + Lift };
        return shadow;
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (_disc == null || _facing == null || _joints.Length == 0) return;

        // The body's long axis on the floor, from the feet's side to the head's; a fighter on his feet has
        // next to none, and his facing decides, so the patch never spins as he straightens up.
        var head = Flat(_joints[0].Position);
        var feet = Vector2.Zero;
        for (int i = 1; i < _joints.Length; i++) feet += Flat(_joints[i].Position);
        feet = _joints.Length > 1 ? feet / (_joints.Length - 1) : head;
        var along = head - feet + 0.1f * Flat(_facing.Forward);
        along = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) : Vector2.UnitY;
        var across = new Vector2(along.Y, -along.X);

        float minAlong = float.MaxValue, maxAlong = float.MinValue, minAcross = float.MaxValue, maxAcross = float.MinValue;
        float lowest = float.MaxValue;
        foreach (var joint in _joints)
        {
            var at = joint.Position;
            var flat = Flat(at) - head;
            float a = Vector2.Dot(flat, along), b = Vector2.Dot(flat, across);
            minAlong = MathF.Min(minAlong, a);
            maxAlong = MathF.Max(maxAlong, a);
            minAcross = MathF.Min(minAcross, b);
            maxAcross = MathF.Max(maxAcross, b);
            lowest = MathF.Min(lowest, at.Y);
        }

        float height = MathF.Max(0f, lowest - floorY - Grounded);
        size = 1f / (1f + height / HalfSizeHeight);
        float bodyAlpha = _body?.Material.Alpha ?? 1f;
        alpha = Darkness * size * size * bodyAlpha;

        var centre = head + along * ((minAlong + maxAlong) * 0.5f) + across * ((minAcross + maxAcross) * 0.5f);
        Transform.Position = new Vector3(centre.X, floorY + Lift, centre.Y);
        Transform.Rotation = Rotations.LookRotation(new Vector3(along.X, 0f, along.Y), Vector3.UnitY);
        _disc.Size = new Vector3((maxAcross - minAcross + 2f * Reach) * size, 1f, (maxAlong - minAlong + 2f * Reach) * size);
        _disc.Material.Color = new Color(0f, 0f, 0f, alpha);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
