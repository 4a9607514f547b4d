
/*
 * Checks what a freshly built theme scene holds for the end of a level, and where the last level
 * leads. Both tests run on a LevelEndFight: one only inspects the scene, the other wins level 19
 * and leaves through the game-over pop-up.
 */
namespace KnockoutAlley.Tests.Game.LevelEnd;

[Collection(GameCollection.Name)]
public sealed class LevelEndSceneTests
{
    /// <summary>
    /// One level from each block of five, so level / 5 + 1 loads Theme1 to Theme4 in turn.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(18)]
    public void Every_theme_carries_its_level_end_pop_ups_hidden_until_called(int level)
    {
        var fight = new LevelEndFight(level, unlocked: level + 1);

        var factScreen = CheckForNext.myScript!.FactObj!;
        var popUps = new[] { fight.Level.SkipLevelPopUp, fight.Level.GameOverPopUp, factScreen, factScreen.GetComponent<FightingFacts>()!.RewardObj,
            fight.Object("WatchVideoPopUp") };
        Assert.All(popUps, p => Assert.False(p!.ActiveSelf));
        Assert.Same(UiManager.mee!.totalScoreVal, CheckForNext.myScript!.TotalScore);
        Assert.NotNull(fight.Level.SkipLevelPopUp!.GetComponent<SkipLevel>());
    }

    [Fact]
    public void After_the_last_level_the_game_over_pop_up_congratulates_and_leads_to_the_menu()
    {
        var fight = new LevelEndFight(level: 19, unlocked: 20);
        fight.Complete();

        Assert.True(fight.Level.GameOverPopUp!.ActiveSelf);
        fight.Click("GameOverMenuButton");
        fight.World.Tick();

        Assert.Equal(LevelProgress.SceneName, fight.Scene);
        // The loading scene is active at this point, and this name holds the scene it is to bring
        // up.
        Assert.Equal(Buttons.MenuScene, LevelProgress.loadLevelName);
    }
}
