
/*
 * Paints the opponents' body and shirt textures from formulas. Bodies picks three paintings for a
 * kind, while Shirts gives three that don't depend on one. Each painter passes Painted a function
 * from a point (u, v) to a colour, and Painted runs it over a new square texture. The patterns
 * treat v as growing downwards, from neck to hem. Nothing is cached, so each call to Bodies or
 * Shirts paints a fresh set.
 */
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The skins the opponent manager hands out by skin number: tops painted in code for each kind, and the
/// heavy kind's shirts. Variant 0 is each kind's usual look.
/// </summary>
public static class OpponentSkins
{
    /// <summary>
    /// The cloth grain below multiplies by a literal 64 to step its noise once per texel, so a new
    /// size needs those factors changed too.
    /// </summary>
    private const int Size = 64;

    /// <summary>The heavy kind's bare skin, matched by its arms and head.</summary>
    public static readonly Color HeavySkin = Color.Hex("#DFA080");

    /// <summary>
    /// The array position is the variant number, and OpponentTemplates takes entry 0, so the usual
    /// look must stay first. A kind outside the four named ones falls to the last arm and gets a
    /// bare torso.
    /// </summary>
    public static Texture2D[] Bodies(enemyType kind) => kind switch
    {
        enemyType._enemy1 =>
        [
            BandTee("PunkTee0", Color.Hex("#1C1C1C"), Color.Hex("#D62828")),
            BandTee("PunkTee1", Color.Hex("#E6E6E6"), Color.Hex("#1C1C1C")),
            BandTee("PunkTee2", Color.Hex("#2E6B30"), Color.Hex("#F2D43A")),
        ],
        enemyType._enemy2 =>
        [
            Hoodie("Hoodie0", Color.Hex("#3A3A40"), Color.Hex("#C9C9C9")),
            Hoodie("Hoodie1", Color.Hex("#1F2A44"), Color.Hex("#E0B040")),
            Hoodie("Hoodie2", Color.Hex("#5A1E1E"), Color.Hex("#F0F0F0")),
        ],
        enemyType._enemy3 =>
        [
            Ribbed("Tank0", Color.Hex("#ECECEC")),
            Ribbed("Tank1", Color.Hex("#222222")),
            Camo("Tank2", Color.Hex("#4B5320"), Color.Hex("#6B4F2A"), Color.Hex("#2B2B1E")),
        ],
        enemyType._enemy4 =>
        [
            Tracksuit("Track0", Color.Hex("#1E4FBF"), Color.Hex("#F4F4F4")),
            Tracksuit("Track1", Color.Hex("#B51E1E"), Color.Hex("#111111")),
            Tracksuit("Track2", Color.Hex("#177A45"), Color.Hex("#F4F4F4")),
        ],
        _ =>
        [
            HairyChest("Heavy0", HeavySkin, Color.Hex("#6B4A3A")),
            TribalTattoo("Heavy1", HeavySkin, Color.Hex("#23304A")),
            HeartTattoo("Heavy2", HeavySkin, Color.Hex("#A01C2C")),
        ],
    };

    public static Texture2D[] Shirts() =>
    [
        Hawaiian("Shirt0", Color.Hex("#1A8FA0"), Color.Hex("#F5E04A"), Color.Hex("#F26B8A")),
        Checks("Shirt1", Color.Hex("#B03A2E"), Color.Hex("#2A2A2A")),
        Stripes("Shirt2", Color.Hex("#F2EFE6"), Color.Hex("#3D5A80")),
    ];

    private static Texture2D Painted(string name, Func<float, float, Color> shader)
    {
        var texture = new Texture2D(name, Size, Size);
        texture.Paint(shader);
        return texture;
    }

    /// <summary>A tee with a round print on the chest and a banded hem.</summary>
    private static Texture2D BandTee(string name, Color cloth, Color print) => Painted(name, (u, v) =>
    {
        // The print is a ring from radius 0.13 to 0.18 plus two blocks inside it, parted by a bare
        // strip 0.1 wide and cut off just below the centre.
        float du = u - 0.5f, dv = v - 0.35f;
        float r = MathF.Sqrt(du * du + dv * dv);
        if (r < 0.18f && (r > 0.13f || (MathF.Abs(du) > 0.05f && dv < 0.02f))) return print;
        // Below 0.85, v * 40 truncates to 34 up to 39; the even values give three thin stripes.
        if (v > 0.85f && (int)(v * 40) % 2 == 0) return print;
        return cloth * (0.92f + 0.1f * ProceduralTextures.Noise((int)(u * 64), (int)(v * 64), 3));
    });

    /// <summary>A hoodie: a darker pouch pocket and two light drawstrings.</summary>
    private static Texture2D Hoodie(string name, Color cloth, Color strings) => Painted(name, (u, v) =>
    {
        if (v < 0.4f && (MathF.Abs(u - 0.44f) < 0.015f || MathF.Abs(u - 0.56f) < 0.015f)) return strings;
        if (v > 0.62f && v < 0.88f && MathF.Abs(u - 0.5f) < 0.25f) return cloth * 0.72f;
        return cloth * (0.9f + 0.12f * ProceduralTextures.Noise((int)(u * 64), (int)(v * 64), 5));
    });

    private static Texture2D Ribbed(string name, Color cloth) => Painted(name, (u, _) => cloth * ((int)(u * 32) % 2 == 0 ? 1f : 0.86f));

    private static Texture2D Camo(string name, Color a, Color b, Color c) => Painted(name, (u, v) =>
    {
        // The weights add up to 1, so n keeps the noise's own range. Coarse 0.5 with fine 0.2
        // gives 0.38 and colour a; coarse 0.5 with fine 0.5 gives b.
        float n = ProceduralTextures.Noise((int)(u * 8), (int)(v * 8), 11) * 0.6f + ProceduralTextures.Noise((int)(u * 16), (int)(v * 16), 12) * 0.4f;
        return n < 0.4f ? a : n < 0.7f ? b : c;
    });

    /// <summary>A track top: two side stripes and a zip down the middle.</summary>
    private static Texture2D Tracksuit(string name, Color cloth, Color stripe) => Painted(name, (u, v) =>
    {
        // Distance to the nearer side mirrors the stripes: u = 0.08 and u = 0.92 both give 0.08,
        // inside the outer stripe.
        float edge = MathF.Min(u, 1f - u);
        if ((edge > 0.06f && edge < 0.1f) || (edge > 0.13f && edge < 0.17f)) return stripe;
        if (MathF.Abs(u - 0.5f) < 0.012f) return Color.Hex("#BFBFBF");
        return cloth;
    });

    private static Texture2D HairyChest(string name, Color skin, Color hair) => Painted(name, (u, v) =>
    {
        // The hair patch narrows downwards, from a half-width of 0.22 at the top to 0.07 at the
        // bottom.
        bool tuft = MathF.Abs(u - 0.5f) < 0.22f - v * 0.15f && ProceduralTextures.Noise((int)(u * 64), (int)(v * 64), 21) > 0.55f;
        return tuft ? hair : skin;
    });

    private static Texture2D TribalTattoo(string name, Color skin, Color ink) => Painted(name, (u, v) =>
    {
        float wave = MathF.Sin(u * 18f) * 0.05f;
        // The wave enters with opposite signs, so the bands mirror each other: at 0.05 their
        // centres are 0.35 and 0.37 and they merge, at -0.05 they part to 0.25 and 0.47.
        bool band = MathF.Abs(v - 0.3f - wave) < 0.03f || MathF.Abs(v - 0.42f + wave) < 0.02f;
        return band ? ink : skin;
    });

    private static Texture2D HeartTattoo(string name, Color skin, Color ink) => Painted(name, (u, v) =>
    {
        // Moves the origin to (0.35, 0.3) and flips v so the heart's point faces down; the curve
        // below is negative inside, for example -1 at the origin.
        float x = (u - 0.35f) * 6f, y = (0.3f - v) * 6f;
        float heart = MathF.Pow(x * x + y * y - 1f, 3f) - x * x * y * y * y;
        return heart < 0f ? ink : skin;
    });

    private static Texture2D Hawaiian(string name, Color cloth, Color petal, Color centre) => Painted(name, (u, v) =>
    {
        // Odd columns shift by half a cell, which staggers the flowers.
        float cu = u * 4f % 1f - 0.5f, cv = (v * 4f + (int)(u * 4f) * 0.5f) % 1f - 0.5f;
        float r = MathF.Sqrt(cu * cu + cv * cv);
        // The petal edge swings between 0.18 and 0.38 five times round, so it clears the 0.09
        // centre and stays inside its cell, which reaches 0.5.
        float petals = 0.28f + 0.1f * MathF.Cos(5f * MathF.Atan2(cv, cu));
        return r < 0.09f ? centre : r < petals ? petal : cloth;
    });

    private static Texture2D Checks(string name, Color a, Color b) => Painted(name, (u, v) =>
    {
        // Where only one direction's band falls, the blend gives the half-tone of woven cloth.
        bool across = (int)(u * 8) % 2 == 0, down = (int)(v * 8) % 2 == 0;
        return across && down ? b : across || down ? Color.Lerp(a, b, 0.45f) : a;
    });

    private static Texture2D Stripes(string name, Color a, Color b) => Painted(name, (u, _) => (int)(u * 10) % 2 == 0 ? a : b);
}
