namespace KnockoutAlley.Runtime.Rendering;

/// <summary>Scene-wide look: ambient light and fog. Each scene builder sets its own.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.1f, 0.1f, 0.15f);
    /// <summary>Exponential-squared fog density per unit of distance.</summary>
    public float FogDensity { get; set; } = 0.02f;

    public void Reset()
    {
        Ambient = new Color(0.35f, 0.35f, 0.4f);
        Fog = false;
        FogColor = new Color(0.1f, 0.1f, 0.15f);
        FogDensity = 0.02f;
    }
}
