using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// The opponents a fight scene can send in: one template per kind, the weapon shapes and the skins. The
/// stand-in figures here are plain fighters in each kind's colours.
/// </summary>
public static class OpponentRoster
{
    public const int SkinsPerKind = 3;
    public const int WeaponCount = 5;

    public static readonly SpawnLimits Limits = new(Enum.GetValues<enemyType>().Length, SkinsPerKind, WeaponCount);

    /// <summary>Gives the manager its opponent templates, weapon shapes and skins.</summary>
    public static void Equip(EnemyManager manager)
    {
        manager._enemisPrefab = Array.ConvertAll(Enum.GetValues<enemyType>(), StandIn);
    }

    private static readonly FighterLook[] Looks =
    [
        new(Color.Hex("#C98B62"), Color.Hex("#2D4B8E"), Color.Hex("#3A3A44"), Color.Hex("#1E1E22"), Color.Hex("#1A120C"), Shirt: Color.Hex("#4F7A3A")),
        new(Color.Hex("#8D5A3B"), Color.Hex("#3C3C3C"), Color.Hex("#F0B429"), Color.Hex("#E8E8E8"), Color.Hex("#0E0E0E"), Shirt: Color.Hex("#B23A48")),
        new(Color.Hex("#E6B896"), Color.Hex("#5B3A29"), Color.Hex("#2F6690"), Color.Hex("#3B2A20"), Color.Hex("#B8860B"), Shirt: Color.Hex("#6C757D")),
        new(Color.Hex("#B07850"), Color.Hex("#1B1B1B"), Color.Hex("#7A1E1E"), Color.Hex("#444444"), Color.Hex("#3A2A1A"), Shirt: Color.Hex("#E07A1F")),
        new(Color.Hex("#D9A07A"), Color.Hex("#26323F"), Color.Hex("#1F1F1F"), Color.Hex("#2B2B2B"), Color.Hex("#2A2A2A"), Bulk: 1.35f, Shirt: Color.Hex("#F4F1E8")),
    ];

    private static Template StandIn(enemyType kind) => new("Opponent" + ((int)kind + 1), root =>
    {
        var look = Looks[(int)kind];
        root.Tag = HandCollider.EnemyTag;
        // The body reaches just below the feet, so the player's line test from its feet meets it.
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0, 0.97f, 0);
        body.Size = new Vector3(0.62f * look.Bulk, 1.96f, 0.5f * look.Bulk);

        var rig = FighterFigure.Build(root.World, root, look);
        var opponent = root.AddComponent<EnemyCharacter>();
        rig.FistLeft.AddComponent<HandCollider>().enemy = true;
        rig.FistRight.AddComponent<HandCollider>().enemy = true;
        foreach (var volume in new[] { rig.FistLeft, rig.FistRight, rig.FootLeft, rig.FootRight }) volume.SetActive(false);
        opponent._type = kind;
    });
}
