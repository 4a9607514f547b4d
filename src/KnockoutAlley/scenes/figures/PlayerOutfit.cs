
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
    {
        Dress(level, level.glouse, level.glouseTex, glove, "glove");
        Dress(level, level.dress, level.dressTex, jacket, "jacket");
        Dress(level, level.tatoo, level.tatooTex, tattoo, "tattoo");
        level.jacket?.SetActive(jacket > 0);
        level.spikes1?.SetActive(glove >= 3);
        level.spikes2?.SetActive(glove >= 3);
    }

    private static void Dress(GameManager level, MeshRenderer? surface, Texture2D?[]? textures, int index, string what)
    {
        if (surface == null || textures == null) return;
        if ((uint)index >= (uint)textures.Length || textures[index] == null)
        {
            level.World.Log.Warning($"No {what} texture {index}; the fighter keeps the one he wears.");
            return;
        }
        surface.Material.Texture = textures[index];
    }
}
