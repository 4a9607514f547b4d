namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// The fixed edges of a picture drawn stretched: the corners keep their size and the edges between
/// them stretch one way only, so a small picture of a framed board can fill any size of board. In
/// texels, drawn one texel to a canvas unit.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);
