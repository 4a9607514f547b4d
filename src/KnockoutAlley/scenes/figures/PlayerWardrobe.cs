
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The upgrade pieces of the player's figure and the textures they are dressed in, indexed by the
/// equipped jacket, glove and tattoo.
/// </summary>
public sealed class PlayerWardrobe : Component
{
    public SceneObject? jacket;
    public SceneObject? spikes1;
    public SceneObject? spikes2;
    public OutfitSurface? skin;
    public OutfitSurface? jacketCloth;
    public OutfitSurface? gloves;
    public Texture2D[] dressTex = [];
    public Texture2D[] glouseTex = [];
    public Texture2D[] tatooTex = [];
}
