/*
 * Completes a level with known coins, score and reward, then reads the completion page's text to
 * check that the displayed figures add up, for example 250 + 36 + 150 = 436.
 */
using System.Globalization;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class CompletionPageTests
{
    [Theory]
    [InlineData(0, 80, 100)]
    [InlineData(250, 36, 150)]
    public void The_completion_pages_score_and_reward_add_up_to_the_coins_it_pays(int coinsBefore, int score, int reward)
    {
        var fight = new HudFixture(level: 6);
        fight.World.Platform.Prefs.SetInt(nameof(playerprefsStrings.totalScore), coinsBefore);
        fight.Level.currentScore = score;
        fight.Level.reward = reward;

        fight.Level.OnlevelComplete();
        // Gives the page three seconds to appear and settle on its final figures.
        fight.Run(3f);

        var page = fight.Hud.levelComplete!.SceneObject;
        Assert.True(page.ActiveSelf);
        string Row(string name) => page.Transform.FindDeep("Value" + name)!.SceneObject.GetComponent<Text>()!.Content;
        // Parsing the displayed text means that a wrong label or a half-finished count fails, even
        // if the stored coins are right.
        int Value(string name) => int.Parse(Row(name), CultureInfo.InvariantCulture);
        Assert.Equal(score, Value("SCORE"));
        Assert.Equal(reward, Value("REWARD"));
        Assert.Equal(coinsBefore + Value("SCORE") + Value("REWARD"), Value("TOTAL COINS"));
    }
}
