using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>A rectangle in window pixels, origin at the top-left corner, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}

/// <summary>
/// What the UI needs from a drawing back end. Coordinates are window pixels, top-left origin. The window's
/// own (a text remembers the painter it was wrapped with): never part of a saved world.
/// </summary>
[KnockoutAlley.Runtime.Rollback.NotRolledBack]
public interface IUiPainter
{
    void FillRect(ScreenRect rect, Color color);

    /// <summary>Draws the part of the texture given in normalised source coordinates (0..1, v down).</summary>
    void DrawTexture(Texture2D texture, ScreenRect source, ScreenRect destination, Color tint);

    /// <summary>
    /// Draws a pie-shaped part of the texture (or a plain colour when null): fillAmount of a full turn,
    /// starting at startDegrees (0 = up, 90 = right) and going clockwise or not.
    /// </summary>
    void DrawRadial(Texture2D? texture, ScreenRect destination, float fillAmount, float startDegrees, bool clockwise, Color tint);

    void DrawText(string text, Vector2 topLeft, float pixelSize, Color color);
    Vector2 MeasureText(string text, float pixelSize);
}
