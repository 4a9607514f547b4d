namespace KnockoutAlley.Flow;

/// <summary>The gesture a tutorial step expects.</summary>
public enum direcctionForTuto
{
    tap,
    right,
    rightUp,
    tapLeft,
    left,
    leftUp,
    up,
}
