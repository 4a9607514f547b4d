
namespace KnockoutAlley.Scenes;

/// <summary>The fourth theme's fight scene: the rooftop at sunset.</summary>
public static class Theme4Scene
{
    public const string Name = "Theme4";
    public const string LevelDataFile = "Theme4Levels.json";

    /// <summary>The theme's first level, for a fight entered without the menu.</summary>
    public static levelsData DefaultRow => new() { target = 7, hits = 35, reward = 520, time = 135 };

    public static readonly FightScenePlan Plan = new(3, BuildArena, LevelDataFile, DefaultRow);

    public static void Build(World world) => FightSceneBuilder.Build(world, Plan);

    private static void BuildArena(World world)
    {
        RooftopArena.Build(world);
        RooftopArena.AddLights(world);
    }
}
