
/*
 * Tests the skip pop-up, where 500 coins buy the next level. Each test stores coins and progress
 * through LevelEndFight, opens the pop-up with ShowSkipLevelPopUp and clicks yes or no. Results
 * are read from the preferences and their static copies, which must agree, and from the flags that
 * tell the menu what to open.
 */
namespace KnockoutAlley.Tests.Game.LevelEnd;

[Collection(GameCollection.Name)]
public sealed class SkipLevelTests
{
    /// <summary>
    /// 500 is just enough and 499 is one short. Level 0 with two levels unlocked still costs 500
    /// but unlocks nothing, and level 19 leaves the count at 20.
    /// </summary>
    [Theory]
    // coins, level, unlocked → coins after, unlocked after, to the store
    [InlineData(500, 1, 2, 0, 3, false)]
    [InlineData(499, 1, 2, 499, 2, true)]
    [InlineData(900, 0, 2, 400, 2, false)]
    [InlineData(500, 19, 20, 0, 20, false)]
    public void Paying_for_a_skip_unlocks_the_next_level_once_and_a_short_purse_goes_to_the_store(
        int coins, int level, int unlocked, int coinsAfter, int unlockedAfter, bool toStore)
    {
        var fight = new LevelEndFight(level, unlocked, coins);
        var popUp = fight.Level.SkipLevelPopUp!;
        fight.Level.ShowSkipLevelPopUp();

        fight.Click("SkipYesButton");
        Assert.False(popUp.ActiveSelf);
        fight.World.Tick();

        Assert.Equal((coinsAfter, coinsAfter), (fight.Coins, StaticVariables.totalScore));
        Assert.Equal((unlockedAfter, unlockedAfter), (StaticVariables.unlockedLevels, fight.Prefs.GetInt(nameof(playerprefsStrings.unlockedLevls))));
        // Both outcomes leave for the menu through the loading scene, so these two flags, of which
        // exactly one is set, tell them apart.
        Assert.Equal((!toStore, toStore), (MenuManager.gotoLevelSelction, MenuManager.gotostore));
        Assert.Equal(toStore, fight.Log.Contains(SkipLevel.NotEnoughCoins));
        Assert.Equal(Buttons.MenuScene, LevelProgress.loadLevelName);
        Assert.Equal(LevelProgress.SceneName, fight.Scene);
    }

    [Fact]
    public void Declining_the_skip_pays_nothing_and_leaves_the_fail_page_to_choose_from()
    {
        var fight = new LevelEndFight(level: 1, unlocked: 2, coins: 800);
        fight.Level.OnLevelFail();
        fight.Level.ShowSkipLevelPopUp();

        fight.Click("SkipNoButton");
        // The fail page needs time to come up, and the wait would also reveal an unwanted scene
        // change.
        fight.Run(3f);

        Assert.False(fight.Level.SkipLevelPopUp!.ActiveSelf);
        Assert.Equal((800, 2), (fight.Coins, StaticVariables.unlockedLevels));
        Assert.Equal("Theme1", fight.Scene);
        Assert.True(fight.Showing("LevelFailPage"));
    }

    [Fact]
    public void A_skip_counts_from_the_stored_balance_when_a_won_level_has_just_paid_into_it()
    {
        var fight = new LevelEndFight(level: 1, unlocked: 2, coins: 300);
        // A level won in this scene pays into the stored balance only.
        fight.Prefs.SetInt(nameof(playerprefsStrings.totalScore), 700);

        // The 300 coins from the start would not cover the price, so ending at 700 - 500 = 200
        // shows that the stored balance was used.
        fight.Level.ShowSkipLevelPopUp();
        fight.Click("SkipYesButton");

        Assert.Equal((200, 200), (fight.Coins, StaticVariables.totalScore));
        Assert.True(MenuManager.gotoLevelSelction);
    }
}
