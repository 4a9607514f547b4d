using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>Spins its object about its own up axis, in place.</summary>
public sealed class HelicopterFan : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 360f;

    protected override void Update()
    {
        float radians = speed * World.Time.DeltaTime * MathF.PI / 180f;
        if (radians == 0f) return;
        Transform.Rotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians), Transform.Rotation);
    }
}
