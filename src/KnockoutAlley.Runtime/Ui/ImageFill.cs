namespace KnockoutAlley.Runtime.Ui;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical fills Bottom or Top, radial fills any
/// of the four; an origin that does not fit the method means the method's first (Left, Bottom).
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>The cropped source and destination of a partly filled image.</summary>
internal static class ImageFill
{
    private static readonly ScreenRect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Crops both rectangles of a horizontal or vertical fill; source is in normalised v-down texture space.</summary>
    public static (ScreenRect Source, ScreenRect Destination) Crop(FillMethod method, FillOrigin origin, float amount, ScreenRect destination)
    {
        var d = destination;
        if (method == FillMethod.Horizontal)
        {
            return origin == FillOrigin.Right
                ? (new ScreenRect(1 - amount, 0, amount, 1), new ScreenRect(d.X + d.Width * (1 - amount), d.Y, d.Width * amount, d.Height))
                : (new ScreenRect(0, 0, amount, 1), d with { Width = d.Width * amount });
        }
        if (method == FillMethod.Vertical)
        {
            // Window y runs down, so a fill from the bottom keeps the lower part of both rectangles.
            return origin == FillOrigin.Top
                ? (new ScreenRect(0, 0, 1, amount), d with { Height = d.Height * amount })
                : (new ScreenRect(0, 1 - amount, 1, amount), new ScreenRect(d.X, d.Y + d.Height * (1 - amount), d.Width, d.Height * amount));
        }
        return (WholeTexture, d);
    }

    /// <summary>The painter's start angle for a radial fill: 0 = up, 90 = right.</summary>
    public static float RadialStartDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };
}
