using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>Puts the player's fighter into a scene: figure, body volume, moves and their clips.</summary>
public static class PlayerFighter
{
    public const string ObjectName = "Player";

    public static CharacterControl Create(World world, Vector3 startPoint)
    {
        var root = world.CreateObject(ObjectName);
        root.Tag = ForAnimationEvent.PlayerTag;
        root.Transform.Position = startPoint;
        root.Transform.Rotation = Rotations.Euler(0, CharacterControl.FacingRight, 0);

        // The body reaches just below the feet: the fighter's line test starts at its root and must not
        // meet its own body.
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0, 0.97f, 0);
        body.Size = new Vector3(0.62f, 1.96f, 0.5f);

        var rig = FighterFigure.Build(world, root, FighterLook.Player);
        PlayerOutfitPieces.Build(world, rig, FighterLook.Player);
        ContactShadow.Add(world, rig, startPoint.Y);
        foreach (var volume in new[] { rig.FistLeft, rig.FistRight, rig.FootLeft, rig.FootRight })
            volume.AddComponent<HandCollider>().leg = volume == rig.FootLeft || volume == rig.FootRight;
        rig.Model.AddComponent<ForAnimationEvent>();
        PlayerAnimator.AddTo(rig.Model);

        var lineTarget = world.CreateObject("LineCastTarget", root.Transform);
        lineTarget.Transform.LocalPosition = new Vector3(0, 1.2f, 3f);

        var fighter = root.AddComponent<CharacterControl>();
        fighter.handCollider1 = rig.FistLeft;
        fighter.handCollider2 = rig.FistRight;
        fighter.legCollider1 = rig.FootLeft;
        fighter.legCollider2 = rig.FootRight;
        fighter.lineCastTarget = lineTarget.Transform;
        fighter.target = startPoint;
        fighter.speed = 2f;
        fighter.damage = 10f;
        fighter.showIntro = true;
        return fighter;
    }
}
