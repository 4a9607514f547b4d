
/*
 * Reports a win through OnlevelComplete on a fight that LevelFlowFixture has set up, then checks
 * what the win leaves behind: unlocked levels, best stars, coins, achievements and the completion
 * page. Progress lives both in the process-wide StaticVariables and in the world's stored
 * preferences, so several tests check the two separately. The fixture writes those statics in its
 * constructor, and the shared collection keeps these tests from running in parallel with others
 * that use them. Timed effects are checked by running game time to just before and just after the
 * expected moment.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class LevelCompleteTests
{
    private const string Coins = nameof(playerprefsStrings.totalScore);
    private const string Best = nameof(playerprefsStrings.BestScore);

    /// <summary>
    /// Levels count from 0, so the newest open level is unlocked - 1: winning level 3 with 4 open
    /// gives 5, while winning level 1 with 4 open leaves 4. Level 19 is the last, so 20 open levels
    /// stay 20.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(1, 4, 4)]
    [InlineData(19, 20, 20)]
    [InlineData(7, 20, 20)]
    [InlineData(0, 1, 2)]
    public void Winning_the_newest_level_unlocks_the_next_and_a_replay_unlocks_nothing(int level, int unlocked, int after)
    {
        var flow = new LevelFlowFixture(selectedLevel: level, unlockedLevels: unlocked);

        flow.Level.OnlevelComplete();

        Assert.Equal(after, StaticVariables.unlockedLevels);
        Assert.Equal(after, flow.Prefs.GetInt(nameof(playerprefsStrings.unlockedLevls)));
    }

    /// <summary>
    /// The record holds one digit per level, indexed from 0. In the last row level 7 has the digit
    /// 2, and three lit stars turn only that digit into 3; in the first row one star does not lower
    /// a stored 3.
    /// </summary>
    [Theory]
    [InlineData("00300000000000000000", 2, 1, "00300000000000000000")]
    [InlineData("00100000000000000000", 2, 3, "00300000000000000000")]
    [InlineData("00000000000000000000", 2, 0, "00000000000000000000")]
    [InlineData("12312312312312312312", 7, 3, "12312313312312312312")]
    public void The_best_stars_of_a_level_are_kept_and_the_other_levels_are_left_alone(string before, int level, int lit, string after)
    {
        var flow = new LevelFlowFixture(selectedLevel: level, unlockedLevels: 20, stars: before, targetHits: 20);
        // With 20 target hits, landing 0, 5, 13 or 19 blows lights 0, 1, 2 or 3 stars, so the
        // index into the array is the number of stars wanted.
        flow.Land(new[] { 0, 5, 13, 19 }[lit]);

        flow.Level.OnlevelComplete();

        Assert.Equal(lit, flow.Level.gotStars);
        Assert.Equal(after, StaticVariables.unlockedStars);
        // The fixture puts the record in the static only, so a missing preference key shows that a
        // result which improves nothing is not written to storage.
        if (before != after) Assert.Equal(after, flow.Prefs.GetString(nameof(playerprefsStrings.unlockedStars)));
        else Assert.False(flow.Prefs.HasKey(nameof(playerprefsStrings.unlockedStars)));
    }

    /// <summary>
    /// The new balance is 1000 stored + 104 scored + 150 reward = 1254. The best total rises from 0
    /// to 1254, stays on an equal 1254, and is not lowered from 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 1254)]
    [InlineData(1254, 1254)]
    [InlineData(5000, 5000)]
    public void The_fight_and_its_reward_are_added_to_the_stored_balance_and_a_higher_total_is_the_best(int bestBefore, int bestAfter)
    {
        var flow = new LevelFlowFixture(reward: 150);
        flow.Prefs.SetInt(Coins, 1000);
        flow.Prefs.SetInt(Best, bestBefore);
        StaticVariables.totalScore = 1000;
        flow.Level.currentScore = 104;

        flow.Level.OnlevelComplete();

        Assert.Equal(1254, flow.Prefs.GetInt(Coins));
        Assert.Equal(bestAfter, flow.Prefs.GetInt(Best));
        // The win moves the stored balance only; the static copy keeps the 1000 it was given.
        Assert.Equal(1000, StaticVariables.totalScore);
        Assert.Equal("1254", flow.Hud.totalScoreVal!.Content);
    }

    /// <summary>
    /// The balance starts empty and no blow is landed, so one win pays exactly the reward of 150; a
    /// second payment would show as 300.
    /// </summary>
    [Fact]
    public void A_second_report_of_the_same_win_pays_nothing_more()
    {
        var flow = new LevelFlowFixture(reward: 150);
        flow.Level.OnlevelComplete();
        flow.Level.OnlevelComplete();

        Assert.Equal(150, flow.Prefs.GetInt(Coins));
    }

    /// <summary>
    /// Themes are five levels long, so levels 4, 9, 14 and 19 close one. Level 18 is the control
    /// that earns nothing, and only 19 also opens the game-over pop-up.
    /// </summary>
    [Theory]
    [InlineData(4, "achievement_1st_theme", false)]
    [InlineData(9, "achievement_2nd_theme", false)]
    [InlineData(14, "achievement_3rd__theme", false)]
    [InlineData(19, "achievement_4th_theme", true)]
    [InlineData(18, null, false)]
    public void The_last_level_of_a_theme_earns_its_achievement_and_the_last_of_all_ends_the_game(int level, string? achievement, bool gameOver)
    {
        var flow = new LevelFlowFixture(selectedLevel: level, unlockedLevels: level + 1);
        flow.Level.OnlevelComplete();
        // The two runs bracket the delay: the pop-up must still be hidden at 1.95 s and, for level
        // 19, be open by about 2.05 s.
        flow.RunGameTime(1.95f);
        Assert.False(flow.Level.GameOverPopUp!.ActiveSelf);
        flow.RunGameTime(0.1f);

        Assert.Equal(achievement == null ? [] : [achievement], flow.Games.Unlocked);
        Assert.Equal(gameOver, flow.Level.GameOverPopUp.ActiveSelf);
        Assert.True(flow.Hud.levelComplete!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_won_level_slows_the_fight_and_shows_its_figures_its_page_and_its_stars_in_turn()
    {
        var flow = new LevelFlowFixture(selectedLevel: 2, unlockedLevels: 3, targetHits: 20, reward: 150);
        var hud = flow.Hud;
        flow.Run(4f);
        flow.Land(13);
        flow.Level.gameTime = 41.7f;

        flow.Level.OnlevelComplete();

        Assert.Equal(gameState.levelCompleted, flow.Level._state);
        Assert.False(hud.playAreaUi!.ActiveSelf);
        Assert.Equal(GameManager.CompleteSlowMotion, flow.World.Time.TimeScale);
        Assert.Contains("levelCompleted", flow.Sounds);
        // The time 41.7 is cut to 41, not rounded to 42. The target 3 is the fixture's
        // targetCount, and the total 254 is the reward of 150 plus a score of 104 on an empty
        // balance.
        Assert.Equal(("13", "150", "41", "3", "254"),
            (hud.levelCompHits!.Content, hud.levelCompreward!.Content, hud.levlCompTime!.Content, hud.levlCompTarget!.Content, hud.totalScoreVal!.Content));
        Assert.Equal(0, GameManager.LevelFailCount2);

        // The page waits 1.5 s of game time; the fighter eases slow motion back meanwhile.
        flow.RunGameTime(1.45f);
        Assert.False(hud.levelComplete!.SceneObject.ActiveSelf);
        // The upper bound below 1 shows that the easing has begun from slow motion at the earliest
        // and has not yet reached normal speed.
        Assert.InRange(flow.World.Time.TimeScale, GameManager.CompleteSlowMotion, 0.99f);
        flow.RunGameTime(0.1f);
        Assert.True(hud.levelComplete.SceneObject.ActiveSelf);
        Assert.Equal([true, true, false], flow.LitStars(hud.levelCompleteStars));
        // A lit star is enabled at once but starts from scale 0, and grows to its full size of 2
        // during the run below.
        Assert.Equal(0f, hud.levelCompleteStars[0]!.Transform.LocalScale.X);

        flow.Run(2.5f);
        Assert.Equal(1f, hud.levelComplete.title!.Transform.LocalScale.X, 3);
        Assert.All(hud.levelCompleteStars.Take(2), s => Assert.Equal(2f, s!.Transform.LocalScale.X, 3));
        // The third star was not earned, so the animation leaves it at the scale of 2 the fixture
        // gave it.
        Assert.Equal(2f, hud.levelCompleteStars[2]!.Transform.LocalScale.X);
        Assert.Equal("2", flow.Prefs.GetString(nameof(playerprefsStrings.unlockedStars))[2..3]);
    }
}
