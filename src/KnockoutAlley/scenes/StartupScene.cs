namespace KnockoutAlley.Scenes;

/// <summary>
/// The start-up scene, build index 0: it creates the services coordinator, which outlives every later
/// scene, and passes on to "BaseScene".
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const string CoordinatorName = "PluginManager";

    /// <summary>The scene the game opens on once start-up has passed through "BaseScene".</summary>
    public const string FirstScene = MenuScene.Name;

    public static void Build(World world)
    {
        var coordinator = world.CreateObject(CoordinatorName);
        coordinator.AddComponent<PluginManager>().NextScene = FirstScene;
        GameDataHandler.Attach(coordinator);
        coordinator.AddComponent<StartupHandOff>();
    }
}
