/*
 * Gives canvas rectangles their corners, centre and hit test, and builds one from two opposite
 * corners.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>A rectangle in canvas units, origin at the bottom-left corner, y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static UiRect FromCorners(Vector2 a, Vector2 b)
    {
        // Sorting each axis keeps the size from going negative when the corners come swapped: (5,
        // 2) and (1, 6) give X 1, Y 2, size 4 by 4.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
