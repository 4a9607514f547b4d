
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Colours and build of one fighter figure. The clothing options beyond the colours (trousers, sleeves,
/// a haircut, a belly) let street opponents differ from the boxer at a glance; the defaults are his.
/// </summary>
public sealed record FighterLook(
    Color Skin,
    Color Shorts,
    Color Gloves,
    Color Shoes,
    Color Hair,
    float Bulk = 1f,
    Color? Shirt = null,
    Color? Trousers = null,
    bool Sleeves = false,
    HairCut Cut = HairCut.Short,
    float Belly = 0f,
    BodyBuild? Build = null)
{
    /// <summary>The flesh of the body (the boxer's unless the look has its own), spread by the look's bulk and belly.</summary>
    public BodyBuild Body => (Build ?? BodyBuild.Player) with { Bulk = Bulk, Belly = Belly };

    public static readonly FighterLook Player = new(
        Skin: Color.Hex("#E0A47A"),
        Shorts: Color.Hex("#C8202E"),
        Gloves: Color.Hex("#D7262E"),
        Shoes: Color.Hex("#F2F2F2"),
        Hair: Color.Hex("#2A1B14"));
}
