using System.Numerics;

namespace KnockoutAlley.Runtime.Maths;

/// <summary>
/// Euler angles in degrees, applied z, then x, then y (roll, pitch, yaw). The world is left-handed: x to
/// the right, y up, +z forward (away from a camera that looks along +z), so a yaw of +90° turns an object
/// from facing +z to facing +x, clockwise seen from above.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z)
        => Quaternion.CreateFromYawPitchRoll(y * GameMath.Deg2Rad, x * GameMath.Deg2Rad, z * GameMath.Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        float sinPitch = GameMath.Clamp(-m.M32, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw, roll;
        if (MathF.Abs(sinPitch) < 0.9999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Gimbal lock: fold the roll into the yaw.
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }
        return new Vector3(Wrap(pitch * GameMath.Rad2Deg), Wrap(yaw * GameMath.Rad2Deg), Wrap(roll * GameMath.Rad2Deg));
    }

    /// <summary>Angles reported in [0, 360), the way an inspector would show them.</summary>
    private static float Wrap(float degrees)
    {
        float wrapped = GameMath.Repeat(degrees, 360f);
        return wrapped >= 359.9995f ? 0f : wrapped;
    }

    /// <summary>Rotation whose +z points along forward, keeping +y as close to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitX, f).LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.UnitX, f) : Vector3.UnitX;
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            GameMath.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            GameMath.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            GameMath.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }
}
