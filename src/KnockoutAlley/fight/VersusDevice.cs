
namespace KnockoutAlley.Fight;

/// <summary>What a player of a local two-player match fights with: a half of the keyboard or a gamepad.</summary>
public enum VersusDevice { KeysLeft, KeysRight, Pad1, Pad2 }
