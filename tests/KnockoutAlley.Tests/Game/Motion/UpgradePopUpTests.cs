/*
 * Counts visits to the upgrades page and checks when its pop-up appears. The count lives in the
 * static ForMenuAnimations.UpgradePageCount and the level condition in
 * StaticVariables.unlockedLevels, so both outlast a single entrance. Visit plays one entrance and
 * one exit, each with time to run.
 */
namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class UpgradePopUpTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void FifthEntranceShowsThePopUpAndTheNextExitHidesIt(int unlockedLevels)
    {
        var fixture = new PageFixture(Pages.Upgrades);
        StaticVariables.unlockedLevels = unlockedLevels;

        for (int visit = 1; visit <= 4; visit++)
        {
            Visit(fixture);
            Assert.False(fixture.PopUp.ActiveSelf);
        }
        fixture.Enter();
        fixture.Run(1f);
        Assert.True(fixture.PopUp.ActiveSelf);
        // Showing the pop-up sets the count back to 0.
        Assert.Equal(0, ForMenuAnimations.UpgradePageCount);

        fixture.Exit();
        // No tick runs after Exit, so the pop-up must go at once and not with the page's
        // animation.
        Assert.False(fixture.PopUp.ActiveSelf);
    }

    [Fact]
    public void TooFewLevelsAtTheFifthEntranceMissesThePopUpForGood()
    {
        var fixture = new PageFixture(Pages.Upgrades);
        StaticVariables.unlockedLevels = 2;
        // Two levels are too few where three are enough. The fifth visit passes without a reset,
        // so the count runs on to 12 and later visits never match, even with ten levels.
        for (int visit = 1; visit <= 5; visit++) Visit(fixture);
        StaticVariables.unlockedLevels = 10;

        for (int visit = 6; visit <= 12; visit++)
        {
            Visit(fixture);
            Assert.False(fixture.PopUp.ActiveSelf);
        }
        Assert.Equal(12, ForMenuAnimations.UpgradePageCount);
    }

    [Fact]
    public void EveryVisitReturnsTheBarAndTitleToTheHomesTakenOnTheFirst()
    {
        var fixture = new PageFixture(Pages.Upgrades);
        for (int visit = 1; visit <= 3; visit++)
        {
            fixture.Enter();
            fixture.Run(PageExpectations.EntranceSeconds);
            PageExpectations.AssertEntered(fixture);
            fixture.Exit();
            fixture.Run(1f);
        }
        Assert.Equal(PageFixture.DownBarHome, fixture.Page.pos1);
        Assert.Equal(PageFixture.TitleHome, fixture.Page.pos2);
    }

    private static void Visit(PageFixture fixture)
    {
        fixture.Enter();
        fixture.Run(2f);
        fixture.Exit();
        fixture.Run(0.5f);
    }
}
