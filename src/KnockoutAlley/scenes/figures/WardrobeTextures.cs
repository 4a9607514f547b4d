using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The player's outfit textures, painted once per glove and skin colour and shared by every scene that
/// dresses the figure; a background load paints them before the scene is built. Each caller gets arrays
/// of its own, so replacing an entry changes no other scene.
/// </summary>
public static class WardrobeTextures
{
    private static readonly ConcurrentDictionary<(Color Gloves, Color Skin), (Texture2D[] Jackets, Texture2D[] Gloves, Texture2D[] Tattoos)> Sets = new();

    public static (Texture2D[] Jackets, Texture2D[] Gloves, Texture2D[] Tattoos) For(FighterLook look)
    {
        var set = Sets.GetOrAdd((look.Gloves, look.Skin), _ => (JacketTextures.All(), GloveTextures.All(look.Gloves), TattooTextures.All(look.Skin)));
        return (set.Jackets.ToArray(), set.Gloves.ToArray(), set.Tattoos.ToArray());
    }
}
