
namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Puts the equipped jacket, gloves and tattoo on the menu fighter when he starts: the progress loader
/// has filled the equipped indices by then.
/// </summary>
public sealed class FigureDress : Component
{
    public PlayerWardrobe? wardrobe;

    protected override void Start()
    {
        if (wardrobe == null) return;
        PlayerOutfit.Apply(wardrobe, StaticVariables.currentJacket, StaticVariables.currentglouse, StaticVariables.currenttattoo);
    }
}
