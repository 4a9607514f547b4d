namespace KnockoutAlley.Scenes;

/// <summary>The start-up scene, build index 0: it passes on to "BaseScene".</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build(World world)
    {
    }
}
