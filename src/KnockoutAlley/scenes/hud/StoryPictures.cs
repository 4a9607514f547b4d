/*
 * Paints four 512 by 288 story scenes from flat polygons and hands them out as an array through
 * HudArt.Cached. A scene method makes its own PolyPainter, fills it with Sky, adds shapes from
 * back to front and returns what Finish produces. Sky overwrites the pixels while later shapes
 * blend over them, so the order of calls decides what hides what. Fighter, Skyline, Crane and Tank
 * draw into the painter they are given, in shares of the picture from 0 to 1 with v downward, and
 * keep no state.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>The story panel's pictures, one drawn at random when a theme's first level opens.</summary>
public static class StoryPictures
{
    public const int Width = 512;
    public const int Height = 288;

    private static readonly Color Skin = Color.Hex("#D89A6A");
    private static readonly Color Jacket = Color.Hex("#C82E2A");
    private static readonly Color Pants = Color.Hex("#23263A");
    private static readonly Color Glove = Color.Hex("#F0D040");

    /// <summary>
    /// The painters are passed as methods, not called here. The Story prefix keeps these keys apart
    /// from the Loading ones, which go through the same HudArt.Cached.
    /// </summary>
    public static Texture2D[] All() =>
    [
        HudArt.Cached("StoryAlley", Alley), HudArt.Cached("StoryGym", Gym), HudArt.Cached("StoryDocks", Docks),
        HudArt.Cached("StoryRooftop", Rooftop),
    ];

    /// <summary>Night in the back alley: the fighter under a street lamp, a rival waiting in the dark.</summary>
    public static Texture2D Alley()
    {
        var p = new PolyPainter("StoryAlley", Width, Height).Sky(Color.Hex("#121634"), Color.Hex("#3A3064"));
        // Disc takes its radius as a share of the height and divides the horizontal part by the
        // aspect. 0.1 gives 28.8 pixels down and 0.1 / 1.78 * 512 = 28.8 across, so the moon is
        // round.
        p.Disc(Color.Hex("#F6EFC8"), new Vector2(0.82f, 0.2f), 0.1f, 9, Width / (float)Height);
        Skyline(p, Color.Hex("#1C1A30"), Color.Hex("#FFCF5A"), 0.62f, 7);
        // The street starts at 0.8 and is painted after the skyline, whose walls run down to 0.82,
        // so it hides their lower edge.
        p.Box(Color.Hex("#4A4D5A"), 0f, 0.8f, 1f, 1f).Quad(Color.Hex("#5A5E6E"), 0f, 0.8f, 1f, 0.8f, 1f, 0.86f, 0f, 0.9f);
        // The light cone has an alpha of 0.22 and tints what is already there; the fighters come
        // later and stay untinted.
        p.Box(Color.Hex("#2A2C38"), 0.3f, 0.22f, 0.315f, 0.8f).Tri(new Color(1f, 0.9f, 0.5f, 0.22f), 0.31f, 0.24f, 0.14f, 0.82f, 0.5f, 0.82f);
        Fighter(p, 0.33f, 0.84f, 0.5f, Jacket, facingRight: true, guardUp: true);
        Fighter(p, 0.72f, 0.84f, 0.46f, Color.Hex("#3E4A8A"), facingRight: false, guardUp: false, dark: true);
        return p.Finish();
    }

    /// <summary>The underground gym: the ring, the ropes and the bag the fighter trains on.</summary>
    public static Texture2D Gym()
    {
        var p = new PolyPainter("StoryGym", Width, Height).Sky(Color.Hex("#26221E"), Color.Hex("#5A4E44"));
        for (int i = 0; i < 3; i++)
        {
            float x = 0.2f + 0.3f * i;
            // The cone reaches 0.75, just past the canvas edge at 0.74, so the canvas painted
            // after the loop cuts it off cleanly. The shade on the next line covers the cone's
            // tip.
            p.Box(Color.Hex("#1A1714"), x - 0.003f, 0f, x + 0.003f, 0.1f).Tri(new Color(1f, 0.85f, 0.55f, 0.18f), x, 0.1f, x - 0.16f, 0.75f, x + 0.16f, 0.75f);
            p.Quad(Color.Hex("#E8C060"), x - 0.03f, 0.1f, x + 0.03f, 0.1f, x + 0.045f, 0.14f, x - 0.045f, 0.14f);
        }
        p.Quad(Color.Hex("#2E5A8E"), 0f, 0.74f, 1f, 0.74f, 1f, 1f, 0f, 1f).Quad(Color.Hex("#3E72AE"), 0f, 0.74f, 1f, 0.74f, 1f, 0.8f, 0f, 0.82f);
        foreach (float y in new[] { 0.46f, 0.56f, 0.66f })
            p.Quad(Color.Hex("#E8E4DC"), 0f, y, 1f, y - 0.02f, 1f, y - 0.005f, 0f, y + 0.015f);
        // The bag and then the fighter go over the ropes, which puts both in front of them. Poly
        // joins the five points in the order given, so they must follow the outline.
        p.Box(Color.Hex("#1A1714"), 0.76f, 0f, 0.765f, 0.2f).Poly(Color.Hex("#8E2A24"), new(0.72f, 0.2f), new(0.8f, 0.2f), new(0.81f, 0.6f), new(0.76f, 0.64f), new(0.71f, 0.6f));
        p.Quad(Color.Hex("#B23A30"), 0.72f, 0.2f, 0.755f, 0.2f, 0.745f, 0.62f, 0.71f, 0.6f);
        Fighter(p, 0.45f, 0.86f, 0.52f, Color.Hex("#2A2A30"), facingRight: true, guardUp: false);
        return p.Finish();
    }

    /// <summary>Dusk on the docks: cranes against the sun, two fighters squaring up on the quay.</summary>
    public static Texture2D Docks()
    {
        var p = new PolyPainter("StoryDocks", Width, Height).Sky(Color.Hex("#2E2260"), Color.Hex("#FFA24D"));
        // The sun's centre is at 0.56 and the water painted later starts at 0.62, so only its
        // upper part shows above the horizon. The water also covers the crane masts' feet at 0.64.
        p.Disc(Color.Hex("#FFD08A"), new Vector2(0.5f, 0.56f), 0.16f, 10, Width / (float)Height);
        Crane(p, 0.12f, 0.2f);
        Crane(p, 0.78f, 0.28f);
        p.Box(Color.Hex("#3A3E78"), 0f, 0.62f, 1f, 0.78f);
        // i % 2 shifts every second glint down by 0.05, giving two staggered rows at 0.66 and
        // 0.71.
        for (int i = 0; i < 6; i++)
            p.Box(Color.Hex("#FFB070"), 0.1f + i * 0.14f, 0.66f + (i % 2) * 0.05f, 0.16f + i * 0.14f, 0.675f + (i % 2) * 0.05f);
        p.Box(Color.Hex("#6A5040"), 0f, 0.78f, 1f, 1f).Quad(Color.Hex("#8A6A50"), 0f, 0.78f, 1f, 0.78f, 1f, 0.82f, 0f, 0.84f);
        // The raised gloves point at each other without touching: this one is centred at 0.36 +
        // 0.36 * 0.5 * 0.5625 = 0.461, the rival's at about 0.535.
        Fighter(p, 0.36f, 0.88f, 0.5f, Jacket, facingRight: true, guardUp: true);
        Fighter(p, 0.64f, 0.88f, 0.52f, Color.Hex("#2E6A3A"), facingRight: false, guardUp: true);
        return p.Finish();
    }

    /// <summary>The rooftop at sunset: the water tanks, the lit city below, the fighter's fist raised.</summary>
    public static Texture2D Rooftop()
    {
        var p = new PolyPainter("StoryRooftop", Width, Height).Sky(Color.Hex("#3A1E58"), Color.Hex("#F07A5A"));
        Skyline(p, Color.Hex("#2A1A40"), Color.Hex("#FFDD88"), 0.5f, 11);
        // The tanks come before the ledge at 0.72 to 0.78, which hides the ends of their legs at
        // 0.76.
        Tank(p, 0.14f);
        Tank(p, 0.84f);
        p.Box(Color.Hex("#5A4A58"), 0f, 0.78f, 1f, 1f).Quad(Color.Hex("#7A6670"), 0f, 0.78f, 1f, 0.78f, 1f, 0.81f, 0f, 0.83f);
        p.Box(Color.Hex("#3A2E3E"), 0f, 0.72f, 1f, 0.78f);
        // With the fist up the figure reaches about 1.43 times its height: 0.86 - 1.43 * 0.56
        // leaves the glove's top near 0.06. A taller fighter would soon be cut off by the
        // picture's edge.
        Fighter(p, 0.5f, 0.86f, 0.56f, Jacket, facingRight: true, guardUp: true, fistRaised: true);
        return p.Finish();
    }

    /// <summary>A chunky fighter with its feet at (x, ground); height is the share of the picture it stands.</summary>
    private static void Fighter(PolyPainter p, float x, float ground, float height, Color jacket, bool facingRight, bool guardUp,
        bool fistRaised = false, bool dark = false)
    {
        // This aspect is height over width, 0.5625, the inverse of what Disc expects, hence the 1f
        // / aspect in the calls below.
        float s = height, aspect = Height / (float)Width;
        float d = facingRight ? 1f : -1f;
        Color Shade(Color c) => dark ? Color.Lerp(c, Color.Hex("#0A0A16"), 0.55f) : c;
        // Body units are shares of the figure's height, measured forward from x. The aspect keeps
        // the proportions on a wide picture, and d mirrors the figure; the reversed corner order
        // does no harm because the fill only pairs edge crossings.
        float W(float u) => x + d * u * s * aspect;
        // v counts upward from the feet here, against the picture's own direction. The head is
        // centred at 1.02, so the figure stands slightly taller than height.
        float Y(float v) => ground - v * s;

        p.Quad(Shade(Pants), W(-0.16f), Y(0.5f), W(0.02f), Y(0.5f), W(-0.08f), Y(0f), W(-0.22f), Y(0f));
        p.Quad(Shade(Pants), W(0.02f), Y(0.5f), W(0.18f), Y(0.5f), W(0.3f), Y(0f), W(0.14f), Y(0f));
        // The jacket ends at 0.48, below the trousers' top at 0.5, so the overlap leaves no gap at
        // the waist.
        p.Quad(Shade(jacket), W(-0.2f), Y(0.92f), W(0.2f), Y(0.92f), W(0.17f), Y(0.48f), W(-0.17f), Y(0.48f));
        p.Tri(Shade(Color.Lerp(jacket, Color.White, 0.25f)), W(-0.2f), Y(0.92f), W(0.2f), Y(0.92f), W(0f), Y(0.62f));
        p.Disc(Shade(Skin), new Vector2(W(0.02f), Y(1.02f)), 0.1f * s, 7, 1f / aspect);
        p.Quad(Shade(Color.Hex("#2A1A14")), W(-0.08f), Y(1.1f), W(0.1f), Y(1.11f), W(0.12f), Y(1.02f), W(-0.1f), Y(1.03f));
        // A raised fist replaces the leading arm altogether, so guardUp has no effect when
        // fistRaised is set.
        if (fistRaised)
        {
            p.Quad(Shade(Skin), W(0.12f), Y(0.9f), W(0.2f), Y(0.88f), W(0.3f), Y(1.3f), W(0.22f), Y(1.3f));
            p.Disc(Shade(Glove), new Vector2(W(0.27f), Y(1.36f)), 0.08f * s, 6, 1f / aspect);
        }
        else
        {
            // The guard puts the glove's centre at (0.36, 0.88), about chin height; lowered, it
            // sits at (0.26, 0.72).
            float reach = guardUp ? 0.36f : 0.26f, lift = guardUp ? 0.86f : 0.7f;
            p.Quad(Shade(Skin), W(0.12f), Y(0.9f), W(0.2f), Y(0.86f), W(reach), Y(lift), W(reach - 0.06f), Y(lift + 0.06f));
            p.Disc(Shade(Glove), new Vector2(W(reach), Y(lift + 0.02f)), 0.08f * s, 6, 1f / aspect);
        }
        // The other arm is painted last because it crosses in front of the jacket.
        p.Quad(Shade(Skin), W(-0.2f), Y(0.9f), W(-0.12f), Y(0.88f), W(0.12f), Y(0.78f), W(0.06f), Y(0.72f));
        p.Disc(Shade(Glove), new Vector2(W(0.12f), Y(0.8f)), 0.08f * s, 6, 1f / aspect);
    }

    private static void Skyline(PolyPainter p, Color building, Color window, float top, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float left = i / (float)count, right = (i + 1) / (float)count - 0.01f;
            // The multiplication scatters the roofs without randomness, so the picture is the same
            // each time. From a top of 0.5 they fall at 0.5, 0.6, 0.7, 0.55 and 0.65, then repeat.
            // Walls end at 0.82, so callers must paint ground over that edge.
            float roof = top + ((i * 37) % 5) * 0.05f;
            p.Box(building, left, roof, right, 0.82f);
            for (int row = 0; row < 4; row++)
                for (int col = 0; col < 2; col++)
                    if ((i + row * 3 + col) % 3 != 0)
                    {
                        // The two columns cover 0.22 to 0.40 and 0.60 to 0.78 of the building's
                        // width, which leaves equal margins. Rows starting at 0.78 or lower are
                        // dropped: a roof at 0.7 keeps only the one at 0.74.
                        float wx = left + (right - left) * (0.22f + 0.38f * col), wy = roof + 0.04f + row * 0.06f;
                        if (wy < 0.78f) p.Box(window, wx, wy, wx + (right - left) * 0.18f, wy + 0.03f);
                    }
        }
    }

    private static void Crane(PolyPainter p, float x, float top)
    {
        var steel = Color.Hex("#1E1838");
        // The parts hang from top, but the mast always ends at 0.64, so the caller needs something
        // in front of that point. The arm spans x - 0.1 to x + 0.16, which limits x to 0.1 to 0.84
        // if it is to stay whole.
        p.Box(steel, x - 0.012f, top, x + 0.012f, 0.64f).Box(steel, x - 0.1f, top, x + 0.16f, top + 0.025f);
        p.Tri(steel, x - 0.012f, top, x + 0.012f, top, x, top - 0.08f).Box(steel, x + 0.13f, top + 0.025f, x + 0.133f, top + 0.2f);
        p.Box(Color.Hex("#E0A526"), x + 0.115f, top + 0.2f, x + 0.15f, top + 0.24f);
    }

    private static void Tank(PolyPainter p, float x)
    {
        var wood = Color.Hex("#6A4030");
        p.Box(Color.Hex("#2A1E2A"), x - 0.06f, 0.6f, x - 0.05f, 0.76f).Box(Color.Hex("#2A1E2A"), x + 0.05f, 0.6f, x + 0.06f, 0.76f);
        // The lighter strip repeats the body's left edge to suggest light from that side. Only x
        // varies; the heights suit a ledge that covers 0.76.
        p.Box(wood, x - 0.07f, 0.38f, x + 0.07f, 0.6f).Box(Color.Lerp(wood, Color.White, 0.2f), x - 0.07f, 0.38f, x - 0.02f, 0.6f);
        p.Tri(Color.Hex("#4A2A22"), x - 0.08f, 0.38f, x + 0.08f, 0.38f, x, 0.3f);
    }
}
