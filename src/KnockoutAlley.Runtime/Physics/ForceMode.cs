namespace KnockoutAlley.Runtime.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next tick (scaled by mass and tick length).</summary>
    Force,
    /// <summary>Newton-seconds, applied at once (scaled by mass).</summary>
    Impulse,
    /// <summary>Metres per second added at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Metres per second squared over the next tick, whatever the mass.</summary>
    Acceleration,
}
