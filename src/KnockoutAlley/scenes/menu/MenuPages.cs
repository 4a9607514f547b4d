namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu's canvas: every page, pop-up and button, wired to the controller.</summary>
public static class MenuPages
{
    public static void Build(World world, MenuManager menu)
    {
    }
}
