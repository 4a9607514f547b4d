using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu pages' icons, painted in code in the HUD's style: flat facets on a clear ground.</summary>
public static class MenuPageArt
{
    public const int IconSize = 96;

    /// <summary>A padlock: gold shackle, steel body with a dark keyhole.</summary>
    public static Texture2D Lock() => HudArt.Cached("MenuLock", () =>
    {
        var p = new PolyPainter("MenuLock", IconSize, IconSize);
        // The shackle: a U of three bars, each with a dark rim.
        p.Box(HudArt.Ink, 0.24f, 0.08f, 0.76f, 0.2f).Box(HudArt.Ink, 0.24f, 0.08f, 0.36f, 0.5f).Box(HudArt.Ink, 0.64f, 0.08f, 0.76f, 0.5f);
        p.Box(HudArt.GoldDark, 0.27f, 0.11f, 0.73f, 0.17f).Box(HudArt.GoldDark, 0.27f, 0.11f, 0.33f, 0.5f).Box(HudArt.GoldDark, 0.67f, 0.11f, 0.73f, 0.5f);
        p.Box(HudArt.Ink, 0.14f, 0.42f, 0.86f, 0.92f).Box(HudArt.Gold, 0.18f, 0.46f, 0.82f, 0.88f);
        p.Box(Color.Lerp(HudArt.Gold, Color.White, 0.3f), 0.18f, 0.46f, 0.82f, 0.54f);
        p.Disc(HudArt.Ink, new Vector2(0.5f, 0.63f), 0.07f, 8).Box(HudArt.Ink, 0.47f, 0.63f, 0.53f, 0.78f);
        return p.Finish();
    });

    /// <summary>A gold coin with a struck star.</summary>
    public static Texture2D Coin() => HudArt.Cached("MenuCoin", () =>
    {
        var p = new PolyPainter("MenuCoin", IconSize, IconSize);
        var centre = new Vector2(0.5f);
        p.Disc(HudArt.Ink, centre, 0.48f, 12).Disc(HudArt.GoldDark, centre, 0.43f, 12).Disc(HudArt.Gold, centre, 0.34f, 12);
        var tips = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            tips[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 0.24f : 0.1f);
        }
        p.Poly(HudArt.GoldDark, tips);
        return p.Finish();
    });

    /// <summary>A house: the way home to the main menu.</summary>
    public static Texture2D Home() => HudArt.Cached("MenuHome", () =>
    {
        var p = new PolyPainter("MenuHome", IconSize, IconSize);
        p.Tri(HudArt.Cream, 0.5f, 0.14f, 0.1f, 0.5f, 0.9f, 0.5f);
        p.Box(HudArt.Cream, 0.22f, 0.46f, 0.78f, 0.86f).Box(HudArt.Steel, 0.42f, 0.6f, 0.58f, 0.86f);
        return p.Finish();
    });

    /// <summary>A bent arrow pointing back, to the page before.</summary>
    public static Texture2D Back() => HudArt.Cached("MenuBack", () =>
    {
        var p = new PolyPainter("MenuBack", IconSize, IconSize);
        p.Tri(HudArt.Cream, 0.1f, 0.4f, 0.42f, 0.12f, 0.42f, 0.68f);
        p.Quad(HudArt.Cream, 0.4f, 0.3f, 0.7f, 0.3f, 0.7f, 0.5f, 0.4f, 0.5f);
        p.Quad(HudArt.Cream, 0.62f, 0.3f, 0.86f, 0.5f, 0.86f, 0.86f, 0.7f, 0.86f);
        p.Quad(HudArt.Cream, 0.62f, 0.3f, 0.7f, 0.3f, 0.7f, 0.86f, 0.62f, 0.5f);
        return p.Finish();
    });

    /// <summary>A film frame with a play mark: watch a video.</summary>
    public static Texture2D Video() => HudArt.Cached("MenuVideo", () =>
    {
        var p = new PolyPainter("MenuVideo", IconSize, IconSize);
        p.Box(HudArt.Ink, 0.08f, 0.2f, 0.92f, 0.8f).Box(HudArt.Blood, 0.12f, 0.24f, 0.88f, 0.76f);
        for (int i = 0; i < 5; i++)
        {
            float x = 0.16f + i * 0.15f;
            p.Box(HudArt.Ink, x, 0.26f, x + 0.07f, 0.32f).Box(HudArt.Ink, x, 0.68f, x + 0.07f, 0.74f);
        }
        p.Tri(HudArt.Cream, 0.42f, 0.38f, 0.42f, 0.62f, 0.62f, 0.5f);
        return p.Finish();
    });

    /// <summary>Three linked dots: share with friends.</summary>
    public static Texture2D Share() => HudArt.Cached("MenuShare", () =>
    {
        var p = new PolyPainter("MenuShare", IconSize, IconSize);
        var a = new Vector2(0.26f, 0.5f);
        var b = new Vector2(0.72f, 0.26f);
        var c = new Vector2(0.72f, 0.74f);
        Line(p, a, b, 0.05f, HudArt.Cream);
        Line(p, a, c, 0.05f, HudArt.Cream);
        p.Disc(HudArt.Cream, a, 0.13f, 10).Disc(HudArt.Cream, b, 0.13f, 10).Disc(HudArt.Cream, c, 0.13f, 10);
        return p.Finish();
    });

    /// <summary>A toothed wheel: the settings artwork behind the credits.</summary>
    public static Texture2D Gear() => HudArt.Cached("MenuGear", () =>
    {
        var p = new PolyPainter("MenuGear", 256, 256);
        var centre = new Vector2(0.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            p.Poly(HudArt.GoldDark, centre + d * 0.3f - n * 0.07f, centre + d * 0.46f - n * 0.06f, centre + d * 0.46f + n * 0.06f, centre + d * 0.3f + n * 0.07f);
        }
        p.Disc(HudArt.GoldDark, centre, 0.34f, 16).Disc(HudArt.Gold, centre, 0.28f, 16).Disc(HudArt.Steel, centre, 0.12f, 12);
        return p.Finish();
    });

    /// <summary>A red glove: the way to the upgrades.</summary>
    public static Texture2D GloveIcon() => HudArt.Cached("MenuGloveIcon", () =>
        Cutout("MenuGloveIcon", HudArt.Plate("MenuGloveLeather", 32, 32, HudArt.Blood, HudArt.Blood, 0f), GloveShape));

    /// <summary>A glove shape in the item's own leather, cut from the fighter's glove picture.</summary>
    public static Texture2D GloveItem(int index, Func<Texture2D> leather) => HudArt.Cached("MenuGlove" + index, () =>
        Cutout("MenuGlove" + index, leather(), GloveShape));

    /// <summary>A jacket shape in the item's own cloth; item 0 is no jacket, a bare shirt outline.</summary>
    public static Texture2D JacketItem(int index, Func<Texture2D> cloth) => HudArt.Cached("MenuJacket" + index, () =>
        Cutout("MenuJacket" + index, cloth(), JacketShape));

    /// <summary>A forearm showing the tattoo inked on it.</summary>
    public static Texture2D TattooItem(int index, Func<Texture2D> skin) => HudArt.Cached("MenuTattoo" + index, () =>
        Cutout("MenuTattoo" + index, skin(), ArmShape));

    private static bool GloveShape(float u, float v)
    {
        float dx = (u - 0.5f) / 0.34f, dy = (v - 0.42f) / 0.32f;
        bool fist = dx * dx + dy * dy <= 1f;
        float tx = (u - 0.2f) / 0.12f, ty = (v - 0.5f) / 0.16f;
        bool thumb = tx * tx + ty * ty <= 1f;
        bool cuff = u >= 0.32f && u <= 0.68f && v >= 0.68f && v <= 0.9f;
        return fist || thumb || cuff;
    }

    private static bool JacketShape(float u, float v)
    {
        bool body = u >= 0.28f && u <= 0.72f && v >= 0.2f && v <= 0.88f;
        bool sleeves = v >= 0.2f && v <= 0.72f && MathF.Abs(u - 0.5f) <= 0.22f + (v - 0.2f) * 0.5f && MathF.Abs(u - 0.5f) >= 0.2f;
        bool collar = v < 0.32f && MathF.Abs(u - 0.5f) < 0.32f - v * 0.6f && v > 0.2f;
        return (body || sleeves) && !collar;
    }

    private static bool ArmShape(float u, float v)
    {
        float half = 0.14f + 0.06f * v;
        return v >= 0.08f && v <= 0.92f && MathF.Abs(u - 0.5f) <= half;
    }

    /// <summary>The source picture (painted only when the item is first asked for) shown through a shape, with a dark rim round it.</summary>
    private static Texture2D Cutout(string name, Texture2D source, Func<float, float, bool> inside)
    {
        var texture = new Texture2D(name, IconSize, IconSize);
        const float rim = 0.035f;
        texture.Paint((u, v) =>
        {
            if (inside(u, v)) return source.GetPixel((int)(u * (source.Width - 1)), (int)(v * (source.Height - 1)));
            if (inside(u + rim, v) || inside(u - rim, v) || inside(u, v + rim) || inside(u, v - rim)) return HudArt.Ink;
            return Color.Clear;
        });
        return texture;
    }

    private static void Line(PolyPainter p, Vector2 from, Vector2 to, float halfWidth, Color colour)
    {
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X) * halfWidth;
        p.Poly(colour, from - n, to - n, to + n, from + n);
    }
}
