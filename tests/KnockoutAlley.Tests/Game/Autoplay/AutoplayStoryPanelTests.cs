/*
 * Runs the automatic player against a fight whose story panel is open and checks that it presses
 * the panel's own button. The panel is handed to the HUD through static and instance fields, and
 * the button's listener both counts the click and hides the panel.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayStoryPanelTests
{
    [Fact]
    public void The_story_panel_that_holds_the_fight_is_closed_with_its_own_button()
    {
        var fight = new FightFixture();
        var hud = fight.Add<UiManager>("FightHud");
        UiManager.mee = hud;
        var canvas = UiBuilder.Canvas(fight.World, "Canvas");
        var story = UiBuilder.Panel(fight.World, "StoryPanel", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400), Color.Black);
        hud.storyUi = story.SceneObject;
        var next = UiBuilder.Panel(fight.World, "StoryNext", story.Transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(200, 60), Color.White)
            .SceneObject.AddComponent<Button>();
        int clicks = 0;
        next.OnClick.AddListener(() =>
        {
            clicks++;
            hud.storyUi.SetActive(false);
        });
        var player = new Autoplayer(fight.World);

        // Ten rounds leave room for repeat presses, so a count of exactly one also shows that the
        // player stops once the panel is hidden.
        for (int i = 0; i < 10; i++)
        {
            player.Feed();
            fight.World.Tick();
        }

        Assert.Equal(1, clicks);
        Assert.False(story.SceneObject.ActiveSelf);
    }
}
