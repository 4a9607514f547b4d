using System.Numerics;

namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// The posters of the made-up games the networks advertise, painted in code: a sky in the creative's
/// palette, a sun and a skyline of shapes seeded by its id. Each is painted once and kept.
/// </summary>
public static class AdPosters
{
    private const int Width = 640, Height = 360;

    private static readonly (Color Top, Color Bottom, Color Shape, Color Sun)[] Palettes =
    [
        (Color.Hex("#2B1055"), Color.Hex("#D53A9D"), Color.Hex("#1A0B33"), Color.Hex("#FFD166")),
        (Color.Hex("#0B3D5C"), Color.Hex("#5FD3C4"), Color.Hex("#06263A"), Color.Hex("#FFF1B5")),
        (Color.Hex("#3A1C0B"), Color.Hex("#F08A24"), Color.Hex("#241005"), Color.Hex("#FFE3A3")),
        (Color.Hex("#0F2E1B"), Color.Hex("#8BD450"), Color.Hex("#082012"), Color.Hex("#F4FF9E")),
        (Color.Hex("#1B1D3A"), Color.Hex("#6C7BFF"), Color.Hex("#0D0E24"), Color.Hex("#FF8FA3")),
        (Color.Hex("#40101A"), Color.Hex("#FF5A5F"), Color.Hex("#22060C"), Color.Hex("#FFE8D6")),
    ];

    public static int PaletteCount => Palettes.Length;

    public static Texture2D Poster(AdCreative creative) => HudArt.Cached("AdPoster_" + creative.Id + "_" + (int)creative.Palette, () => Paint(creative));

    /// <summary>A soft light that sweeps across a video's poster.</summary>
    public static Texture2D Spark() => HudArt.Cached("AdSpark", () =>
    {
        const int size = 64;
        var spark = new Texture2D("AdSpark", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                spark.SetPixel(x, y, new Color(1f, 1f, 0.9f, 0.55f * Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f)));
            }
        return spark;
    });

    private static Texture2D Paint(AdCreative creative)
    {
        var (top, bottom, shape, sun) = Palettes[Math.Abs((int)creative.Palette) % Palettes.Length];
        var random = new Random(StableHash(creative.Id));
        var painter = new PolyPainter("AdPoster_" + creative.Id, Width, Height).Sky(top, bottom);
        painter.Disc(sun, new Vector2(0.25f + 0.5f * (float)random.NextDouble(), 0.3f), 0.16f, 24, Width / (float)Height);
        // Two rows of blocks: the far row lighter, as haze would make it.
        var far = Color.Lerp(shape, bottom, 0.45f);
        for (int row = 0; row < 2; row++)
        {
            float x = 0f;
            while (x < 1f)
            {
                float w = 0.04f + 0.07f * (float)random.NextDouble();
                float h = (row == 0 ? 0.25f : 0.12f) + 0.25f * (float)random.NextDouble();
                painter.Box(row == 0 ? far : shape, x, 1f - h, x + w, 1f);
                x += w + 0.01f * (float)random.NextDouble();
            }
        }
        painter.Box(Color.Lerp(shape, Color.Black, 0.4f), 0f, 0.9f, 1f, 1f);
        return painter.Finish();
    }

    // string.GetHashCode differs between processes; a poster should look the same in every run.
    private static int StableHash(string text)
    {
        unchecked
        {
            int hash = 17;
            foreach (char c in text) hash = hash * 31 + c;
            return hash;
        }
    }
}
