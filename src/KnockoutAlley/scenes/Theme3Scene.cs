
namespace KnockoutAlley.Scenes;

/// <summary>The third theme's fight scene: the underground gym.</summary>
public static class Theme3Scene
{
    public const string Name = "Theme3";
    public const string LevelDataFile = "Theme3Levels.json";

    /// <summary>The theme's first level, for a fight entered without the menu.</summary>
    public static levelsData DefaultRow => new() { target = 5, hits = 30, reward = 360, time = 105 };

    public static readonly FightScenePlan Plan = new(2, BuildArena, LevelDataFile, DefaultRow);

    public static void Build(World world) => FightSceneBuilder.Build(world, Plan);

    private static void BuildArena(World world)
    {
        GymArena.Build(world);
        GymArena.AddLights(world);
    }
}
