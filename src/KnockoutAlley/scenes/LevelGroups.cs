
namespace KnockoutAlley.Scenes;

/// <summary>Lays out a theme's level groups as switched-off objects holding one spawn record per opponent.</summary>
public static class LevelGroups
{
    public const int GroupsPerTheme = LevelsManager.LevelsPerTheme;

    /// <summary>The groups read from a data file, under one "Levels" object.</summary>
    public static SceneObject[] Build(World world, string dataFile)
        => Layout(world, SpawnGroupLoader.Load(world, dataFile, OpponentRoster.Limits));

    /// <summary>Checked groups as switched-off objects under one "Levels" object, in level order.</summary>
    public static SceneObject[] Layout(World world, List<List<SpawnRecordData>> groups)
    {
        var levels = world.CreateObject("Levels");
        var objects = new SceneObject[groups.Count];
        for (int level = 0; level < groups.Count; level++)
        {
            var group = world.CreateObject("Level" + (level + 1), levels.Transform);
            group.SetActive(false);
            for (int i = 0; i < groups[level].Count; i++) AddCreator(world, group, groups[level][i], i);
            objects[level] = group;
        }
        return objects;
    }

    private static void AddCreator(World world, SceneObject group, SpawnRecordData record, int index)
    {
        var creator = world.CreateObject("Opponent" + (index + 1), group.Transform).AddComponent<EnemyCreator>();
        creator._type = (enemyType)record.kind!.Value;
        creator.fromRight = record.FromRight;
        creator.withWeapon = record.weapon != null;
        creator.hitPower = record.hitPower;
        creator.canGoBackFor = record.backOffs;
        creator.y = record.y;
        creator.z = record.z;
        creator.waitTime = record.attackTime;
        creator.selectedTexture = record.skin!.Value;
        creator.selectedWeapon = record.weapon ?? 0;
    }
}
