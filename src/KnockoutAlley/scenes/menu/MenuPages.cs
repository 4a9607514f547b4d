namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's canvas: every page and pop-up, each button bound to the one <see cref="Buttons"/> of the
/// scene, and every page element the controller works with handed to its field. All pages start switched
/// off; the controller brings in the first one.
/// </summary>
public static class MenuPages
{
    public const string CanvasName = "MenuCanvas";
    public const int SortOrder = 10;

    public static void Build(World world, MenuManager menu)
    {
        var canvas = UiBuilder.Canvas(world, CanvasName, SortOrder);
        var buttons = canvas.SceneObject.AddComponent<Buttons>();
        canvas.SceneObject.AddComponent<BtnAct_AdsRelated>();
        var root = canvas.Transform;
        // The main menu first: the settings page's speaker follows its sound button.
        menu.menuPage = MainMenuPage.Build(world, root, menu, buttons);
        menu.themeSelctionPage = ThemeSelectionPage.Build(world, root, menu, buttons);
        menu.levelSelPage = LevelSelectionPage.Build(world, root, menu, buttons);
        menu.upgradePage = UpgradesPage.Build(world, root, menu, buttons);
        menu.storePage = StorePage.Build(world, root, menu, buttons);
        menu.settingsPage = SettingsPage.Build(world, root, menu, buttons);
        SocialButtonsPanel.Build(world, root, menu.menuPage.SceneObject);
        CrossPromotionPanel.Build(world, root, menu.menuPage.Transform);
        GamesButtonsPanel.Build(world, root, canvas.SceneObject.GetComponent<BtnAct_AdsRelated>()!, menu.menuPage.SceneObject);
        ProfileBadge.Build(world, root, menu.menuPage.SceneObject);
        // Pop-ups last, so they lie over every page.
        MenuPopUps.Build(world, root, menu, buttons);
        DailyBonusPage.Build(world, root, menu.menuPage.Transform);
        WelcomeBonusPage.Build(world, root);
    }
}
