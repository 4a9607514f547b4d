/*
 * Moves the camera each frame once moveTosecond is set; page switches only assign target, and this
 * step carries the camera there.
 */
using System.Numerics;

namespace KnockoutAlley.Menu;

/// <summary>After all updates: the camera glides behind its target, turning with it, and looks at it.</summary>
public sealed partial class MenuManager
{
    public const float MaxFollowSpeed = 2f;
    public const float FollowAcceleration = 0.2f;

    protected override void LateUpdate()
    {
        if (!moveTosecond || target == null) return;
        float dt = World.Time.DeltaTime;
        // From the starting 1.5 the cap of 2 is reached after 2.5 seconds of following; the last
        // step may pass it slightly.
        if (followSpeed < MaxFollowSpeed) followSpeed += FollowAcceleration * dt;
        var camera = Transform;
        float yaw = GameMath.SmoothDampAngle(camera.EulerAngles.Y, target.EulerAngles.Y, ref yVelocity, smooth, dt);
        var wanted = target.Position + Rotations.Rotate(Rotations.Euler(0f, yaw, 0f), new Vector3(0f, 0f, -distance));
        camera.Position = Vector3.Lerp(camera.Position, wanted, GameMath.Clamp01(dt * followSpeed));
        camera.LookAt(target.Position);
    }
}
