/*
 * Checks the score bar, its three stars and the level clock through LevelFlowFixture. Land adds
 * hits and ticks once, after which the bar shows hits divided by targetHits.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class ScoreBarTests
{
    /// <summary>
    /// The pairs close in on each star's share of 20 hits: between 0.2 and 0.25, between 0.6 and
    /// 0.65, and between 0.9 and 0.95.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    [InlineData(18, 2)]
    [InlineData(19, 3)]
    public void Of_twenty_hits_each_star_lights_only_above_its_share(int blows, int lit)
    {
        var flow = new LevelFlowFixture(targetHits: 20);

        flow.Land(blows);

        Assert.Equal(blows / 20f, flow.Level.val);
        Assert.Equal(blows / 20f, flow.Hud.scoreBarDown!.FillAmount);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit), flow.LitStars(flow.Hud.stars));
    }

    [Fact]
    public void A_lit_star_stays_lit_when_the_bar_falls_back()
    {
        var flow = new LevelFlowFixture(targetHits: 20);
        flow.Land(13);

        // Drops the bar from 0.65 to 0.05, below the first star's share, so the stars stay lit by
        // having been lit before.
        flow.Level.currentHits = 1;
        flow.World.Tick();

        Assert.Equal([true, true, false], flow.LitStars(flow.Hud.stars));
    }

    [Fact]
    public void The_clock_runs_from_the_start_until_the_level_is_won()
    {
        var flow = new LevelFlowFixture();
        flow.Run(2f);
        // The range allows for the clock moving in whole ticks.
        Assert.InRange(flow.Level.gameTime, 1.95f, 2.05f);

        flow.Level.OnlevelComplete();
        float stopped = flow.Level.gameTime;
        flow.Run(1f);

        Assert.Equal(stopped, flow.Level.gameTime);
    }
}
