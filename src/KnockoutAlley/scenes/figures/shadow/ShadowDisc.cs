namespace KnockoutAlley.Scenes.Figures.Shadow;

/// <summary>The soft dark disc a contact shadow is cut from: black, its alpha falling off smoothly to a clear rim.</summary>
public static class ShadowDisc
{
    private const int Size = 64;
    /// <summary>The part of the radius that stays fully dark before the falloff starts.</summary>
    private const float Core = 0.35f;

    private static readonly Lazy<Texture2D> Shared = new(Paint);

    /// <summary>One texture for every shadow: nothing ever paints on it.</summary>
    public static Texture2D Texture => Shared.Value;

    /// <summary>The disc's alpha at a distance from its centre, in radii (0 centre, 1 rim).</summary>
    public static float AlphaAt(float radius)
    {
        float t = GameMath.Clamp01((radius - Core) / (1f - Core));
        // A smoothstep: the edge melts into the floor with no visible ring.
        return 1f - t * t * (3f - 2f * t);
    }

    private static Texture2D Paint()
    {
        var texture = new Texture2D("ContactShadow", Size, Size);
        texture.Paint((u, v) =>
        {
            float dx = u * 2f - 1f, dy = v * 2f - 1f;
            return new Color(0f, 0f, 0f, AlphaAt(MathF.Sqrt(dx * dx + dy * dy)));
        });
        return texture;
    }
}
