namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu's 3D stage: the set, the two figures, the menu camera carrying the controller.</summary>
public static class MenuStage
{
    public static MenuManager Build(World world)
    {
        var camera = world.CreateObject("MenuCamera");
        camera.AddComponent<Camera>();
        var menu = camera.AddComponent<MenuManager>();
        menu._menuUnlock = camera.AddComponent<MenuUnlockElementCheck>();
        return menu;
    }
}
