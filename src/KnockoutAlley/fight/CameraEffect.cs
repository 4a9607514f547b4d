using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// The fight camera: it trails its target from behind and above, rolled about z by <see cref="rotZVal"/>,
/// and looks at a point above the target. It starts sluggish and reaches its full follow rate within 1.8 s.
/// The fighter writes its framing and its punch impulse.
/// </summary>
public sealed class CameraEffect : Component
{
    public const float StartFollowRate = 0.1f;
    public const float FollowRateGain = 0.5f;
    public const float ImpulseSmoothing = 0.6f;

    public static CameraEffect? _instance;

    public Transform? target;
    public float yOffset;
    public float distance;
    public float yVelocity;
    public float smooth;
    public float valVelocity;
    public float lookOffset;
    public float valVelocity1;
    public float rotateYVal;
    public float camDistanceVal;
    public float rotZVal;
    public float speedOfCamMovement = StartFollowRate;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        speedOfCamMovement = StartFollowRate;
    }

    // After every Update, so the camera frames where the fighter has moved to this tick.
    protected override void LateUpdate()
    {
        var clock = World.Time;
        float dt = clock.DeltaTime;
        rotateYVal = GameMath.PingPong(clock.Time, 4f);
        camDistanceVal = GameMath.SmoothDamp(camDistanceVal, 0f, ref valVelocity, ImpulseSmoothing, dt);
        if (speedOfCamMovement < 1f) speedOfCamMovement = MathF.Min(1f, speedOfCamMovement + FollowRateGain * dt);
        if (target == null) return;

        var focus = target.Position;
        Transform.Position = Vector3.Lerp(Transform.Position, DesiredPosition(focus), GameMath.Clamp01(dt * speedOfCamMovement));
        Transform.LookAt(focus + new Vector3(0f, lookOffset, 0f));
    }

    /// <summary>Where the camera heads for: behind and above the target, the offset rolled about z.</summary>
    public Vector3 DesiredPosition(Vector3 focus)
    {
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotZVal * GameMath.Deg2Rad);
        return focus + Vector3.Transform(new Vector3(0f, yOffset, -distance), roll);
    }

    public void CametaEffectShake()
    {
    }
}
