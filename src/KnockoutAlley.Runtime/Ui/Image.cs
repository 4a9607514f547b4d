/*
 * Draws an image by narrowing its rectangle in steps: first to the texture's aspect, then to the
 * filled part, before handing it to the painter or SlicedImage. Radial fills leave before the
 * crop, since the painter cuts the pie itself. The fill amount stays within 0 to 1, which the crop
 * arithmetic relies on.
 */
namespace KnockoutAlley.Runtime.Ui;

/// <summary>A texture or a plain colour filling its rectangle, wholly or in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The texture to draw, or null for a plain colour.</summary>
    public Texture2D? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = GameMath.Clamp01(value);
    }

    /// <summary>Fits the texture inside the rectangle, centred, keeping its width-to-height ratio.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IUiPainter painter, ScreenRect rect, Color color, float unitPixels)
    {
        if (color.A <= 0f) return;
        // Fitting comes before the fill, so the amount is a share of the fitted picture, not of
        // the whole rectangle.
        if (PreserveAspect && Sprite != null) rect = FitAspect(rect, (float)Sprite.Width / Sprite.Height);
        // Without a fill method the amount is ignored, so 0 still draws the whole image.
        if (FillMethod != FillMethod.None && _fillAmount <= 0f) return;

        if (FillMethod == FillMethod.Radial360)
        {
            painter.DrawRadial(Sprite, rect, _fillAmount, ImageFill.RadialStartDegrees(FillOrigin), FillClockwise, color);
            return;
        }
        var (source, destination) = FillMethod == FillMethod.None
            ? (new ScreenRect(0, 0, 1, 1), rect)
            : ImageFill.Crop(FillMethod, FillOrigin, _fillAmount, rect);
        // Slicing takes both the full and the cropped rectangle, but not the source crop.
        if (Sprite?.Border is { } border && !PreserveAspect) SlicedImage.Draw(painter, Sprite, border, rect, destination, color, unitPixels);
        else if (Sprite == null) painter.FillRect(destination, color);
        else painter.DrawTexture(Sprite, source, destination, color);
    }

    private static ScreenRect FitAspect(ScreenRect rect, float aspect)
    {
        if (rect.Height <= 0f || rect.Width <= 0f) return rect;
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * 0.5f, Width = width };
        }
        // A 2:1 texture in a 100 by 100 rectangle lands here: height 50, moved down 25.
        float height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * 0.5f, Height = height };
    }
}
