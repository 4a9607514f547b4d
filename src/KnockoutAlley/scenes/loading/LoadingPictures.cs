/*
 * Paints four 640 by 360 backgrounds without fighters and returns them as an array through
 * HudArt.Cached. A scene method fills a new PolyPainter with Sky, lays shapes over it from far to
 * near and ends with Finish, which copies the pixels into the texture. Many shapes run past the
 * place where they should seem to end and rely on a nearer one painted later to cover the rest, so
 * moving a call can expose loose edges. Wall, Container and Tank only draw into the painter passed
 * to them.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// The loading scene's backgrounds, one per place of the fights in that place's colours: the alley at
/// night, the docks at dusk, the gym under its lamps, the rooftop at sunset. Painted once per run.
/// </summary>
public static class LoadingPictures
{
    public const int Width = 640;
    public const int Height = 360;
    /// <summary>
    /// The cast keeps this from being an integer division, which would give 1 and stretch the discs
    /// sideways; the value is about 1.78.
    /// </summary>
    private const float Aspect = Width / (float)Height;

    /// <summary>
    /// The array holds the results of HudArt.Cached, which gets each painter as a method together
    /// with its key. A new background needs a key no other picture uses.
    /// </summary>
    public static Texture2D[] All() =>
    [
        HudArt.Cached("LoadingAlley", Alley), HudArt.Cached("LoadingDocks", Docks),
        HudArt.Cached("LoadingGym", Gym), HudArt.Cached("LoadingRooftop", Rooftop),
    ];

    /// <summary>Brick walls closing in on wet asphalt, a pink neon sign and a lamp's cone.</summary>
    public static Texture2D Alley()
    {
        var p = new PolyPainter("LoadingAlley", Width, Height).Sky(Color.Hex("#0E1030"), Color.Hex("#30285A"));
        p.Disc(Color.Hex("#F4ECC4"), new Vector2(0.5f, 0.16f), 0.07f, 10, Aspect);
        // The first two corners coincide, so this is a triangle from the middle of the horizon to
        // the bottom corners. The road painted over it leaves it visible only along the sides,
        // below about 0.84.
        p.Quad(Color.Hex("#2A1C2A"), 0.5f, 0.62f, 0.5f, 0.62f, 1f, 1f, 0f, 1f);
        p.Quad(Color.Hex("#3A3C4E"), 0.36f, 0.62f, 0.64f, 0.62f, 0.9f, 1f, 0.1f, 1f);
        // The walls' far edges at 0.36 and 0.64 meet the road's far corners, so those numbers must
        // change together here and in Wall.
        Wall(p, Color.Hex("#5A2E2A"), Color.Hex("#3E1E1C"), left: true);
        Wall(p, Color.Hex("#4E2A30"), Color.Hex("#34181E"), left: false);
        // The sign needs the right wall under it, so it follows Wall. The dark box is inset by
        // 0.015 on the left and right, which leaves a bright frame.
        p.Box(Color.Hex("#FF4FA0"), 0.72f, 0.22f, 0.84f, 0.3f).Box(Color.Hex("#3A0E2A"), 0.735f, 0.235f, 0.825f, 0.285f);
        p.Box(Color.Hex("#FF8AC4"), 0.745f, 0.25f, 0.815f, 0.27f);
        // The glow starts at the sign's lower edge and, with an alpha of 0.16, tints the wall and
        // road already painted.
        p.Tri(new Color(1f, 0.35f, 0.7f, 0.16f), 0.78f, 0.3f, 0.6f, 0.95f, 0.95f, 0.95f);
        p.Box(Color.Hex("#1A1A24"), 0.24f, 0.18f, 0.25f, 0.7f).Tri(new Color(1f, 0.92f, 0.55f, 0.2f), 0.245f, 0.2f, 0.12f, 0.8f, 0.4f, 0.8f);
        // Each streak is 0.07 wide and moves 0.03 right and 0.05 down from the one before, from
        // 0.44 to 0.51 at the top to 0.56 to 0.63 at the bottom.
        for (int i = 0; i < 5; i++)
            p.Box(new Color(1f, 0.5f, 0.8f, 0.18f), 0.44f + i * 0.03f, 0.7f + i * 0.05f, 0.46f + i * 0.03f + 0.05f, 0.71f + i * 0.05f);
        return p.Finish();
    }

    /// <summary>Stacked containers under an orange sky, a crane's arm across the low sun.</summary>
    public static Texture2D Docks()
    {
        var p = new PolyPainter("LoadingDocks", Width, Height).Sky(Color.Hex("#2C2462"), Color.Hex("#FF9A48"));
        p.Disc(Color.Hex("#FFD68E"), new Vector2(0.62f, 0.58f), 0.16f, 12, Aspect);
        p.Box(Color.Hex("#2E3470"), 0f, 0.64f, 1f, 0.74f);
        for (int i = 0; i < 7; i++)
            p.Box(Color.Hex("#FFB878"), 0.05f + i * 0.14f, 0.67f + (i % 2) * 0.03f, 0.12f + i * 0.14f, 0.678f + (i % 2) * 0.03f);
        var steel = Color.Hex("#1C1636");
        p.Box(steel, 0.8f, 0.14f, 0.82f, 0.66f).Box(steel, 0.4f, 0.14f, 0.9f, 0.17f).Tri(steel, 0.8f, 0.14f, 0.82f, 0.14f, 0.81f, 0.06f);
        p.Box(steel, 0.5f, 0.17f, 0.503f, 0.34f).Box(Color.Hex("#E0A526"), 0.485f, 0.34f, 0.518f, 0.38f);
        // The second container's bottom equals the first one's top at 0.5, so they stack without a
        // gap. The lower ones end at 0.66, exactly where the quay begins.
        Container(p, 0.02f, 0.5f, 0.3f, 0.66f, Color.Hex("#B8402E"));
        Container(p, 0.06f, 0.34f, 0.3f, 0.5f, Color.Hex("#2E7A8E"));
        Container(p, 0.3f, 0.5f, 0.56f, 0.66f, Color.Hex("#D89A2E"));
        // The quay is opaque from 0.66 to the bottom edge and covers whatever was painted there
        // before.
        p.Box(Color.Hex("#5E4A3E"), 0f, 0.66f, 1f, 1f).Quad(Color.Hex("#7E6450"), 0f, 0.66f, 1f, 0.66f, 1f, 0.69f, 0f, 0.71f);
        return p.Finish();
    }

    /// <summary>The ring's ropes and blue canvas under three warm lamps, a heavy bag hanging at the side.</summary>
    public static Texture2D Gym()
    {
        var p = new PolyPainter("LoadingGym", Width, Height).Sky(Color.Hex("#221C18"), Color.Hex("#5A4A3E"));
        for (int i = 0; i < 3; i++)
        {
            float x = 0.25f + 0.25f * i;
            // Neighbouring cones overlap near the floor, where both tints add up. They end at
            // 0.74, behind the canvas that starts at 0.72.
            p.Box(Color.Hex("#14110E"), x - 0.003f, 0f, x + 0.003f, 0.12f).Tri(new Color(1f, 0.82f, 0.5f, 0.16f), x, 0.12f, x - 0.18f, 0.74f, x + 0.18f, 0.74f);
            p.Quad(Color.Hex("#F0C668"), x - 0.035f, 0.12f, x + 0.035f, 0.12f, x + 0.05f, 0.16f, x - 0.05f, 0.16f);
        }
        p.Quad(Color.Hex("#2C568A"), 0f, 0.72f, 1f, 0.72f, 1f, 1f, 0f, 1f).Quad(Color.Hex("#3C6EAA"), 0f, 0.72f, 1f, 0.72f, 1f, 0.77f, 0f, 0.79f);
        foreach (float y in new[] { 0.44f, 0.54f, 0.64f })
            p.Quad(Color.Hex("#EAE4D8"), 0f, y, 1f, y - 0.02f, 1f, y - 0.006f, 0f, y + 0.014f);
        // The posts cover the ropes near both ends. The right one begins 0.02 higher because the
        // ropes rise by that much from left to right.
        p.Box(Color.Hex("#B8342A"), 0.06f, 0.36f, 0.085f, 0.74f).Box(Color.Hex("#B8342A"), 0.915f, 0.34f, 0.94f, 0.74f);
        p.Box(Color.Hex("#14110E"), 0.84f, 0f, 0.845f, 0.16f);
        // The bag is painted after the ropes to hang in front of them; the lighter quad that
        // follows becomes its left face.
        p.Poly(Color.Hex("#8A2620"), new(0.8f, 0.16f), new(0.885f, 0.16f), new(0.895f, 0.5f), new(0.842f, 0.54f), new(0.79f, 0.5f));
        p.Quad(Color.Hex("#AE3A2E"), 0.8f, 0.16f, 0.835f, 0.16f, 0.826f, 0.52f, 0.79f, 0.5f);
        return p.Finish();
    }

    /// <summary>The city's lit towers below a sunset, water tanks on the roof's edge.</summary>
    public static Texture2D Rooftop()
    {
        var p = new PolyPainter("LoadingRooftop", Width, Height).Sky(Color.Hex("#38205A"), Color.Hex("#F27C5C"));
        p.Disc(Color.Hex("#FFC47A"), new Vector2(0.3f, 0.52f), 0.13f, 12, Aspect);
        for (int i = 0; i < 10; i++)
        {
            // Roofs step through 0.42, 0.51, 0.6, 0.465 and 0.555, then repeat. Towers are 0.09
            // wide in slots of 0.1, so the sky, and the sun behind them, shows through the gaps.
            float left = i / 10f, right = left + 0.09f, roof = 0.42f + ((i * 37) % 5) * 0.045f;
            p.Box(Color.Hex("#2A1A40"), left, roof, right, 0.78f);
            // No row is checked against the tower's base: under a roof at 0.6 the last window
            // lands at 0.85. The ledge and roof floor painted afterwards hide such windows, so
            // they must stay after this loop and reach down from 0.74.
            for (int row = 0; row < 5; row++)
                if ((i + row) % 3 != 0) p.Box(Color.Hex("#FFDA88"), left + 0.02f, roof + 0.03f + row * 0.055f, left + 0.035f, roof + 0.05f + row * 0.055f);
        }
        Tank(p, 0.16f);
        Tank(p, 0.82f);
        p.Box(Color.Hex("#3A2E3E"), 0f, 0.74f, 1f, 0.8f);
        p.Box(Color.Hex("#5A4A58"), 0f, 0.8f, 1f, 1f).Quad(Color.Hex("#7A6670"), 0f, 0.8f, 1f, 0.8f, 1f, 0.83f, 0f, 0.85f);
        return p.Finish();
    }

    /// <summary>A side wall in perspective with rows of brick joints.</summary>
    private static void Wall(PolyPainter p, Color brick, Color joint, bool left)
    {
        // Only the horizontal ends differ between the sides: near lies on the picture's edge, far
        // at the alley's end.
        float near = left ? 0f : 1f, far = left ? 0.36f : 0.64f;
        p.Quad(brick, near, 0f, far, 0.22f, far, 0.62f, near, 1f);
        for (int row = 1; row < 9; row++)
        {
            float t = row / 9f;
            // Joints split both edges into nine equal parts, so they converge with the wall. Row 3
            // runs from 0.333 at the near edge to 0.22 + 0.4 / 3 = 0.353 at the far one. The 0.22
            // and 0.4 must match the far corners of the brick quad above.
            float yNear = t, yFar = 0.22f + 0.4f * t;
            p.Quad(joint, near, yNear - 0.006f, far, yFar - 0.003f, far, yFar, near, yNear);
        }
    }

    private static void Container(PolyPainter p, float left, float top, float right, float bottom, Color paint)
    {
        p.Box(paint, left, top, right, bottom);
        var rib = Color.Lerp(paint, Color.Hex("#000000"), 0.25f);
        // Ribs stop before right - 0.01 and are 0.006 wide, so the last stays inside the edge.
        // From 0.3 to 0.56 that makes ten, the last at 0.545; a container 0.03 wide or less gets
        // none.
        for (float x = left + 0.02f; x < right - 0.01f; x += 0.025f) p.Box(rib, x, top + 0.01f, x + 0.006f, bottom - 0.01f);
    }

    private static void Tank(PolyPainter p, float x)
    {
        var wood = Color.Hex("#6A4030");
        // The legs end at 0.76, so a ledge starting above that has to be painted afterwards to
        // hide their feet.
        p.Box(Color.Hex("#22182A"), x - 0.06f, 0.58f, x - 0.05f, 0.76f).Box(Color.Hex("#22182A"), x + 0.05f, 0.58f, x + 0.06f, 0.76f);
        p.Box(wood, x - 0.07f, 0.34f, x + 0.07f, 0.58f).Box(Color.Lerp(wood, Color.White, 0.2f), x - 0.07f, 0.34f, x - 0.02f, 0.58f);
        p.Tri(Color.Hex("#4A2A22"), x - 0.08f, 0.34f, x + 0.08f, 0.34f, x, 0.26f);
    }
}
