
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The jackets by index. Index 0 is no jacket (its piece stays hidden) and gets a plain cloth only so a
/// shown piece never lacks one; then black leather, red satin with a racing stripe, denim and the gold
/// champion's jacket. Every panel and sleeve shows the whole picture, so each reads on its own.
/// </summary>
public static class JacketTextures
{
    public static Texture2D[] All() =>
    [
        OutfitPaint.Painted("Jacket0", (u, v) => Color.Hex("#4A4A50") * OutfitPaint.Grain(u, v, 40, 0.1f)),
        Leather(),
        Satin(),
        Denim(),
        Champion(),
    ];

    private static Texture2D Leather() => OutfitPaint.Painted("JacketLeather", (u, v) =>
    {
        if (OutfitPaint.Stitch(u, v, 0.07f)) return Color.Hex("#6E6E74");
        float sheen = MathF.Max(0f, 1f - MathF.Abs(u - 0.3f) * 6f) * 0.35f;
        return Color.Lerp(Color.Hex("#18181B"), Color.Hex("#5A5A66"), sheen) * OutfitPaint.Grain(u, v, 41, 0.12f);
    });

    private static Texture2D Satin() => OutfitPaint.Painted("JacketSatin", (u, v) =>
    {
        float stripe = MathF.Abs(u - 0.5f);
        if (stripe < 0.09f) return Color.Hex("#F4F1EA");
        if (stripe < 0.12f) return Color.Hex("#E8B92E");
        if (MathF.Min(v, 1f - v) < 0.07f) return Color.Hex("#E8B92E");
        float sheen = 0.82f + 0.25f * MathF.Sin(u * 9f + v * 3f);
        return Color.Hex("#B3121F") * sheen;
    });

    private static Texture2D Denim() => OutfitPaint.Painted("JacketDenim", (u, v) =>
    {
        if (OutfitPaint.Stitch(u, v, 0.08f, 0.014f) || OutfitPaint.Stitch(u, v, 0.12f, 0.014f)) return Color.Hex("#D9893A");
        int x = (int)(u * OutfitPaint.Size), y = (int)(v * OutfitPaint.Size);
        float twill = (x + y) % 4 < 2 ? 1f : 0.84f;
        float worn = 0.9f + 0.25f * ProceduralTextures.Noise((int)(u * 12), (int)(v * 12), 42);
        return Color.Hex("#36598C") * (twill * worn);
    });

    private static Texture2D Champion() => OutfitPaint.Painted("JacketChampion", (u, v) =>
    {
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        if (edge < 0.08f) return Color.Hex("#141414");
        if (edge < 0.12f) return Color.Hex("#C4161C");
        if (OutfitPaint.InStar(u, v, 0.5f, 0.5f, 0.3f)) return Color.Hex("#141414");
        float shine = 0.85f + 0.3f * MathF.Max(0f, 1f - MathF.Abs(u + v - 0.8f) * 3f);
        return Color.Hex("#D8A31E") * shine;
    });
}
