namespace KnockoutAlley.Runtime.Animation;

public enum AnimatorParameterType { Int, Float, Bool, Trigger }

/// <summary>A named input of a controller. Default holds the int, float or bool (1 for true) an animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, double Default);
