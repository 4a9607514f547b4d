using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger as seen in this tick, in screen pixels with the origin at the bottom-left corner and y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
