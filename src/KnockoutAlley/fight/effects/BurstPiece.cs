using System.Numerics;

namespace KnockoutAlley.Fight.Effects;

/// <summary>One glowing piece of an impact effect: where it flies to and what size it ends at.</summary>
public readonly record struct BurstPiece(SceneObject Piece, Material Material, Vector3 Travel, Vector3 EndScale);
