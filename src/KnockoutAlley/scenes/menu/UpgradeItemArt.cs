using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The upgrade pictures that are not cut from a fighter texture: the bare chest of "no jacket" and the
/// strength levels, each level its own plate colour and one more plate, so no two read alike.
/// </summary>
public static class UpgradeItemArt
{
    private static readonly Color[] PlateColours =
        [Color.Hex("#8C929C"), Color.Hex("#2F6FD8"), Color.Hex("#2FA35E"), Color.Hex("#D2261E"), HudArt.Gold];

    /// <summary>No jacket: the fighter's own bare chest.</summary>
    public static Texture2D NoJacket(Color skin) => HudArt.Cached("MenuNoJacket", () =>
    {
        var p = new PolyPainter("MenuNoJacket", MenuPageArt.IconSize, MenuPageArt.IconSize);
        Vector2 V(float x, float y) => new(x, y);
        p.Poly(HudArt.Ink, V(0.12f, 0.22f), V(0.88f, 0.22f), V(0.76f, 0.92f), V(0.24f, 0.92f));
        p.Poly(skin, V(0.16f, 0.26f), V(0.84f, 0.26f), V(0.72f, 0.88f), V(0.28f, 0.88f));
        p.Box(HudArt.Ink, 0.4f, 0.1f, 0.6f, 0.26f).Box(skin, 0.43f, 0.12f, 0.57f, 0.27f);
        var shade = Color.Lerp(skin, HudArt.Ink, 0.35f);
        // Chest and belly lines, so the shape reads as a body and not as a cloth.
        p.Box(shade, 0.26f, 0.5f, 0.47f, 0.53f).Box(shade, 0.53f, 0.5f, 0.74f, 0.53f).Box(shade, 0.485f, 0.3f, 0.515f, 0.84f);
        p.Box(shade, 0.38f, 0.64f, 0.62f, 0.66f).Box(shade, 0.4f, 0.74f, 0.6f, 0.76f);
        return p.Finish();
    });

    /// <summary>A dumbbell for strength level 0 to 4: a bright bar, one plate more a side each level, and one pip a level.</summary>
    public static Texture2D Strength(int level) => HudArt.Cached("MenuStrengthLevel" + level, () =>
    {
        var p = new PolyPainter("MenuStrengthLevel" + level, MenuPageArt.IconSize, MenuPageArt.IconSize);
        var plate = PlateColours[Math.Clamp(level, 0, PlateColours.Length - 1)];
        p.Box(HudArt.Ink, 0.04f, 0.45f, 0.96f, 0.55f).Box(HudArt.Cream, 0.06f, 0.47f, 0.94f, 0.53f);
        int plates = Math.Min(level, 2) + 1;
        for (int i = 0; i < plates; i++)
        {
            float height = 0.26f - 0.05f * i, inner = 0.3f - 0.08f * i;
            p.Box(HudArt.Ink, inner - 0.08f, 0.5f - height, inner, 0.5f + height).Box(plate, inner - 0.065f, 0.515f - height, inner - 0.015f, 0.485f + height);
            float outer = 1f - inner;
            p.Box(HudArt.Ink, outer, 0.5f - height, outer + 0.08f, 0.5f + height).Box(plate, outer + 0.015f, 0.515f - height, outer + 0.065f, 0.485f + height);
        }
        for (int i = 0; i <= level; i++)
            p.Box(HudArt.Cream, 0.3f + i * 0.09f, 0.84f, 0.36f + i * 0.09f, 0.9f);
        return p.Finish();
    });
}
