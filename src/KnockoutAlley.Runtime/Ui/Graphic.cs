namespace KnockoutAlley.Runtime.Ui;

/// <summary>Something a canvas draws: an image or a text. Raycast targets catch taps.</summary>
public abstract class Graphic : Component, IFadeable
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether taps stop at this graphic (and reach the selectable it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = GameMath.Clamp01(value) };
    }

    /// <summary>The selectable that tints this graphic from another object (set through its TargetGraphic).</summary>
    internal Selectable? TintedBy { get; set; }

    /// <summary>Draws into a rectangle already converted to window pixels.</summary>
    /// <param name="unitPixels">window pixels per canvas unit of this element, for sizes such as a font's</param>
    internal abstract void Draw(IUiPainter painter, ScreenRect rect, Color color, float unitPixels);

    /// <summary>The colour to draw with: own colour, times the selectable's tint, with the groups' alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var tinter = TintedBy ?? SceneObject.GetComponent<Selectable>();
        var c = _color;
        if (tinter != null && tinter.ResolvedTarget == this)
        {
            var tint = tinter.CurrentTint;
            c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
        return c with { A = c.A * groupAlpha };
    }
}
