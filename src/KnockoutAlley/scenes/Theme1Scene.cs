using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The first fight scene: the back alley with the player's fighter and the gesture controls.</summary>
public static class Theme1Scene
{
    public const string Name = "Theme1";
    public static readonly Vector3 PlayerStart = Vector3.Zero;

    public static void Build(World world)
    {
        world.CreateObject("ProgressLoader").AddComponent<UnlockSetter>();
        BackAlleyArena.Build(world);
        BackAlleyArena.AddLights(world);
        FightCamera.Create(world, PlayerStart);
        PlayerFighter.Create(world, PlayerStart);

        var input = world.CreateObject("GestureInput");
        input.AddComponent<NewSwipeScript>();
        input.AddComponent<KeyboardGestures>();
        ControlsLegend.Create(world);
    }
}
