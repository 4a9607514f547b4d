using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// The blink that pulses between nothing and a few hundredths of its size, mirrored, so the element it
/// carries stays all but unseen; <see cref="Pingpong1"/> is its visible twin.
/// </summary>
public sealed class Pingpong : BlinkPulse
{
    protected override Vector2 StartScale => new(-0.08f, -0.04f);
    protected override Vector3 Blink1Scale => Vector3.Zero;
    protected override Vector3 Blink2Scale => new(-0.02f, -0.01f, 0f);
}
