using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>The HUD's pictures, painted in code: cut-corner plates with a lit upper facet, stars and icons.</summary>
public static class HudArt
{
    public static readonly Color Ink = Color.Hex("#1A1424");
    public static readonly Color Gold = Color.Hex("#FFC631");
    public static readonly Color GoldDark = Color.Hex("#D9861A");
    public static readonly Color Blood = Color.Hex("#D8342C");
    public static readonly Color Steel = Color.Hex("#2C3350");
    public static readonly Color Cream = Color.Hex("#FFF4DC");

    // Plates are pure pictures and many repeat (every button of one size and colour), so each is painted
    // once while scenes use it.
    private static readonly PictureShelf<(int, int, Color, Color, float)> Plates = new();

    /// <summary>
    /// A plate of the given pixel size with its corners cut off and a lighter top facet. A large plate is
    /// painted small with fixed borders that hold its corners and facet, and stretched where it is flat,
    /// so a full-screen board costs no more memory than a button.
    /// </summary>
    public static Texture2D Plate(string name, int width, int height, Color fill, Color edge, float cutPixels = 14f)
        => Plates.Get((width, height, fill, edge, cutPixels), _ => PaintPlate(name, width, height, fill, edge, cutPixels));

    // The flat run a stretched plate keeps between its borders, in texels.
    private const int StretchedMiddle = 8;

    private static Texture2D PaintPlate(string name, int width, int height, Color fill, Color edge, float cutPixels)
    {
        // The lit facet is a band of about the same depth on every plate, so large boards stay calm.
        float facet = MathF.Min(height * 0.5f, 34f);
        int side = (int)MathF.Ceiling(cutPixels) + 6;
        int top = Math.Max(side, (int)MathF.Ceiling(facet) + 3);
        int paintedWidth = Math.Min(width, 2 * side + StretchedMiddle);
        int paintedHeight = Math.Min(height, top + side + StretchedMiddle);
        bool stretched = paintedWidth * paintedHeight * 2 <= width * height;
        if (!stretched) (paintedWidth, paintedHeight) = (width, height);

        var p = new PolyPainter(name, paintedWidth, paintedHeight);
        float cx = cutPixels / paintedWidth, cy = cutPixels / paintedHeight;
        p.Poly(edge, Octagon(0f, 0f, 1f, 1f, cx, cy));
        float bx = 4f / paintedWidth, by = 4f / paintedHeight;
        p.Poly(fill, Octagon(bx, by, 1f - bx, 1f - by, cx * 0.8f, cy * 0.8f));
        var light = Color.Lerp(fill, Color.White, 0.22f);
        float deep = facet / paintedHeight, shallow = deep * 0.75f;
        float corner = by + cy * 0.8f;
        // Stretched, the facet's slope lies in the middle that stretches, so it runs across the board.
        float slopeFrom = stretched ? side / (float)paintedWidth : bx, slopeTo = stretched ? 1f - slopeFrom : 1f - bx;
        p.Poly(light, new(bx + cx * 0.8f, by), new(1f - bx - cx * 0.8f, by), new(1f - bx, corner), new(1f - bx, MathF.Max(shallow, corner)),
            new(slopeTo, MathF.Max(shallow, corner)), new(slopeFrom, MathF.Max(deep, corner)), new(bx, MathF.Max(deep, corner)), new(bx, corner));
        var plate = p.Finish();
        if (stretched)
            plate.Border = new SpriteBorder(paintedWidth == width ? 0 : side, paintedHeight == height ? 0 : top,
                paintedWidth == width ? 0 : side, paintedHeight == height ? 0 : side);
        return plate;
    }

    private static readonly PictureShelf<string> Pictures = new();

    /// <summary>The picture painted under that name, painting it the first time it is asked for while scenes use it.</summary>
    public static Texture2D Cached(string name, Func<Texture2D> paint) => Pictures.Get(name, _ => paint());

    /// <summary>A five-pointed star cut into lit and shaded facets.</summary>
    public static Texture2D Star(string name, int size, Color light, Color dark) => Cached(name, () => PaintStar(name, size, light, dark));

    private static Texture2D PaintStar(string name, int size, Color light, Color dark)
    {
        var p = new PolyPainter(name, size, size);
        var centre = new Vector2(0.5f, 0.54f);
        var tips = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.48f : 0.2f;
            tips[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Poly(Ink, Grow(tips, centre, 1.1f));
        for (int i = 0; i < 10; i++)
            p.Poly(i % 2 == 0 ? light : dark, centre, tips[i], tips[(i + 1) % 10]);
        return p.Finish();
    }

    public static Texture2D PauseIcon(int size) => Cached("PauseIcon" + size, () => PaintPause(size));

    private static Texture2D PaintPause(int size)
    {
        var p = new PolyPainter("PauseIcon", size, size);
        p.Box(Cream, 0.3f, 0.24f, 0.44f, 0.76f).Box(Cream, 0.56f, 0.24f, 0.7f, 0.76f);
        return p.Finish();
    }

    /// <summary>A speaker, with sound waves while sound plays or a cross while it is muted.</summary>
    public static Texture2D SpeakerIcon(string name, int size, bool muted) => Cached(name, () => PaintSpeaker(name, size, muted));

    private static Texture2D PaintSpeaker(string name, int size, bool muted)
    {
        var p = new PolyPainter(name, size, size);
        p.Box(Cream, 0.2f, 0.4f, 0.34f, 0.6f).Quad(Cream, 0.32f, 0.4f, 0.52f, 0.22f, 0.52f, 0.78f, 0.32f, 0.6f);
        if (muted)
        {
            p.Quad(Blood, 0.6f, 0.36f, 0.65f, 0.31f, 0.84f, 0.64f, 0.79f, 0.69f);
            p.Quad(Blood, 0.79f, 0.31f, 0.84f, 0.36f, 0.65f, 0.69f, 0.6f, 0.64f);
        }
        else
        {
            p.Quad(Cream, 0.6f, 0.38f, 0.65f, 0.35f, 0.65f, 0.65f, 0.6f, 0.62f);
            p.Quad(Cream, 0.72f, 0.3f, 0.77f, 0.26f, 0.77f, 0.74f, 0.72f, 0.7f);
        }
        return p.Finish();
    }

    private static Vector2[] Octagon(float left, float top, float right, float bottom, float cx, float cy) =>
    [
        new(left + cx, top), new(right - cx, top), new(right, top + cy), new(right, bottom - cy),
        new(right - cx, bottom), new(left + cx, bottom), new(left, bottom - cy), new(left, top + cy),
    ];

    private static Vector2[] Grow(Vector2[] points, Vector2 centre, float factor)
    {
        var grown = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) grown[i] = centre + (points[i] - centre) * factor;
        return grown;
    }
}
