using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>Builds a fight scene's HUD canvas with its panels and pages.</summary>
public static class FightHud
{
    public static UiManager Create(World world) => world.CreateObject("FightHud").AddComponent<UiManager>();
}
