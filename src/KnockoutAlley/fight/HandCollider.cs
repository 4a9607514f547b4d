using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>A fist or foot trigger volume.</summary>
public sealed class HandCollider : Component
{
    /// <summary>Set by a finishing move: the next blow the player lands shows the special effect.</summary>
    public static bool specialHit;

    public bool enemy;
    public bool leg;
}
