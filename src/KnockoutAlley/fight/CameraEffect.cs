using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// The fight camera: it trails its target from behind and above, rolled about z by <see cref="rotZVal"/>,
/// and looks at a point above the target. It starts sluggish and reaches its full follow rate within 1.8 s.
/// The fighter writes its framing and its punch impulse. With reduced motion chosen the camera keeps its
/// first framing throughout: no roll, no shake, no finisher or victory close-up; everything it is told is
/// still taken and eased as before, so only where the camera stands differs.
/// </summary>
public sealed class CameraEffect : Component
{
    public const float StartFollowRate = 0.1f;
    public const float FollowRateGain = 0.5f;
    public const float ImpulseSmoothing = 0.6f;

    public const float VictoryFollowRate = 2.5f;
    public const float VictoryHeight = 1.55f;
    public const float VictoryLookHeight = 0.95f;
    public const float VictoryMinDistance = 3.4f;
    /// <summary>How far past its own place a knocked-out opponent lies, at most (a finisher throws it back).</summary>
    public const float VictoryFallReach = 1.6f;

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

    // A blow's shake rides on top of the placement: taken off before the camera is placed, put back after.
    private Vector3 _shakeOffset;
    private float _shake;
    private int _shakeStep;
    private EnemyCharacter? _lastOpponent;
    private float _steadyYOffset;
    private float _steadyDistance;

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
        _steadyYOffset = yOffset;
        _steadyDistance = distance;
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

        bool steady = PlayerSettings.fightReducedMotion;
        var focus = target.Position;
        var placed = Transform.Position - _shakeOffset;
        if (EnemyManager._instance?.selectedEnemy is { } opponent) _lastOpponent = opponent;
        if (steady)
        {
            Transform.Position = Vector3.Lerp(placed, focus + new Vector3(0f, _steadyYOffset, -_steadyDistance), GameMath.Clamp01(dt * speedOfCamMovement));
            Transform.LookAt(focus + new Vector3(0f, lookOffset, 0f));
        }
        else if (GameManager._instance?._state == gameState.levelCompleted)
        {
            var (at, lookAt) = VictoryFraming(focus, _lastOpponent);
            Transform.Position = Vector3.Lerp(placed, at, GameMath.Clamp01(dt * VictoryFollowRate));
            Transform.LookAt(lookAt);
        }
        else
        {
            Transform.Position = Vector3.Lerp(placed, DesiredPosition(focus), GameMath.Clamp01(dt * speedOfCamMovement));
            Transform.LookAt(focus + new Vector3(0f, lookOffset, 0f));
        }
        // The shake dies away unseen, so turning the switch mid-fight starts no stale one.
        var shake = NextShake(clock.RealDeltaTime);
        _shakeOffset = steady ? Vector3.Zero : shake;
        Transform.Position += _shakeOffset;
    }

    /// <summary>Shakes the view by a blow's weight, in units; the shake dies away within a fifth of a second.</summary>
    public void Shake(float strength)
    {
        _shake = MathF.Max(_shake, strength);
    }

    private Vector3 NextShake(float dt)
    {
        if (_shake <= 0f) return Vector3.Zero;
        _shake = MathF.Max(0f, _shake - dt * 0.35f - _shake * dt * 12f);
        _shakeStep++;
        // A fixed jitter pattern keeps the shake out of the fight's random draws.
        float x = (_shakeStep * 7919 % 13 / 6f) - 1f;
        float y = (_shakeStep * 104729 % 11 / 5f) - 1f;
        return new Vector3(x, y, 0f) * _shake;
    }

    /// <summary>Where the camera heads for: behind and above the target, the offset rolled about z.</summary>
    public Vector3 DesiredPosition(Vector3 focus)
    {
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotZVal * GameMath.Deg2Rad);
        return focus + Vector3.Transform(new Vector3(0f, yOffset, -distance), roll);
    }

    /// <summary>
    /// The close-up of a won level: from in front and a little above, near enough to fill the view, with
    /// the winner and the last opponent (as far as its knock-out throws it) both in frame and the backdrop
    /// behind them. The finishers' framings look from straight above or from the floor, which shows
    /// neither fighter whole.
    /// </summary>
    public static (Vector3 At, Vector3 LookAt) VictoryFraming(Vector3 winner, EnemyCharacter? lastOpponent)
    {
        var middle = winner;
        float span = 0f;
        if (lastOpponent != null && !lastOpponent.IsDestroyed)
        {
            float side = lastOpponent.fromLeft ? -1f : 1f;
            float fallenAt = lastOpponent.Transform.Position.X + side * VictoryFallReach;
            middle.X = (winner.X + fallenAt) * 0.5f;
            span = MathF.Abs(fallenAt - winner.X);
        }
        float back = MathF.Max(VictoryMinDistance, VictoryMinDistance + 0.45f * (span - 1.5f));
        return (middle + new Vector3(0f, VictoryHeight, -back), middle + new Vector3(0f, VictoryLookHeight, 0f));
    }

    public void CametaEffectShake()
    {
    }
}
