/*
 * Stands in for a real painter so that tests can inspect what the UI draws without a graphics
 * device. A draw call adds a short label to one shared list, which keeps the order across kinds,
 * and its arguments to a list for its own kind.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

/// <summary>Records every call; text is measured as a fixed width per character.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    public const float CharacterWidth = 0.5f;

    public readonly List<string> Calls = new();
    public readonly List<(ScreenRect Rect, Color Color)> Rects = new();
    public readonly List<(Texture2D Texture, ScreenRect Source, ScreenRect Destination, Color Tint)> Textures = new();
    public readonly List<(Texture2D? Texture, ScreenRect Destination, float Amount, float Start, bool Clockwise)> Radials = new();
    public readonly List<(string Text, Vector2 TopLeft, float Size, Color Color)> Texts = new();

    public void FillRect(ScreenRect rect, Color color)
    {
        Calls.Add("rect");
        Rects.Add((rect, color));
    }

    public void DrawTexture(Texture2D texture, ScreenRect source, ScreenRect destination, Color tint)
    {
        Calls.Add("texture " + texture.Name);
        Textures.Add((texture, source, destination, tint));
    }

    /// <summary>
    /// The tint is not kept, so tests cannot check it for radials.
    /// </summary>
    public void DrawRadial(Texture2D? texture, ScreenRect destination, float fillAmount, float startDegrees, bool clockwise, Color tint)
    {
        Calls.Add("radial");
        Radials.Add((texture, destination, fillAmount, startDegrees, clockwise));
    }

    public void DrawText(string text, Vector2 topLeft, float pixelSize, Color color)
    {
        Calls.Add("text " + text);
        Texts.Add((text, topLeft, pixelSize, color));
    }

    /// <summary>
    /// Four characters at size 20 measure 4 × 20 × 0.5 = 40 wide and 20 high. Measuring leaves no
    /// entry in Calls.
    /// </summary>
    public Vector2 MeasureText(string text, float pixelSize) => new(text.Length * pixelSize * CharacterWidth, pixelSize);
}
