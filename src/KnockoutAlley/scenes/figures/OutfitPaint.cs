
namespace KnockoutAlley.Scenes.Figures;

/// <summary>Shared strokes of the outfit textures, painted in code at one size.</summary>
public static class OutfitPaint
{
    public const int Size = 128;

    public static Texture2D Painted(string name, Func<float, float, Color> shader)
    {
        var texture = new Texture2D(name, Size, Size);
        texture.Paint(shader);
        return texture;
    }

    /// <summary>Fine grain so flat cloth and skin are not plastic; 1 ± amount/2.</summary>
    public static float Grain(float u, float v, int seed, float amount)
        => 1f - amount * 0.5f + amount * ProceduralTextures.Noise((int)(u * Size), (int)(v * Size), seed);

    /// <summary>Whether a point lies inside a five-pointed star, point up, around a centre.</summary>
    public static bool InStar(float u, float v, float cu, float cv, float radius)
    {
        float du = u - cu, dv = cv - v;
        float r = MathF.Sqrt(du * du + dv * dv);
        if (r > radius) return false;
        float angle = MathF.Atan2(du, dv);
        float sector = angle / (MathF.Tau / 5f);
        float fromPoint = MathF.Abs(sector - MathF.Round(sector)) * 2f;
        return r < radius * (1f - 0.6f * fromPoint);
    }

    /// <summary>A dashed seam this far in from every edge of a face.</summary>
    public static bool Stitch(float u, float v, float inset, float width = 0.018f)
    {
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        if (MathF.Abs(edge - inset) > width) return false;
        float along = MathF.Abs(u - 0.5f) > MathF.Abs(v - 0.5f) ? v : u;
        return (int)(along * 24f) % 2 == 0;
    }
}
