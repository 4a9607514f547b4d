
namespace KnockoutAlley.Scenes.Figures;

/// <summary>The player's upgrades on the figure: jacket, gloves, glove spikes and tattoos.</summary>
public static class PlayerOutfit
{
    /// <summary>Hands the level flow the pieces and textures it dresses the fighter with.</summary>
    public static void Wire(GameManager level, CharacterControl fighter)
    {
        var wardrobe = fighter.SceneObject.GetComponent<PlayerWardrobe>();
        if (wardrobe == null)
        {
            fighter.World.Log.Warning($"{fighter.SceneObject.Path} has no upgrade pieces to dress.");
            return;
        }
        level.jacket = wardrobe.jacket;
        level.spikes1 = wardrobe.spikes1;
        level.spikes2 = wardrobe.spikes2;
        level.tatoo = wardrobe.skin?.First;
        level.dress = wardrobe.jacketCloth?.First;
        level.glouse = wardrobe.gloves?.First;
        level.dressTex = wardrobe.dressTex;
        level.glouseTex = wardrobe.glouseTex;
        level.tatooTex = wardrobe.tatooTex;
    }

    /// <summary>
    /// Dresses the wired fighter in the given equipment: the three textures, the jacket shown for any
    /// jacket but the first, the spikes for glove 3 and above. An index without a texture leaves that
    /// surface as it was.
    /// </summary>
    public static void Apply(GameManager level, int jacket, int glove, int tattoo)
        => Apply(level.World.Log, new Pieces(level.jacket, level.spikes1, level.spikes2, level.dress?.Material, level.glouse?.Material,
            level.tatoo?.Material, level.dressTex, level.glouseTex, level.tatooTex), jacket, glove, tattoo);

    /// <summary>Dresses a figure straight from its wardrobe, where no level flow holds the pieces.</summary>
    public static void Apply(PlayerWardrobe wardrobe, int jacket, int glove, int tattoo)
        => Apply(wardrobe.World.Log, Of(wardrobe), jacket, glove, tattoo);

    /// <summary>The wardrobe's pieces, for a holder that dresses the figure later (the menu's shop).</summary>
    public static Pieces Of(PlayerWardrobe wardrobe) => new(wardrobe.jacket, wardrobe.spikes1, wardrobe.spikes2, wardrobe.jacketCloth?.material,
        wardrobe.gloves?.material, wardrobe.skin?.material, wardrobe.dressTex, wardrobe.glouseTex, wardrobe.tatooTex);

    /// <summary>What dresses the figure: the jacket mesh, both glove spikes, the three surfaces' materials and their textures by index.</summary>
    public readonly record struct Pieces(
        SceneObject? Jacket, SceneObject? Spikes1, SceneObject? Spikes2,
        Material? Dress, Material? Glouse, Material? Tatoo,
        Texture2D?[]? DressTex, Texture2D?[]? GlouseTex, Texture2D?[]? TatooTex);

    /// <summary>Whether glove <paramref name="glove"/> carries spikes.</summary>
    public static bool Spiked(int glove) => glove >= FirstSpikedGlove;

    public const int FirstSpikedGlove = 3;

    public static void Apply(Log log, Pieces pieces, int jacket, int glove, int tattoo)
    {
        Dress(log, pieces.Glouse, pieces.GlouseTex, glove, "glove");
        Dress(log, pieces.Dress, pieces.DressTex, jacket, "jacket");
        Dress(log, pieces.Tatoo, pieces.TatooTex, tattoo, "tattoo");
        pieces.Jacket?.SetActive(jacket > 0);
        pieces.Spikes1?.SetActive(Spiked(glove));
        pieces.Spikes2?.SetActive(Spiked(glove));
    }

    private static void Dress(Log log, Material? surface, Texture2D?[]? textures, int index, string what)
    {
        if (surface == null || textures == null) return;
        if ((uint)index >= (uint)textures.Length || textures[index] == null)
        {
            log.Warning($"No {what} texture {index}; the fighter keeps the one he wears.");
            return;
        }
        surface.Texture = textures[index];
    }
}
