using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The bonus pages' own pictures and colours, in the HUD's palette: the gift box of the menu's entry and the day tiles.</summary>
public static class BonusPageArt
{
    public static readonly Color Tile = Color.Hex("#3A4368");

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
