
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The skin of torso and arms by tattoo index: tribal bands, a serpent coiling round the limbs, stars,
/// flames rising from below and a chest emblem, each inked on the skin's own colour; index 5, which the
/// shop never sells, is the bare skin. Arms wrap the picture round, so bands become rings.
/// </summary>
public static class TattooTextures
{
    public const int BareSkin = StoredProgress.BareTattoo;

    private static readonly Color Ink = Color.Hex("#15171C");

    public static Texture2D[] All(Color skin) =>
    [
        OutfitPaint.Painted("TattooTribal", (u, v) => Tribal(u, v) ? Ink : skin),
        OutfitPaint.Painted("TattooSerpent", (u, v) => Serpent(u, v) ?? skin),
        OutfitPaint.Painted("TattooStars", (u, v) => Stars(u, v) ? Color.Hex("#1D2B78") : skin),
        OutfitPaint.Painted("TattooFlames", (u, v) => Flames(u, v) ?? skin),
        OutfitPaint.Painted("TattooEmblem", (u, v) => Emblem(u, v) ?? skin),
        OutfitPaint.Painted("BareSkin", (_, _) => skin),
    ];

    /// <summary>Two bold wavy bands, the upper one with thorns.</summary>
    private static bool Tribal(float u, float v)
    {
        float wave = 0.05f * MathF.Sin(u * MathF.Tau * 2f);
        if (MathF.Abs(v - 0.32f - wave) < 0.07f) return true;
        float thorn = u * 8f % 1f;
        float tip = 0.12f * (1f - MathF.Abs(thorn - 0.5f) * 2f);
        if (v < 0.32f + wave && v > 0.32f + wave - 0.07f - tip) return true;
        return MathF.Abs(v - 0.7f + wave) < 0.05f;
    }

    /// <summary>A scaled serpent body coiling diagonally, with a head and a red eye.</summary>
    private static Color? Serpent(float u, float v)
    {
        float du = u - 0.78f, dv = v - 0.22f;
        if (du * du + dv * dv < 0.003f) return Color.Hex("#D8242C");
        if (du * du * 0.6f + dv * dv < 0.012f) return Color.Hex("#0F3D22");
        float across = v - 0.6f * u + 0.25f;
        across -= MathF.Floor(across);
        float fromSpine = MathF.Abs(across - 0.5f);
        if (fromSpine > 0.1f) return null;
        if (fromSpine > 0.075f) return Ink;
        bool scale = ((int)(u * 20f) + (int)(v * 20f)) % 2 == 0;
        return scale ? Color.Hex("#1E7A45") : Color.Hex("#2FA35E");
    }

    private static bool Stars(float u, float v)
    {
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                float cu = (column + 0.5f + (row % 2) * 0.35f) / 3f, cv = (row + 0.5f) / 3f;
                if (OutfitPaint.InStar(u, v, cu % 1f, cv, 0.13f)) return true;
            }
        return false;
    }

    /// <summary>Tongues of fire up from the bottom edge, yellow at the root, red at the tips, outlined.</summary>
    private static Color? Flames(float u, float v)
    {
        float height = 0.45f + 0.15f * MathF.Sin(u * MathF.Tau * 3f) + 0.08f * MathF.Sin(u * MathF.Tau * 7f + 1f);
        float up = 1f - v;
        if (up > height + 0.025f) return null;
        if (up > height) return Ink;
        float t = up / height;
        return t < 0.4f ? Color.Hex("#F7D23A") : t < 0.75f ? Color.Hex("#F08A1C") : Color.Hex("#D2261E");
    }

    /// <summary>A ringed red star in the middle of the chest.</summary>
    private static Color? Emblem(float u, float v)
    {
        float du = u - 0.5f, dv = v - 0.5f;
        float r = MathF.Sqrt(du * du + dv * dv);
        if (r > 0.3f && r < 0.38f) return Ink;
        if (OutfitPaint.InStar(u, v, 0.5f, 0.5f, 0.28f)) return Color.Hex("#C01A22");
        return r > 0.27f && r <= 0.3f ? Color.Hex("#F0C232") : null;
    }
}
