using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The bonus pages' pictures, painted in code in the HUD's palette: a faceted coin and a gift box.</summary>
public static class BonusPageArt
{
    public static readonly Color Green = Color.Hex("#2E8A4A");
    public static readonly Color Tile = Color.Hex("#3A4368");

    public static Texture2D Coin(int size) => HudArt.Cached("BonusCoin" + size, () =>
    {
        var p = new PolyPainter("BonusCoin", size, size);
        var centre = new Vector2(0.5f);
        p.Disc(HudArt.Ink, centre, 0.48f, 12).Disc(HudArt.GoldDark, centre, 0.43f, 12).Disc(HudArt.Gold, centre - new Vector2(0.03f), 0.36f, 12);
        // An embossed slash and bar, the coin's mark.
        p.Box(HudArt.GoldDark, 0.44f, 0.26f, 0.56f, 0.74f).Box(HudArt.GoldDark, 0.32f, 0.44f, 0.68f, 0.56f);
        return p.Finish();
    });

    public static Texture2D Gift(int size) => HudArt.Cached("BonusGift" + size, () =>
    {
        var p = new PolyPainter("BonusGift", size, size);
        p.Box(HudArt.Ink, 0.12f, 0.36f, 0.88f, 0.92f).Box(HudArt.Blood, 0.16f, 0.5f, 0.84f, 0.88f);
        p.Box(Color.Hex("#F0584F"), 0.12f, 0.36f, 0.88f, 0.5f);
        p.Box(HudArt.Gold, 0.44f, 0.36f, 0.56f, 0.88f);
        // The bow: two loops over the lid.
        p.Quad(HudArt.Gold, 0.5f, 0.36f, 0.24f, 0.12f, 0.2f, 0.3f, 0.5f, 0.36f);
        p.Tri(HudArt.Gold, 0.5f, 0.36f, 0.22f, 0.14f, 0.2f, 0.32f);
        p.Tri(HudArt.Gold, 0.5f, 0.36f, 0.78f, 0.14f, 0.8f, 0.32f);
        p.Disc(HudArt.GoldDark, new Vector2(0.5f, 0.36f), 0.06f, 6);
        return p.Finish();
    });
}
