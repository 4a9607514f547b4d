using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The player's upgrades on the figure: jacket, gloves, glove spikes and tattoos.</summary>
public static class PlayerOutfit
{
    /// <summary>Hands the level flow the pieces and textures it dresses the fighter with.</summary>
    public static void Wire(GameManager level, CharacterControl fighter)
    {
    }
}
