using System.Globalization;

namespace KnockoutAlley.Desktop.Window;

/// <summary>A window size in pixels, as "--window WxH" writes it, and the default that fits a screen.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Reads "1280x720" (x or ×, any case); the problem in words when the text is no such size.</summary>
    public static bool TryParse(string text, out WindowSize size, out string problem)
    {
        size = default;
        var parts = text.Trim().Split(['x', 'X', '×']);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            problem = $"--window needs a size as WIDTHxHEIGHT in pixels, such as 1280x720, not '{text}'.";
            return false;
        }
        if (width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
        {
            problem = $"--window needs a size from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, not {width}x{height}.";
            return false;
        }
        size = new WindowSize(width, height);
        problem = "";
        return true;
    }

    /// <summary>
    /// 1280 × 720 when it fits the screen with room for the desktop's bars and the window's frame, else the
    /// largest window of the same shape that does; a screen of unknown size gets 1280 × 720.
    /// </summary>
    public static WindowSize FitTo(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return Default;
        float room = MathF.Min(screenWidth * 0.92f / Default.Width, screenHeight * 0.88f / Default.Height);
        if (room >= 1f) return Default;
        int width = Math.Max(MinWidth, (int)(Default.Width * room));
        return new WindowSize(width, Math.Max(MinHeight, width * Default.Height / Default.Width));
    }

    /// <summary>Whether a remembered window still fits this screen whole.</summary>
    public bool Fits(int screenWidth, int screenHeight)
        => screenWidth <= 0 || screenHeight <= 0 || (Width <= screenWidth && Height <= screenHeight);

    public override string ToString() => $"{Width}x{Height}";
}
