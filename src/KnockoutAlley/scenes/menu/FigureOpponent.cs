using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's opponent: a street punk waiting by the stair hut under his spot object. The cinematic runs
/// the spot to <see cref="MenuManager.OpponentRunEnd"/>; the figure sits in it so that there he stands
/// square in front of the player, where the flip-hit lands.
/// </summary>
public static class FigureOpponent
{
    public const string SpotName = "OpponentSpot";
    public const string ObjectName = "MenuOpponent";
    public const enemyType Kind = enemyType._enemy1;

    /// <summary>How far in front of the player he is struck.</summary>
    public const float StrikeDistance = 1.6f;
    /// <summary>How far he runs in.</summary>
    public const float RunLength = 6f;

    /// <summary>Where the figure stands in its spot: the run's end lies a little off the player's line and below the floor.</summary>
    public static Vector3 OffsetInSpot => MenuManager.ReturnPlacement + FigurePlayer.Facing * StrikeDistance - MenuManager.OpponentRunEnd;

    /// <summary>Where the spot waits before the run: back along the player's line.</summary>
    public static Vector3 RunStart => MenuManager.OpponentRunEnd + FigurePlayer.Facing * RunLength;

    public static Animator Create(World world)
    {
        var spot = world.CreateObject(SpotName);
        spot.Transform.Position = RunStart;

        var look = OpponentLooks.For(Kind);
        var rig = FighterFigure.Build(world, spot, look, boxFists: true);
        var top = rig.Chest.GetComponent<MeshRenderer>()!.Material;
        top.Texture = OpponentSkins.Bodies(Kind)[0];
        OpponentOutfits.Build(world, rig, Kind, look, top);
        ContactShadow.Add(world, rig, StageSet.FloorY);
        foreach (var volume in new[] { rig.FistLeft, rig.FistRight, rig.FootLeft, rig.FootRight }) world.Destroy(volume);

        var figure = rig.Model;
        figure.Name = ObjectName;
        figure.Transform.LocalPosition = OffsetInSpot;
        // Facing the player, down the line he runs.
        figure.Transform.LocalRotation = Rotations.Euler(0, MenuManager.ReturnYaw + 180f, 0);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = FigureAnimators.Opponent;
        return animator;
    }
}
