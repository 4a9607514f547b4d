
/*
 * Drives single menu pages through interrupted, repeated and incomplete animations and checks that
 * they still settle. Each test builds a PageFixture, starts an entrance or exit, runs the world
 * for some seconds and leaves the check of the final layout to PageExpectations.AssertEntered.
 * That check follows a run of EntranceSeconds, because it describes a finished entrance. Whether
 * an exit has switched the page off is read from the fixture's Shown.
 */
namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class PageRestartTests
{
    [Theory]
    [InlineData(Pages.Settings, 0f)]
    [InlineData(Pages.Settings, 0.5f)]
    [InlineData(Pages.Store, 1.1f)]
    [InlineData(Pages.Menu, 1f)]
    [InlineData(Pages.Upgrades, 1.2f)]
    [InlineData(Pages.levelComplete, 0.6f)]
    [InlineData(Pages.levelFail, 1.2f)]
    [InlineData(Pages.levelFail, 5f)]
    public void PlayingTheEntranceAgainRestartsWithoutDrift(Pages kind, float secondsBetween)
    {
        var fixture = new PageFixture(kind).Enter();
        fixture.Run(secondsBetween);

        // With 0 seconds between, no time passes between the two entrances; with 0.5 or more the
        // page has already moved. A restart that took the current positions as its goals would
        // settle in the wrong place.
        fixture.Page.PlayAnimations(false);
        fixture.Run(PageExpectations.EntranceSeconds);

        PageExpectations.AssertEntered(fixture);
        // A tween left over from the first entrance would show up in this count even if the layout
        // happened to look right.
        Assert.Equal(0, fixture.World.Tweens.RunningCount);
    }

    [Theory]
    [InlineData(Pages.Settings)]
    [InlineData(Pages.ThemeSelection)]
    [InlineData(Pages.Upgrades)]
    [InlineData(Pages.Menu)]
    public void LeavingPartWayThroughTheEntranceStillComesBackWhole(Pages kind)
    {
        var fixture = new PageFixture(kind).Enter();
        // The exit has to take over while the entrance is still moving things, so the page leaves
        // from half-way positions and not from its homes.
        fixture.Run(0.3f);
        fixture.Exit();
        fixture.Run(1f);
        Assert.False(fixture.Shown);

        fixture.Enter();
        fixture.Run(PageExpectations.EntranceSeconds);

        PageExpectations.AssertEntered(fixture);
    }

    [Fact]
    public void PlayingTheExitTwiceSwitchesOffOnceAfterTheLaterOne()
    {
        var fixture = new PageFixture(Pages.Settings).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);

        fixture.Exit();
        fixture.Run(0.5f);
        fixture.Exit();
        fixture.Run(0.5f);
        // One second after the first exit the page is still on, so the first exit's switch-off no
        // longer counts. The second exit is then 0.5 s old, and 0.35 s later, at 0.85 s, the page
        // must be off.
        Assert.True(fixture.Shown);
        fixture.Run(0.35f);
        Assert.False(fixture.Shown);
    }

    public static TheoryData<Pages, Missing> MissingCases()
    {
        var cases = new TheoryData<Pages, Missing>();
        // Every kind is tried with nothing at all; the pairs below each take away a single part.
        foreach (var kind in PageExpectations.AllKinds) cases.Add(kind, Missing.Everything);
        cases.Add(Pages.Menu, Missing.Title);
        cases.Add(Pages.Settings, Missing.Title);
        cases.Add(Pages.Upgrades, Missing.Title);
        cases.Add(Pages.levelComplete, Missing.Title);
        cases.Add(Pages.Menu, Missing.TitleBG);
        cases.Add(Pages.Store, Missing.TitleBG);
        cases.Add(Pages.LevlSelection, Missing.DownBar);
        cases.Add(Pages.Upgrades, Missing.DownBar);
        cases.Add(Pages.levelFail, Missing.DownBar);
        cases.Add(Pages.ThemeSelection, Missing.Board);
        cases.Add(Pages.levelFail, Missing.Board);
        cases.Add(Pages.Upgrades, Missing.PopUp);
        cases.Add(Pages.Menu, Missing.FirstButtonAndText);
        cases.Add(Pages.Settings, Missing.FirstButtonAndText);
        cases.Add(Pages.levelComplete, Missing.FirstButtonAndText);
        cases.Add(Pages.levelFail, Missing.FirstButtonAndText);
        cases.Add(Pages.levelComplete, Missing.OnlyLastButton);
        cases.Add(Pages.Upgrades, Missing.OnlyLastButton);
        return cases;
    }

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void MissingElementsLeaveTheRestToAnimate(Pages kind, Missing missing)
    {
        var fixture = new PageFixture(kind);
        var page = fixture.Page;
        switch (missing)
        {
            case Missing.Title: page.title = null; break;
            case Missing.TitleBG: page.titleBG = null; break;
            case Missing.DownBar: page.downBar = null; break;
            case Missing.Board: page.bgBoard = null; break;
            case Missing.PopUp: page.UpgaradePopUp = null; break;
            case Missing.FirstButtonAndText:
                // The arrays keep their length and hold a null at index 0, which is a different
                // case from the empty arrays of Everything.
                page.buttons[0] = null;
                page.texts[0] = null;
                break;
            case Missing.OnlyLastButton: page.buttons = [fixture.Buttons[^1]]; break;
            case Missing.Everything:
                page.title = page.titleBG = page.bgBoard = null;
                page.downBar = page.UpgaradePopUp = null;
                page.buttons = [];
                page.texts = [];
                break;
        }

        fixture.Enter();
        fixture.Run(PageExpectations.EntranceSeconds);
        PageExpectations.AssertEntered(fixture);

        // For these two kinds the test ends with the entrance, so the exit and log checks below
        // cover only the others.
        if (kind is Pages.levelComplete or Pages.levelFail) return;
        fixture.Exit();
        fixture.Run(1f);
        Assert.False(fixture.Shown);
        // A missing element has to be skipped quietly: a line at Warning or above fails the test.
        Assert.DoesNotContain(fixture.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    public enum Missing { Title, TitleBG, DownBar, Board, PopUp, FirstButtonAndText, OnlyLastButton, Everything }
}
