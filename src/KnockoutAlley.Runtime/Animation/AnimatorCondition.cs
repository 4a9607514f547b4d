namespace KnockoutAlley.Runtime.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Int parameter equals the threshold.</summary>
    Equals,
    /// <summary>Int parameter differs from the threshold.</summary>
    NotEquals,
    /// <summary>Int or float parameter above the threshold.</summary>
    Greater,
    /// <summary>Int or float parameter below the threshold.</summary>
    Less,
    IsTrue,
    IsFalse,
    /// <summary>Trigger set; the transition that fires on it clears it.</summary>
    TriggerSet,
}

/// <summary>One test a transition makes of a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, double Threshold);
