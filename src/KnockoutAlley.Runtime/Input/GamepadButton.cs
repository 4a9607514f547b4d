namespace KnockoutAlley.Runtime.Input;

/// <summary>A gamepad's buttons by position: face buttons by their usual letters, the d-pad, the shoulders, start.</summary>
public enum GamepadButton { A, B, X, Y, Left, Right, Up, Down, LB, RB, Start }
