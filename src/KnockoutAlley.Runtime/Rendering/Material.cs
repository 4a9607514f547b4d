namespace KnockoutAlley.Runtime.Rendering;

/// <summary>How a surface looks: a colour, an optional texture and a shader name.</summary>
public sealed class Material : IFadeable
{
    public const string LitShader = "Lit";
    public const string TransparentShader = "Transparent/Diffuse";
    public const string UnlitShader = "Unlit";

    public Material(string name, Color color, Texture2D? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    /// <summary>A copy that can be changed (faded, recoloured) without touching the original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        Shader = source.Shader;
        Emission = source.Emission;
        Tiling = source.Tiling;
        Outline = source.Outline;
        OutlineColor = source.OutlineColor;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>The colour's alpha, so fades can drive it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
    public Texture2D? Texture { get; set; }
    /// <summary>How many times the texture repeats across each face.</summary>
    public System.Numerics.Vector2 Tiling { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Added to the lit colour, for flashes and neon.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// The width of a dark rim drawn around the surface, as a share of the view's height (0.003 is about 3
    /// pixels at 1080p, near or far); 0 draws none. Transparent surfaces get none, so a fade fades all.
    /// </summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>"Lit" by default; a shader whose name starts with "Transparent" blends by the colour's alpha.</summary>
    public string Shader { get; set; } = LitShader;

    public bool IsTransparent => Shader.StartsWith("Transparent", StringComparison.Ordinal);
    public bool IsUnlit => Shader == UnlitShader;

    public override string ToString() => Name;
}
