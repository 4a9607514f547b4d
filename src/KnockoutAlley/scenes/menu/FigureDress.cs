
namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Holds the menu fighter's upgrade pieces and textures. The upgrade shop is handed them when the page is
/// built and dresses him in what is equipped when it starts, and again on every purchase and equip.
/// </summary>
public sealed class FigureDress : Component
{
    public PlayerWardrobe? wardrobe;
}
