using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's player figure: the fight's fighter in his outfit, standing on his perch under the spot
/// object until the jump carries him off it onto the place later visits put him straight away.
/// </summary>
public static class FigurePlayer
{
    public const string SpotName = "PlayerSpot";
    public const string ObjectName = "MenuPlayer";

    /// <summary>The top of the air-conditioner box he waits on, up and to his right of his fighting spot.</summary>
    public static readonly Vector3 Perch = MenuManager.ReturnPlacement + new Vector3(1.7f, StageSet.PerchHeight, -0.9f);

    /// <summary>The way he faces on his spot: toward where the opponent meets his kick.</summary>
    public static Vector3 Facing => Rotations.Rotate(Rotations.Euler(0, MenuManager.ReturnYaw, 0), Vector3.UnitZ);

    public static Animator Create(World world)
    {
        var spot = world.CreateObject(SpotName);
        spot.Transform.Position = Perch;
        spot.Transform.Rotation = Rotations.Euler(0, MenuManager.ReturnYaw, 0);

        var rig = FighterFigure.Build(world, spot, FighterLook.Player);
        var figure = rig.Model;
        figure.Name = ObjectName;
        figure.AddComponent<FigureDress>().wardrobe = PlayerOutfitPieces.Build(world, rig, FighterLook.Player);
        ContactShadow.Add(world, rig, StageSet.FloorY);
        // Nothing is struck in the menu: the limbs' hit volumes go.
        foreach (var volume in new[] { rig.FistLeft, rig.FistRight, rig.FootLeft, rig.FootRight }) world.Destroy(volume);
        figure.AddComponent<MenuCharacter>();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = FigureAnimators.Player;
        return animator;
    }
}
