using System.Numerics;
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
    public const int Size = 256;

    private static readonly Color BrowDark = Color.Hex("#1E1612");
    private static readonly Vector2 EarAt = new(0.128f, -0.012f);

    public static Texture2D[] Paint(string name, FighterLook look, HeadSculpt sculpt)
    {
        var map = new HeadSurfaceMap(sculpt);
        // Dyed hair keeps brows of a natural dark.
        var brow = Color.Lerp(look.Hair, BrowDark, look.Cut == HairCut.Mohawk ? 0.85f : 0.35f);
        var faces = new Texture2D[Enum.GetValues<FaceMood>().Length];
        foreach (var expression in Enum.GetValues<FaceMood>())
        {
            var texture = new Texture2D($"{name}{expression}", Size, Size);
            texture.Paint((u, v) =>
            {
                var (point, normal) = map.At(u, v);
                var c = Skin(look, point, normal, u, v);
                if (point.Z > FaceFeatures.FrontZ) c = FaceFeatures.Draw(c, brow, point, expression);
                return Hair(c, look, sculpt, point, u, v);
            });
            faces[(int)expression] = texture;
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

    private static Color Hair(Color c, FighterLook look, HeadSculpt sculpt, Vector3 p, float u, float v)
    {
        if (look.Cut == HairCut.Mohawk && p.Y > HeadSculpt.HairlineAt(p.Z))
            // The shaved sides show the stubble's shade.
            return Color.Lerp(c, BrowDark, 0.12f);
        float cover = sculpt.HairCover(p);
        if (cover <= 0f) return c;
        // Strands combed back: fine stripes round the head that wander along their length.
        float longitude = HeadUv.Longitude(u), polar = HeadUv.Polar(v);
        float strands = 0.5f + 0.5f * MathF.Sin(longitude * 70f + 1.5f * MathF.Sin(polar * 25f + longitude * 4f));
        var hair = look.Hair * ((0.86f + 0.16f * strands) * OutfitPaint.Grain(u, v, 17, 0.06f));
        return Color.Lerp(c, hair.WithAlpha(1f), cover);
    }
}
