namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Draws a bordered picture over a rectangle in nine parts: corners at their own size, edges stretched
/// along themselves, the middle both ways; clipped to part of the rectangle for a partly filled image.
/// </summary>
internal static class SlicedImage
{
    public static void Draw(IUiPainter painter, Texture2D texture, SpriteBorder border, ScreenRect rect, ScreenRect clip, Color color, float unitPixels)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        Cuts(rect.X, rect.Width, border.Left, border.Right, texture.Width, unitPixels, xs, us);
        Cuts(rect.Y, rect.Height, border.Top, border.Bottom, texture.Height, unitPixels, ys, vs);
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                float x0 = xs[column], x1 = xs[column + 1], y0 = ys[row], y1 = ys[row + 1];
                if (x1 <= x0 || y1 <= y0) continue;
                // The part of this cell inside the clip, and the same share of its texels.
                float cx0 = MathF.Max(x0, clip.X), cx1 = MathF.Min(x1, clip.X + clip.Width);
                float cy0 = MathF.Max(y0, clip.Y), cy1 = MathF.Min(y1, clip.Y + clip.Height);
                if (cx1 <= cx0 || cy1 <= cy0) continue;
                float u0 = Lerp(us[column], us[column + 1], (cx0 - x0) / (x1 - x0));
                float u1 = Lerp(us[column], us[column + 1], (cx1 - x0) / (x1 - x0));
                float v0 = Lerp(vs[row], vs[row + 1], (cy0 - y0) / (y1 - y0));
                float v1 = Lerp(vs[row], vs[row + 1], (cy1 - y0) / (y1 - y0));
                painter.DrawTexture(texture, new ScreenRect(u0, v0, u1 - u0, v1 - v0), new ScreenRect(cx0, cy0, cx1 - cx0, cy1 - cy0), color);
            }
    }

    /// <summary>
    /// The four window positions and texture positions along one axis; borders wider than the rectangle
    /// shrink together so they meet in the middle.
    /// </summary>
    private static void Cuts(float start, float length, int before, int after, int texels, float unitPixels, Span<float> at, Span<float> texture)
    {
        float head = before * unitPixels, tail = after * unitPixels;
        if (head + tail > length && head + tail > 0f)
        {
            float shrink = length / (head + tail);
            head *= shrink;
            tail *= shrink;
        }
        at[0] = start;
        at[1] = start + head;
        at[2] = start + length - tail;
        at[3] = start + length;
        texture[0] = 0f;
        texture[1] = before / (float)texels;
        texture[2] = 1f - after / (float)texels;
        texture[3] = 1f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
