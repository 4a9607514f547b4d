/*
 * Presses the completion page's menu buttons in a world that has no loading scene. The fight must
 * stay loaded and the failure be logged, while the chosen destination is still recorded.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class MissingSceneTests
{
    [Theory]
    [InlineData("NextButton", true, false)]
    [InlineData("ReplayButton", false, true)]
    [InlineData("CompleteMenuButton", false, false)]
    public void A_button_to_the_menu_without_a_loading_scene_logs_it_and_stays(string buttonName, bool toLevels, bool toUpgrades)
    {
        // Past the second level, where a first fact screen would stand before the menu.
        var fight = new HudFixture(level: 2);
        var hud = fight.Hud;
        hud.playAreaUi!.SetActive(false);
        // The page is opened by hand and given three seconds, because Click returns false while a
        // button is locked.
        hud.levelComplete!.SceneObject.SetActive(true);
        hud.levelComplete.PlayAnimations(false);
        fight.Run(3f);

        Assert.True(fight.Click(buttonName));
        fight.Run(0.1f);

        Assert.Equal(HudFixture.FightScene, fight.World.Scenes.Active.Name);
        Assert.Same(hud, UiManager.mee);
        Assert.Contains(fight.Log.Messages, m => m.StartsWith("Scene 'Loading' cannot be loaded", StringComparison.Ordinal));
        Assert.Equal(Buttons.MenuScene, LevelProgress.loadLevelName);
        // These flags tell the menu which page to open: next asks for levels, replay for upgrades,
        // menu for neither.
        Assert.Equal(toLevels, MenuManager.gotoLevelSelction);
        Assert.Equal(toUpgrades, MenuManager.gotoUpgradePage);
    }
}
