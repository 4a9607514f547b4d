
namespace KnockoutAlley.Flow;

/// <summary>The level-end flows' ways back to the menu, each through the loading scene with the flag that picks the page.</summary>
public static class MenuTrip
{
    /// <summary>The menu opens on level selection, on the level after the one just played.</summary>
    public static void ToLevelSelection(World world)
    {
        MenuManager.gotoLevelSelction = true;
        ThroughLoading(world);
    }

    /// <summary>The menu opens on the store.</summary>
    public static void ToStore(World world)
    {
        MenuManager.gotostore = true;
        ThroughLoading(world);
    }

    private static void ThroughLoading(World world)
    {
        LevelProgress.loadLevelName = Buttons.MenuScene;
        world.Scenes.LoadScene(LevelProgress.SceneName);
    }
}
