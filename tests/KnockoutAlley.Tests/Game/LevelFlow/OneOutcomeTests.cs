/*
 * Brings a win and a loss close together in time and checks that the later one changes nothing.
 * ThemeFight supplies the running level; LeaveOne cuts the fight down to one opponent, so a single
 * knock-out is enough to win. Each test triggers one outcome, runs on long enough for the other to
 * arrive, and then checks the state, coins, unlocked levels, pages and failure count.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>A level is won or lost, never both: the first of the two decides.</summary>
[Collection(GameCollection.Name)]
public class OneOutcomeTests
{
    /// <summary>The level lost and nothing of a win: no coins, no new level, no completion page.</summary>
    private static void AssertLostOnly(ThemeFight fight)
    {
        // The unlocked count stays at 2, where a win would make it 3. A failure count of 1 also
        // shows that the loss was counted once, not again by what followed.
        Assert.Equal(gameState.levelFailed, fight.Level._state);
        Assert.Equal(ThemeFight.StartCoins, fight.Coins);
        Assert.Equal(2, fight.Unlocked);
        Assert.False(fight.Showing(fight.Hud.levelComplete));
        Assert.True(fight.Showing(fight.Hud.levelFail));
        Assert.Equal(1, GameManager.LevelFailCount2);
    }

    [Fact]
    public void Quitting_during_a_finisher_loses_the_level_and_the_knock_out_that_follows_wins_nothing()
    {
        var fight = new ThemeFight();
        var last = fight.LeaveOne(health: 5f);
        fight.TapToward(last);
        // Makes sure the finisher has really begun, so that quitting falls in the middle of it.
        Assert.Equal(kicks.FinishMoveHands, fight.Fighter.selectedKick);

        fight.Quit();
        fight.Run(5f);

        // The knock-out must still happen after the quit; otherwise the test would pass without a
        // win ever being due.
        Assert.True(last.dead);
        Assert.Empty(fight.Opponents._enemies);
        AssertLostOnly(fight);
    }

    /// <summary>
    /// Both times lie inside the half second between the last knock-out and the win, one near its
    /// start and one near its end.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    public void Quitting_in_the_half_second_after_the_last_blow_loses_the_level_and_wins_nothing(float after)
    {
        var fight = new ThemeFight();
        var last = fight.LeaveOne(health: 100f);
        // 1000 damage against 100 health makes this the last blow whatever the fighter's own
        // strength.
        last.GotHit((int)kicks.HandSpecialMiddle, 1000f);
        fight.Run(after);

        fight.Quit();
        fight.Run(5f);

        Assert.Empty(fight.Opponents._enemies);
        AssertLostOnly(fight);
    }

    [Fact]
    public void The_continue_offer_holds_the_fight_so_declining_it_loses_a_level_not_yet_won()
    {
        var fight = new ThemeFight();
        var last = fight.LeaveOne(health: 5f);
        fight.Fighter.playerhealthVal = 20f;
        fight.Fighter.GotHit(10);
        Assert.True(fight.Showing(fight.Hud.levelfailvideo));
        fight.Run(0.1f);
        // Game time is noted once the page is up. Three more seconds of running must leave it
        // unchanged, which shows that the fight is held.
        float held = fight.World.Time.Time;

        // The finishing tap a player makes behind the page, and the time to knock out and win.
        fight.TapToward(last);
        fight.Run(3f);
        Assert.Equal(held, fight.World.Time.Time, 3);
        // The opponent keeps its 5 health and no kick is chosen, so the tap had no effect behind
        // the page.
        Assert.Equal(5f, last.healthVal);
        Assert.Equal(kicks.empty, fight.Fighter.selectedKick);

        // Click must report true, or the loss below would not come from declining the offer.
        Assert.True(fight.Click("NoThanksButton"));
        fight.Run(3f);

        AssertLostOnly(fight);
        Assert.Equal(playercharacterState.dead, fight.Fighter._state);
    }

    [Fact]
    public void A_level_won_behind_the_continue_offer_stays_won_when_the_offer_is_declined()
    {
        var fight = new ThemeFight();
        var last = fight.LeaveOne(health: 100f);
        last.GotHit((int)kicks.HandSpecialMiddle, 1000f);
        // Just past the half second, so the win has been declared before the fighter is hit.
        fight.Run(0.6f);
        Assert.Equal(gameState.levelCompleted, fight.Level._state);
        // Read after the win has paid, so the later comparison shows that nothing more was added
        // or taken back.
        int paid = fight.Coins;

        fight.Fighter.GotHit(90);
        Assert.False(fight.Showing(fight.Hud.levelfailvideo));
        // Called directly because the offer never appears after a win. The level must ignore the
        // call by its state alone.
        fight.Level.OnLevelFail();
        fight.Run(2f);

        Assert.Equal(gameState.levelCompleted, fight.Level._state);
        Assert.Equal(paid, fight.Coins);
        Assert.Equal(3, fight.Unlocked);
        Assert.False(fight.Showing(fight.Hud.levelFail));
        Assert.Equal(0, GameManager.LevelFailCount2);
    }

    /// <summary>
    /// 20 - 10 leaves 10. 20 - 50 and 5 - 30 would go below zero and are held at 0.
    /// </summary>
    [Theory]
    [InlineData(20f, 10, 10f)]
    [InlineData(20f, 50, 0f)]
    [InlineData(5f, 30, 0f)]
    public void Health_never_falls_below_nothing(float health, int blow, float after)
    {
        var fight = new FightFixture().Ready();
        fight.Fighter.playerhealthVal = health;
        fight.Fighter.GotHit(blow);
        Assert.Equal(after, fight.Fighter.playerhealthVal);
    }
}
