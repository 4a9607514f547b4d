using System.Numerics;
using System.Runtime.CompilerServices;
using static KnockoutAlley.Scenes.Figures.Face.FaceStrokes;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Paints a head's texture for each expression: the look's skin with painted shade where light would
/// not reach (eye sockets, the sides of the nose, the inner ears, under the jaw), the hair or the shaved
/// crown of the cut, and the features on the front. Each texel is painted from the head point it covers,
/// so the features land where the sculpt shapes them.
/// </summary>
public static class FacePaint
{
    public const int Size = 192;

    private static readonly Color BrowDark = Color.Hex("#1E1612");
    private static readonly Vector2 EarAt = new(0.128f, -0.012f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture2D[] Paint(string name, FighterLook look, HeadSculpt sculpt)
    {
        // What every mood shares is worked out once: the head point under each texel, its bare skin, and
        // the hair over it. A mood then only draws its features on the front.
        var map = new HeadSurfaceMap(sculpt);
        var points = new Vector3[Size * Size];
        var bare = new Color[points.Length];
        var hair = new Color[points.Length];
        var cover = new float[points.Length];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int i = y * Size + x;
                float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                var (point, normal) = map.At(u, v);
                points[i] = point;
                bare[i] = Shaved(Skin(look, point, normal, u, v), look, point);
                hair[i] = Hair(look, u, v);
                cover[i] = sculpt.HairCover(point);
            }

        // Dyed hair keeps brows of a natural dark.
        var brow = Color.Lerp(look.Hair, BrowDark, look.Cut == HairCut.Mohawk ? 1f : 0.35f);
        var faces = new Texture2D[Enum.GetValues<FaceMood>().Length];
        foreach (var mood in Enum.GetValues<FaceMood>())
        {
            var texture = new Texture2D($"{name}{mood}", Size, Size);
            for (int i = 0; i < points.Length; i++)
            {
                var c = bare[i];
                if (points[i].Z > FaceFeatures.FrontZ) c = FaceFeatures.Draw(c, brow, points[i], mood);
                if (cover[i] > 0f) c = Color.Lerp(c, hair[i], cover[i]);
                texture.SetPixel(i % Size, i / Size, c);
            }
            texture.Apply();
            faces[(int)mood] = texture;
        }
        return faces;
    }

    private static Color Skin(FighterLook look, Vector3 p, Vector3 n, float u, float v)
    {
        var c = look.Skin * OutfitPaint.Grain(u, v, 41, 0.05f);
        // Under the jaw and chin.
        if (p.Y < 0.07f) c *= 1f - 0.22f * GameMath.Clamp01(-n.Y - 0.2f);
        if (p.Z > 0.125f && MathF.Abs(p.X) < 0.04f && p.Y > 0.08f && p.Y < 0.17f)
        {
            // The sides of the nose, turned from the light, and the nostrils under its tip.
            c *= 1f - 0.25f * n.X * n.X;
            var flat = new Vector2(p.X, p.Y);
            for (int side = -1; side <= 1; side += 2)
                c = Over(c, look.Skin * 0.55f, Coverage(Ellipse(flat, new Vector2(side * 0.0105f, 0.087f), new Vector2(0.0052f, 0.003f))));
        }
        return Ear(c, p, n);
    }

    /// <summary>A shaded hollow inside each ear and a rim around it.</summary>
    private static Color Ear(Color c, Vector3 p, Vector3 n)
    {
        if (MathF.Abs(p.X) < 0.118f || n.X * MathF.Sign(p.X) < 0.3f) return c;
        var q = new Vector2(p.Y - 0.128f, p.Z - EarAt.Y);
        float hollow = Ellipse(q, Vector2.Zero, new Vector2(0.026f, 0.016f));
        c = Over(c, c * 0.68f, Coverage(hollow, 0.006f));
        return Over(c, c * 0.8f, 0.7f * Coverage(MathF.Abs(hollow + 0.012f) - 0.0016f));
    }

    /// <summary>The mohawk's shaved sides show the stubble's shade.</summary>
    private static Color Shaved(Color c, FighterLook look, Vector3 p) =>
        look.Cut == HairCut.Mohawk && p.Y > HeadSculpt.HairlineAt(p.Z) ? Color.Lerp(c, BrowDark, 0.12f) : c;

    private static Color Hair(FighterLook look, float u, float v)
    {
        // Strands combed back: fine stripes round the head that wander along their length.
        float longitude = HeadUv.Longitude(u), polar = HeadUv.Polar(v);
        float strands = 0.5f + 0.5f * MathF.Sin(longitude * 70f + 0.6f * MathF.Sin(polar * 18f + longitude * 3f));
        return (look.Hair * ((0.86f + 0.16f * strands) * OutfitPaint.Grain(u, v, 17, 0.06f))).WithAlpha(1f);
    }
}
