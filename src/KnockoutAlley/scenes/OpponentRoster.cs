namespace KnockoutAlley.Scenes;

/// <summary>The opponents a fight scene can send in: one template per kind, the weapon shapes and the skins.</summary>
public static class OpponentRoster
{
    public const int SkinsPerKind = 3;
    public const int WeaponCount = 5;

    public static readonly SpawnLimits Limits = new(Enum.GetValues<enemyType>().Length, SkinsPerKind, WeaponCount);

    /// <summary>Gives the manager its opponent templates, weapon shapes and skins.</summary>
    public static void Equip(EnemyManager manager)
    {
        manager._enemisPrefab = OpponentTemplates.All();
        manager.weaponMeshes = WeaponMeshes.All();
        manager._enemy1 = OpponentSkins.Bodies(enemyType._enemy1);
        manager._enemy2 = OpponentSkins.Bodies(enemyType._enemy2);
        manager._enemy3 = OpponentSkins.Bodies(enemyType._enemy3);
        manager._enemy4 = OpponentSkins.Bodies(enemyType._enemy4);
        manager._enemy5 = OpponentSkins.Bodies(enemyType._enemy5);
        manager._enemy5Shirts = OpponentSkins.Shirts();
    }
}
