/*
 * Checks that a win adds score and reward to the stored balance without overflowing: 1000 + 104 +
 * 150 gives 1254, while int.MaxValue - 200 plus the same 254 stops at int.MaxValue.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class CoinBalanceTests
{
    [Theory]
    [InlineData(1000, 1254)]
    [InlineData(int.MaxValue - 200, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_level_end_adds_its_coins_to_the_balance_and_stops_at_the_largest_one(int before, int after)
    {
        var flow = new LevelFlowFixture(reward: 150);
        flow.Prefs.SetInt(nameof(playerprefsStrings.totalScore), before);
        flow.Level.currentScore = 104;

        flow.Level.OnlevelComplete();

        Assert.Equal(after, flow.Prefs.GetInt(nameof(playerprefsStrings.totalScore)));
        Assert.Equal(after, flow.Prefs.GetInt(nameof(playerprefsStrings.BestScore)));
    }
}
