namespace KnockoutAlley.Runtime.Animation;

/// <summary>A message a clip sends to its animated object when the play head crosses <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName, object? Argument);
