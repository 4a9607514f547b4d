
/*
 * Follows a level through its loss: the count of failures in a row, the offer to skip, the fail
 * page and the offer to continue. Each test builds a LevelFlowFixture, ends the level through
 * GameManager and puts it back in play with Replay. The failure count is static on GameManager, so
 * it carries over from one replay to the next.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class LevelFailTests
{
    /// <summary>
    /// Level indexes start at 0, so index 4 is the newest of 5 unlocked levels and gets the offer.
    /// Index 2 of 5 is an older level. Index 19 is the newest of 20 but also the last row of the
    /// table, and gets none.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(2, 5, false)]
    [InlineData(19, 20, false)]
    public void The_third_failure_of_the_newest_level_offers_a_skip_three_seconds_later(int level, int unlocked, bool offered)
    {
        var flow = new LevelFlowFixture(selectedLevel: level, unlockedLevels: unlocked);

        flow.Level.OnLevelFail();
        flow.Replay();
        flow.Level.OnLevelFail();
        Assert.Equal(2, GameManager.LevelFailCount2);
        flow.Replay();
        flow.Level.OnLevelFail();

        // The third failure sets the count back to 0 whether or not a skip is offered.
        Assert.Equal(0, GameManager.LevelFailCount2);
        // The two runs straddle the three-second delay: nothing at 2.9 s, the pop-up by about 3.1
        // s. Game time is used so that a changed time scale does not shift the check.
        flow.RunGameTime(2.9f);
        Assert.False(flow.Level.SkipLevelPopUp!.ActiveSelf);
        flow.RunGameTime(0.2f);
        Assert.Equal(offered, flow.Level.SkipLevelPopUp.ActiveSelf);
        Assert.Equal(offered, flow.Fight.Log.Contains(GameManager.SkipLogLine));
    }

    [Fact]
    public void A_win_between_failures_starts_the_count_again()
    {
        var flow = new LevelFlowFixture(selectedLevel: 4, unlockedLevels: 5);
        flow.Level.OnLevelFail();
        flow.Replay();
        flow.Level.OnLevelFail();

        flow.Replay();
        // The win sets the count from 2 to 0, so the two failures after it reach 2 and not 4.
        flow.Level.OnlevelComplete();
        Assert.Equal(0, GameManager.LevelFailCount2);
        // Still the newest level, so only the count can hold the offer back.
        StaticVariables.unlockedLevels = 5;
        flow.Replay();
        flow.Level.OnLevelFail();
        flow.Replay();
        flow.Level.OnLevelFail();

        Assert.Equal(2, GameManager.LevelFailCount2);
        // Runs past the three-second delay, so a pop-up still hidden here was never due.
        flow.RunGameTime(3.5f);
        Assert.False(flow.Level.SkipLevelPopUp!.ActiveSelf);
    }

    [Fact]
    public void A_lost_level_stops_the_fight_and_its_fail_page_enters()
    {
        var flow = new LevelFlowFixture(selectedLevel: 6, unlockedLevels: 9);

        flow.Level.OnLevelFail();

        Assert.Equal(gameState.levelFailed, flow.Level._state);
        Assert.False(flow.Hud.playAreaUi!.ActiveSelf);
        Assert.True(flow.Hud.levelFail!.SceneObject.ActiveSelf);
        // The fixture names each clip after its AudioManager field, so this text must match the
        // field's spelling.
        Assert.Contains("levelFial", flow.Sounds);
        Assert.Contains(flow.Fight.Log.Lines, l => l == (LogLevel.Debug, " Count : 9"));
        Assert.True(flow.Fight.Log.Contains(" StaticVariables.selectedLevel :6"));
        flow.Run(2.5f);
        Assert.Equal(1f, flow.Hud.levelFail.title!.Transform.LocalScale.X, 3);
        // A loss leaves the unlocked levels at 9 and stores no coins.
        Assert.Equal(9, StaticVariables.unlockedLevels);
        Assert.False(flow.Prefs.HasKey(nameof(playerprefsStrings.totalScore)));
    }

    [Fact]
    public void A_nearly_beaten_fighter_is_offered_to_continue_in_place_of_the_play_area()
    {
        var flow = new LevelFlowFixture();

        flow.Fight.Fighter.playerhealthVal = 20f;
        flow.Fight.Fighter.GotHit(6);

        Assert.True(flow.Hud.levelfailvideo!.SceneObject.ActiveSelf);
        Assert.False(flow.Hud.playAreaUi!.ActiveSelf);
        // The offer is not yet a loss, so the state stays playing until the player answers.
        Assert.Equal(gameState.playing, flow.Level._state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_level_has_ended_the_back_key_no_longer_offers_to_quit_the_fight(bool won)
    {
        var flow = new LevelFlowFixture();
        var buttons = flow.Fight.Add<Buttons>("Buttons");
        // The flag is seen true after a tick first, so the false at the end is due to the level
        // ending.
        flow.World.Tick();
        Assert.True(buttons.Is_ExitCanShow);

        if (won) flow.Level.OnlevelComplete();
        else flow.Level.OnLevelFail();

        Assert.False(buttons.Is_ExitCanShow);
    }
}
