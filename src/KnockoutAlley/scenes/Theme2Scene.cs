
namespace KnockoutAlley.Scenes;

/// <summary>The second theme's fight scene: the docks at dusk.</summary>
public static class Theme2Scene
{
    public const string Name = "Theme2";
    public const string LevelDataFile = "Theme2Levels.json";

    /// <summary>The theme's first level, for a fight entered without the menu.</summary>
    public static levelsData DefaultRow => new() { target = 4, hits = 32, reward = 220, time = 90 };

    public static readonly FightScenePlan Plan = new(1, BuildArena, LevelDataFile, DefaultRow);

    public static void Build(World world) => FightSceneBuilder.Build(world, Plan);

    private static void BuildArena(World world)
    {
        DocksArena.Build(world);
        DocksArena.AddLights(world);
    }
}
