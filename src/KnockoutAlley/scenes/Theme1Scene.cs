
namespace KnockoutAlley.Scenes;

/// <summary>The first theme's fight scene: the back alley.</summary>
public static class Theme1Scene
{
    public const string Name = "Theme1";
    public const string LevelDataFile = "Theme1Levels.json";

    /// <summary>The theme's first level, for a fight entered without the menu.</summary>
    public static levelsData DefaultRow => new() { target = 1, hits = 10, reward = 100, time = 45 };

    public static readonly FightScenePlan Plan = new(0, BuildArena, LevelDataFile, DefaultRow);

    public static void Build(World world) => FightSceneBuilder.Build(world, Plan);

    private static void BuildArena(World world)
    {
        BackAlleyArena.Build(world);
        BackAlleyArena.AddLights(world);
    }
}
