namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu scene: the rooftop stage with the two figures, the menu camera and its pages.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(World world)
    {
    }
}
