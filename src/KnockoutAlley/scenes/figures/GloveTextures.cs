
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The gloves by index: red, blue, black, gold and spiked steel (the last two also show the studs). The
/// glove sphere wraps the picture once round, so the panel seams run from wrist to knuckles.
/// </summary>
public static class GloveTextures
{
    /// <param name="red">the first glove's colour, the undressed figure's</param>
    public static Texture2D[] All(Color red) =>
    [
        Leather("GloveRed", red, Color.Hex("#F4F4F4")),
        Leather("GloveBlue", Color.Hex("#1F4FC4"), Color.Hex("#F4F4F4")),
        Leather("GloveBlack", Color.Hex("#161618"), Color.Hex("#E23A2E")),
        Leather("GloveGold", Color.Hex("#E0AE2A"), Color.Hex("#1A1A1A")),
        Steel(),
    ];

    private static Texture2D Leather(string name, Color leather, Color trim) => OutfitPaint.Painted(name, (u, v) =>
    {
        if (v < 0.16f || MathF.Abs(u * 4f % 1f - 0.5f) > 0.47f) return trim;
        float sheen = 0.85f + 0.3f * MathF.Max(0f, 1f - MathF.Abs(v - 0.45f) * 4f);
        return leather * (sheen * OutfitPaint.Grain(u, v, 50, 0.08f));
    });

    private static Texture2D Steel() => OutfitPaint.Painted("GloveSteel", (u, v) =>
    {
        float cu = u * 8f % 1f - 0.5f, cv = v * 6f % 1f - 0.5f;
        if (cu * cu + cv * cv < 0.05f) return Color.Hex("#E8ECF2");
        if (v < 0.16f) return Color.Hex("#2A2C30");
        float brushed = 0.85f + 0.2f * ProceduralTextures.Noise((int)(u * 128), (int)(v * 8), 51);
        return Color.Hex("#8C929C") * brushed;
    });
}
