using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Builds one opponent on a template's root: the dressed figure, its extra clothing, the weapon in the
/// right hand, the fist volumes, the body volume and the fighter itself with the template's scene values.
/// </summary>
public static class OpponentFigure
{
    public const string WeaponName = "Weapon";
    public const float FightingDistance = 1.05f;

    /// <summary>
    /// A belly stands out toward the player, so its wearer fights that much farther off: the player's guard
    /// fist stays clear of it and a blow reaches it as far in as any other body.
    /// </summary>
    public static float FightingDistanceOf(enemyType kind) => FightingDistance + OpponentLooks.For(kind).Belly;
    public const float WalkingSpeed = 2.2f;

    private static readonly Color WeaponColor = Color.Hex("#8C8276");

    public static EnemyCharacter Build(World world, SceneObject root, enemyType kind, Texture2D? body)
    {
        root.Tag = FightNames.EnemyTag;
        var look = OpponentLooks.For(kind);
        var rig = FighterFigure.Build(world, root, look, boxFists: true);

        // Opponents land blows with their fists only.
        foreach (var foot in new[] { rig.FootLeft, rig.FootRight })
        {
            foot.SetActive(false);
            world.Destroy(foot);
        }

        // Like the player's, the body reaches just below the feet, where the player's line test starts.
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.97f, look.Belly * 0.5f);
        box.Size = new Vector3(0.62f * look.Bulk, 1.96f, 0.5f + look.Belly);

        var top = rig.Chest.GetComponent<MeshRenderer>()!.Material;
        top.Texture = body;
        var extra = OpponentOutfits.Build(world, rig, kind, look, top);
        ContactShadow.Add(world, rig);

        var weapon = world.CreateObject(WeaponName, rig.FistRight.Transform.Parent);
        weapon.Transform.LocalPosition = rig.FistRight.Transform.LocalPosition;
        var weaponMesh = weapon.AddComponent<MeshRenderer>();
        weaponMesh.Shape = MeshShape.Custom;
        weaponMesh.Custom = WeaponMeshes.Bat();
        weaponMesh.Material = FighterFigure.Outlined(new Material("Weapon", WeaponColor));
        weapon.SetActive(false);

        var fists = new BoxCollider[2];
        int i = 0;
        foreach (var fist in new[] { rig.FistLeft, rig.FistRight })
        {
            fist.AddComponent<HandCollider>().enemy = true;
            var volume = fist.GetComponent<BoxCollider>()!;
            volume.Enabled = false;
            fists[i++] = volume;
        }

        OpponentAnimator.AddTo(rig.Model);

        var fighter = root.AddComponent<EnemyCharacter>();
        fighter._type = kind;
        fighter.handcollider1 = fists[0];
        fighter.handCollider2 = fists[1];
        fighter.weapon = weaponMesh;
        fighter.mainMesh = rig.Chest;
        fighter.extraMesh = extra;
        fighter.minDistancePlayer = FightingDistanceOf(kind);
        fighter.speed = WalkingSpeed;
        return fighter;
    }
}
