
namespace KnockoutAlley.Scenes;

/// <summary>Lays out a theme's level groups as switched-off objects holding one spawn record per opponent.</summary>
public static class LevelGroups
{
    public const int GroupsPerTheme = LevelsManager.LevelsPerTheme;

    public const string TrainingName = "Training";

    /// <summary>The groups read from a data file, under one "Levels" object; the training group too, when the file has one.</summary>
    public static SceneObject[] Build(World world, string dataFile, out SceneObject? training)
    {
        var groups = SpawnGroupLoader.Load(world, dataFile, OpponentRoster.Limits, out var trainingRecords);
        var objects = Layout(world, groups);
        training = trainingRecords == null ? null : Group(world, objects.Length > 0 ? objects[0].Transform.Parent : null, TrainingName, trainingRecords);
        return objects;
    }

    /// <summary>Checked groups as switched-off objects under one "Levels" object, in level order.</summary>
    public static SceneObject[] Layout(World world, List<List<SpawnRecordData>> groups)
    {
        var levels = world.CreateObject("Levels");
        var objects = new SceneObject[groups.Count];
        for (int level = 0; level < groups.Count; level++) objects[level] = Group(world, levels.Transform, "Level" + (level + 1), groups[level]);
        return objects;
    }

    private static SceneObject Group(World world, Transform? parent, string name, List<SpawnRecordData> records)
    {
        var group = world.CreateObject(name, parent);
        group.SetActive(false);
        for (int i = 0; i < records.Count; i++) AddCreator(world, group, records[i], i);
        return group;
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
