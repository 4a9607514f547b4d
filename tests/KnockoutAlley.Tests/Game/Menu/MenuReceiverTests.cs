/*
 * Presses HUD buttons whose work is done by another component, MenuManager or PluginManager, with
 * that component present in the world. HudFixture supplies the world, the buttons and a log.
 * Besides the visible effect, both tests require that no error was logged, because a call that
 * fails may show up only there.
 */
using KnockoutAlley.Tests.Game.Hud;

namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>What the buttons' calls to the menu controller and the services coordinator do, now that they have receivers.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuReceiverTests
{
    [Fact]
    public void With_a_menu_the_story_button_hides_the_menus_story_and_brings_in_its_main_page()
    {
        var fight = new HudFixture();
        var menu = fight.World.CreateObject("MenuManager").AddComponent<MenuManager>();
        menu.storyUi = fight.World.CreateObject("Story");
        var page = fight.World.CreateObject("MenuPage");
        menu.menuPage = page.AddComponent<ForMenuAnimations>();
        page.SetActive(false);
        // Time is stopped and the page hidden beforehand, so the later checks can pass only if the
        // button changed them.
        fight.World.Time.TimeScale = 0f;

        fight.Buttons.OnStoryNextClicked();
        fight.World.Tick();

        Assert.False(menu.storyUi.ActiveSelf);
        Assert.True(page.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
        Assert.DoesNotContain(fight.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true, PluginManager.NoAdsMessage)]
    [InlineData(false, PluginManager.NoNetworkMessage)]
    public void Continuing_by_video_with_no_video_loaded_says_so_and_faults_nothing(bool online, string told)
    {
        var fight = new HudFixture();
        var services = fight.World.CreateObject("PluginManager").AddComponent<PluginManager>();
        fight.World.Tick();
        // Set after the first tick, so the row's value is the one in place when the button is
        // pressed.
        services.isInternetAvailable = online;

        fight.Buttons.videocontinue();
        fight.World.Tick();

        Assert.Contains(told, fight.Log.Messages);
        Assert.DoesNotContain(fight.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
