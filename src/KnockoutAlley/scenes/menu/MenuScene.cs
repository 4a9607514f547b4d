namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu scene: the rooftop stage with the two figures, the menu camera and its pages.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(World world)
    {
        // Progress is loaded before the menu controller starts: its object comes first.
        world.CreateObject("ProgressLoader").AddComponent<UnlockSetter>();
        // The achievements the shop reports at its start go through the scene's ForAds.
        world.CreateObject("ForAds").AddComponent<ForAds>();
        var menu = MenuStage.Build(world);
        MenuPages.Build(world, menu);
    }
}
