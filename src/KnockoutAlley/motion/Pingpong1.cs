using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>The blink that pulses between full size and a fifth larger.</summary>
public sealed class Pingpong1 : BlinkPulse
{
    protected override Vector2 StartScale => new(1.2f, 1.2f);
    protected override Vector3 Blink1Scale => Vector3.One;
    protected override Vector3 Blink2Scale => new(1.2f, 1.2f, 0f);
}
