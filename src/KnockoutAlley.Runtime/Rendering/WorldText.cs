namespace KnockoutAlley.Runtime.Rendering;

/// <summary>A text label standing in the 3D scene at its object's position, always facing the camera.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in world units.</summary>
    public float Size { get; set; } = 0.4f;
    public Color Outline { get; set; } = Color.Black;
}
