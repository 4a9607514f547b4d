
/*
 * Tests the fact screen that can come between a won level and the menu: when it is due, how long
 * it stands, what sharing pays and which fact comes next. Three tests play through a
 * LevelEndFight, winning with Complete and then clicking NextButton. The last one drives a bare
 * FightingFacts by switching its object on and off.
 */
namespace KnockoutAlley.Tests.Game.LevelEnd;

[Collection(GameCollection.Name)]
public sealed class FactScreenTests
{
    [Theory]
    // level, fact shared before, play time on the clock → the fact screen comes first
    [InlineData(1, false, 0f, true)]
    [InlineData(1, true, 100f, false)]
    [InlineData(1, true, 240f, true)]
    [InlineData(0, false, 300f, false)]
    [InlineData(3, false, 230f, false)]
    [InlineData(3, false, 240f, true)]
    public void Next_shows_a_fact_on_the_first_second_level_and_after_240_s_of_play_on_later_ones(
        int level, bool sharedBefore, float playTime, bool fact)
    {
        var fight = new LevelEndFight(level, unlocked: level + 1, factSharedBefore: sharedBefore);
        var clock = TimerScript.myScript!;
        // The clock is set once the scene is up, so for the timed rows the decision falls on the
        // tick that follows. 240 s is enough and 230 s is not, while level 0 gets no fact even at
        // 300 s. A fact that is due also restarts the clock.
        clock.TimerTimeInSec = playTime;
        fight.World.Tick();

        Assert.Equal(fact, CheckForNext.myScript!.Is_FactShow);
        if (fact) Assert.True(clock.TimerTimeInSec < 1f, $"the clock still shows {clock.TimerTimeInSec} s");
        // In the first row nothing was stored beforehand, so the key found here was written by the
        // game. Levels 0 and 3 must not write it.
        Assert.Equal(level == 1, fight.Prefs.HasKey(CheckForNext.ShareFactFirst));

        fight.Complete();
        fight.Click("NextButton");
        fight.World.Tick();
        // With a fact the theme's scene stays loaded under the screen; without one, Next goes to
        // the loading scene and asks for the level selection.
        Assert.Equal(fact ? "Theme" + (level / 5 + 1) : LevelProgress.SceneName, fight.Scene);
        if (fact) Assert.True(fight.Showing("FactScreen"));
        Assert.Equal(!fact, MenuManager.gotoLevelSelction);
    }

    [Fact]
    public void The_first_fact_screen_stands_for_5_s_and_then_the_menu_loads_directly()
    {
        var fight = new LevelEndFight(level: 1, unlocked: 2);
        fight.Complete();
        fight.Click("NextButton");

        // 4.9 s and then 5.1 s bracket the limit, counted in game time so that a changed time
        // scale does not matter.
        fight.RunGameTime(4.9f);
        Assert.True(fight.Showing("FactScreen"));
        Assert.Equal("Theme1", fight.Scene);
        fight.RunGameTime(0.2f);

        Assert.Equal(CheckForNext.SceneAfterFact, fight.World.Scenes.Active.BuildIndex);
        Assert.Equal("Menu", fight.Scene);
        Assert.False(MenuManager.gotoLevelSelction);
    }

    [Fact]
    public void Sharing_the_fact_offers_200_coins_and_collecting_pays_them_once_into_the_stored_balance()
    {
        var fight = new LevelEndFight(level: 1, unlocked: 2, coins: 1000);
        fight.Complete();
        // Read after the win has paid its own coins, so the later check measures only the 200 for
        // sharing.
        int paid = fight.Coins;
        fight.Click("NextButton");
        fight.World.Tick();
        var facts = FightingFacts.myScript!;
        Assert.Equal("Share and Get        200!", facts.RewarsText!.Content);
        Assert.Equal("Collect the Reward of\n200", facts.RewardCollectText!.Content);

        fight.Click("ShareFactButton");
        fight.World.Tick();
        Assert.Equal(FightingFacts.OutOfView, facts.Transform.Position);
        fight.Click("CollectRewardButton");
        fight.World.Tick();

        Assert.Equal((paid + 200, paid + 200), (fight.Coins, StaticVariables.totalScore));
        Assert.False(fight.Showing("RewardPopUp"));
    }

    [Fact]
    public void Each_showing_takes_the_next_fact_and_past_the_eighth_the_facts_start_over()
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions());
        var screen = world.CreateObject("FactScreen");
        // The object is off before the component is added, so the first pass of the loop is also
        // the first showing.
        screen.SetActive(false);
        var facts = screen.AddComponent<FightingFacts>();
        facts.MyFact = world.CreateObject("Fact").AddComponent<Text>();

        var shown = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            screen.SetActive(true);
            world.Tick();
            shown.Add(Array.IndexOf(facts.Facts, facts.MyFact.Content));
            screen.SetActive(false);
            world.Tick();
        }

        // The index moves on before a fact is shown: the first showing gives fact 1, the eighth
        // gives fact 0 and the ninth starts again at 1.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0, 1, 2], shown);
        Assert.Equal(8, facts.Facts.Distinct().Count());
        Assert.All(facts.Facts, f => Assert.InRange(f.Length, 40, 130));
    }
}
