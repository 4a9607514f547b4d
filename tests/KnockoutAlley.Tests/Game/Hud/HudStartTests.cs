
/*
 * Checks what the HUD shows when a fight opens, how its figures follow the level, and how the
 * story page holds and releases time. HudFixture builds the fight for a chosen level, and the
 * tests read the HUD's objects and the world's clock. While the story page is open the time scale
 * is 0, so closing it is what starts the fight.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class HudStartTests
{
    /// <summary>
    /// Levels count from 0 with five to a theme, so 0 and 5 open a theme and show its story. Level
    /// 6 belongs to theme 1 as well but is its second level, and 19 is the last of theme 3.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(19, false)]
    public void A_fight_opens_on_a_clean_hud_with_the_story_only_on_a_themes_first_level(int level, bool story)
    {
        var fight = new HudFixture(level);
        var hud = fight.Hud;

        Assert.False(hud.levelComplete!.SceneObject.ActiveSelf);
        Assert.False(hud.levelFail!.SceneObject.ActiveSelf);
        Assert.False(hud.levelfailvideo!.SceneObject.ActiveSelf);
        Assert.False(hud.pauseUi!.ActiveSelf);
        Assert.False(hud.exitUi!.ActiveSelf);
        Assert.True(hud.playAreaUi!.ActiveSelf);
        Assert.All(hud.stars.Concat(hud.levelCompleteStars), star => Assert.False(star!.Enabled));
        Assert.Equal(0f, hud.scoreBarDown!.FillAmount);
        Assert.Equal(1f, hud.playerHealth!.FillAmount);
        for (int theme = 0; theme < hud.levelsStartText.Length; theme++)
            Assert.Equal(theme == level / 5, hud.levelsStartText[theme]!.ActiveSelf);

        Assert.Equal(story, hud.storyUi!.ActiveSelf);
        // One picture is enabled with the story and none without it, so pictures of other themes
        // may not stay on.
        Assert.Equal(story ? 1 : 0, hud._allImages.Count(picture => picture!.Enabled));
        fight.Run(1f);
        Assert.Equal(story ? 0f : 1f, fight.World.Time.TimeScale);
    }

    [Fact]
    public void The_figures_follow_the_level_with_their_captions()
    {
        var fight = new HudFixture();
        fight.Level.currentScore = 104;
        fight.Level.currentHits = 7;
        fight.Level.currentTargetCount = 2;
        // The HUD copies the level's numbers during a tick, so the texts are out of date until one
        // has run.
        fight.World.Tick();

        Assert.Equal("104", fight.Hud.score!.Content);
        Assert.Equal("Hits :  7", fight.Hud.hits!.Content);
        Assert.Equal("Target :  2", fight.Hud.target!.Content);
    }

    [Fact]
    public void The_story_next_button_closes_the_story_and_lets_the_fight_run()
    {
        var fight = new HudFixture(level: 5);
        fight.World.Tick();
        // Taken after an extra tick, when the story already holds the clock; half a second of
        // ticks must then leave it exactly equal.
        float held = fight.World.Time.Time;
        fight.Run(0.5f);
        Assert.True(fight.Hud.HoldsTime);
        Assert.Equal(held, fight.World.Time.Time);

        Assert.True(fight.Click("StoryNextButton"));
        Assert.False(fight.Hud.storyUi!.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
        float clock = fight.World.Time.Time;
        fight.Run(1f);
        // One second of ticks should add one second of game time, with 0.02 allowed for rounding
        // and the first tick.
        Assert.InRange(fight.World.Time.Time - clock, 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_closes_the_story_for_a_player_on_the_keyboard(Key key)
    {
        var fight = new HudFixture(level: 5);
        fight.World.Tick();
        // Press and release are queued together and arrive in the same tick, so a very short key
        // press must still close the page.
        fight.World.Input.EnqueueKey(key, true);
        fight.World.Input.EnqueueKey(key, false);
        fight.Run(0.1f);

        Assert.False(fight.Hud.storyUi!.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }
}
