using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// Paints flat-coloured polygons into a texture, the way the HUD's pictures are drawn: hard facets with
/// smoothed edges. Points are in texture units of 0 to 1, u to the right and v downward.
/// </summary>
public sealed class PolyPainter
{
    // Four sample rows a pixel, each covered exactly along x, smooth the facet edges.
    private const int SubRows = 4;

    private readonly Texture2D _texture;
    private readonly Color[] _pixels;
    private readonly float[] _coverage;
    private readonly List<float> _crossings = new();

    public PolyPainter(string name, int width, int height)
    {
        _texture = new Texture2D(name, width, height);
        _pixels = new Color[width * height];
        _coverage = new float[width];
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
        float minY = 1f, maxY = 0f;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        int y0 = Math.Max(0, (int)(minY * Height)), y1 = Math.Min(Height - 1, (int)(maxY * Height));
        for (int y = y0; y <= y1; y++)
        {
            Array.Clear(_coverage);
            int spanMin = Width, spanMax = -1;
            for (int sub = 0; sub < SubRows; sub++)
                CoverRow(points, (y + (sub + 0.5f) / SubRows) / Height, ref spanMin, ref spanMax);
            for (int x = Math.Max(0, spanMin); x <= Math.Min(Width - 1, spanMax); x++)
                if (_coverage[x] > 0f) Blend(x, y, colour, MathF.Min(1f, _coverage[x]));
        }
        return this;
    }

    /// <summary>Adds one sample row's share of coverage: whole pixels inside a span, the ends in part.</summary>
    private void CoverRow(Vector2[] polygon, float v, ref int spanMin, ref int spanMax)
    {
        _crossings.Clear();
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > v) != (b.Y > v)) _crossings.Add(((b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) * Width);
        }
        _crossings.Sort();
        const float share = 1f / SubRows;
        for (int k = 0; k + 1 < _crossings.Count; k += 2)
        {
            float left = Math.Clamp(_crossings[k], 0f, Width), right = Math.Clamp(_crossings[k + 1], 0f, Width);
            if (right <= left) continue;
            int first = (int)left, last = Math.Min(Width - 1, (int)right);
            spanMin = Math.Min(spanMin, first);
            spanMax = Math.Max(spanMax, last);
            if (first == last)
            {
                _coverage[first] += (right - left) * share;
                continue;
            }
            _coverage[first] += (first + 1 - left) * share;
            for (int x = first + 1; x < last; x++) _coverage[x] += share;
            _coverage[last] += (right - last) * share;
        }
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
}
