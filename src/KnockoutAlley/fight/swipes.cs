namespace KnockoutAlley.Fight;

/// <summary>Gestures the recognisers hand to the player's fighter.</summary>
public enum swipes
{
    left,
    right,
    up,
    down,
    rightUp,
    leftUp,
    tapLeft,
    tapRight,
    None,
}
