using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// Paints flat-coloured polygons into a texture, the way the HUD's pictures are drawn: hard facets with
/// smoothed edges. Points are in texture units of 0 to 1, u to the right and v downward.
/// </summary>
public sealed class PolyPainter
{
    // Four samples a pixel smooth the facet edges.
    private static readonly Vector2[] Samples = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    private readonly Texture2D _texture;
    private readonly Color[] _pixels;

    public PolyPainter(string name, int width, int height)
    {
        _texture = new Texture2D(name, width, height);
        _pixels = new Color[width * height];
    }

    public int Width => _texture.Width;
    public int Height => _texture.Height;

    /// <summary>A vertical gradient over the whole picture.</summary>
    public PolyPainter Sky(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, (y + 0.5f) / Height);
            for (int x = 0; x < Width; x++) _pixels[y * Width + x] = c;
        }
        return this;
    }

    public PolyPainter Poly(Color colour, params Vector2[] points)
    {
        float minX = 1f, minY = 1f, maxX = 0f, maxY = 0f;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x0 = Math.Max(0, (int)(minX * Width) - 1), x1 = Math.Min(Width - 1, (int)(maxX * Width) + 1);
        int y0 = Math.Max(0, (int)(minY * Height) - 1), y1 = Math.Min(Height - 1, (int)(maxY * Height) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int inside = 0;
                foreach (var s in Samples)
                    if (Contains(points, new Vector2((x + s.X) / Width, (y + s.Y) / Height))) inside++;
                if (inside > 0) Blend(x, y, colour, inside / (float)Samples.Length);
            }
        return this;
    }

    /// <summary>A quadrilateral from its corners in order.</summary>
    public PolyPainter Quad(Color colour, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
        => Poly(colour, new(x0, y0), new(x1, y1), new(x2, y2), new(x3, y3));

    public PolyPainter Tri(Color colour, float x0, float y0, float x1, float y1, float x2, float y2)
        => Poly(colour, new(x0, y0), new(x1, y1), new(x2, y2));

    /// <summary>An axis-aligned box from its left, top, right and bottom edges.</summary>
    public PolyPainter Box(Color colour, float left, float top, float right, float bottom)
        => Quad(colour, left, top, right, top, right, bottom, left, bottom);

    /// <summary>A faceted disc: a polygon of a few sides, as low-poly pictures draw round things.</summary>
    public PolyPainter Disc(Color colour, Vector2 centre, float radius, int sides = 8, float aspect = 1f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            points[i] = centre + new Vector2(MathF.Cos(a) * radius / aspect, MathF.Sin(a) * radius);
        }
        return Poly(colour, points);
    }

    public Texture2D Finish()
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) _texture.SetPixel(x, y, _pixels[y * Width + x]);
        _texture.Apply();
        return _texture;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        ref var under = ref _pixels[y * Width + x];
        float a = c.A * coverage;
        float outA = a + under.A * (1f - a);
        if (outA <= 0f) return;
        float k = under.A * (1f - a);
        under = new Color((c.R * a + under.R * k) / outA, (c.G * a + under.G * k) / outA, (c.B * a + under.B * k) / outA, outA);
    }

    private static bool Contains(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
