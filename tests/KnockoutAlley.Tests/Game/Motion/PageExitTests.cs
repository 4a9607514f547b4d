/*
 * Plays page exits and checks how the elements fold, when the page switches itself off, and what
 * state it is left in. Each test first lets the entrance finish, because the exit is judged from a
 * page standing complete. Most then check on both sides of the switch-off, shown just before and
 * hidden just after, which pins the delay to a narrow span. The last tests start an entrance
 * before that delay is over, on the same page or on another one.
 */
namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class PageExitTests
{
    [Theory]
    [InlineData(Pages.Settings)]
    [InlineData(Pages.Store)]
    [InlineData(Pages.ThemeSelection)]
    [InlineData(Pages.LevlSelection)]
    public void CommonExitFoldsThePageAndSwitchesItOff(Pages kind)
    {
        var fixture = new PageFixture(kind).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);

        fixture.Exit();
        fixture.Run(0.1f);
        // A tenth of a second in, the buttons are still whole: their fold starts later than the
        // exit itself.
        Assert.Equal(1f, fixture.Buttons[0].Transform.LocalScale.X);
        fixture.Run(0.5f);

        // By 0.6 seconds everything has folded but the page is still up; it must be gone by 0.85.
        Assert.True(fixture.Shown);
        PageExpectations.AssertScale(0f, fixture.DownBar);
        PageExpectations.AssertScale(0f, fixture.Title.SceneObject);
        foreach (var button in fixture.Buttons) PageExpectations.AssertScale(0f, button);
        Assert.Equal(0f, fixture.TitleBG.FillAmount);
        Assert.All(fixture.Texts, text => Assert.Equal(0f, text.Alpha));
        Assert.True(fixture.BoardAnimator.IsTriggerSet("Reverse"));

        fixture.Run(0.25f);
        Assert.False(fixture.Shown);
    }

    [Fact]
    public void MenuExitFoldsButtonsSidewaysAndHidesTheTitleAtOnce()
    {
        var fixture = new PageFixture(Pages.Menu).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);

        fixture.Exit();
        // No tick has run since Exit, so the title is hidden within the call.
        Assert.False(fixture.Title.SceneObject.ActiveSelf);
        fixture.Run(0.4f);

        Assert.True(fixture.Shown);
        Assert.All(fixture.Buttons, button =>
        {
            // Caught part-way, the buttons have lost width but no height. The range is wide
            // because only the direction of the fold matters here.
            Assert.InRange(button.Transform.LocalScale.X, 0.1f, 0.9f);
            Assert.Equal(1f, button.Transform.LocalScale.Y);
        });
        fixture.Run(0.15f);
        Assert.False(fixture.Shown);
    }

    [Fact]
    public void UpgradesExitLeavesButtonsAndCaptionsAndGoesQuickly()
    {
        var fixture = new PageFixture(Pages.Upgrades).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);

        fixture.Exit();
        fixture.Run(0.2f);

        Assert.True(fixture.Shown);
        PageExpectations.AssertScale(0f, fixture.DownBar);
        PageExpectations.AssertScale(0f, fixture.Title.SceneObject);
        // The home is at -300, so the range is -210 to -150. The factor 0.7 gives the lower bound
        // because the value is negative.
        Assert.InRange(PageFixture.Anchored(fixture.DownBar).Y, PageFixture.DownBarHome.Y * 0.7f, PageFixture.DownBarHome.Y * 0.5f);
        Assert.All(fixture.Buttons, button => PageExpectations.AssertScale(1f, button));
        Assert.All(fixture.Texts, text => Assert.Equal(1f, text.Alpha));
        Assert.True(fixture.BoardAnimator.IsTriggerSet("Reverse"));
        fixture.Run(0.1f);
        Assert.False(fixture.Shown);
    }

    [Theory]
    [InlineData(Pages.Menu)]
    [InlineData(Pages.Settings)]
    [InlineData(Pages.Upgrades)]
    [InlineData(Pages.ThemeSelection)]
    public void SwitchingOffRestoresThePageForItsNextEntrance(Pages kind)
    {
        var fixture = new PageFixture(kind).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);
        fixture.Exit();
        fixture.Run(1f);

        Assert.False(fixture.Shown);
        for (int i = 0; i < fixture.Buttons.Length; i++)
        {
            PageExpectations.AssertScale(1f, fixture.Buttons[i]);
            PageExpectations.AssertAt(PageFixture.ButtonHome(i), fixture.Buttons[i]);
        }
        // Buttons return to full size and to their homes, but captions stay transparent until the
        // next entrance.
        Assert.All(fixture.Texts, text => Assert.Equal(0f, text.Alpha));

        fixture.Enter();
        // Before the first tick the entrance has already folded the restored buttons to no width,
        // so they do not flash at full size.
        Assert.All(fixture.Buttons, button => Assert.Equal(0f, button.Transform.LocalScale.X));
        fixture.Run(PageExpectations.EntranceSeconds);
        PageExpectations.AssertEntered(fixture);
    }

    /// <summary>
    /// Each time lies before that page's switch-off: the other tests still find Settings up at 0.6
    /// seconds, Menu at 0.4 and Upgrades at 0.2.
    /// </summary>
    [Theory]
    [InlineData(Pages.Settings, 0.3f)]
    [InlineData(Pages.Menu, 0.3f)]
    [InlineData(Pages.Upgrades, 0.1f)]
    public void EnteringAgainBeforeTheSwitchOffKeepsThePageUp(Pages kind, float secondsIntoExit)
    {
        var fixture = new PageFixture(kind).Enter();
        fixture.Run(PageExpectations.EntranceSeconds);
        fixture.Exit();
        fixture.Run(secondsIntoExit);

        fixture.Enter();
        // This run also covers the moment at which the interrupted exit would have switched the
        // page off.
        fixture.Run(PageExpectations.EntranceSeconds);

        PageExpectations.AssertEntered(fixture);
    }

    [Fact]
    public void LeavingOnePageWhileAnotherEntersKeepsTheOldOneUpUntilItsSwitchOff()
    {
        var store = new PageFixture(Pages.Store).Enter();
        store.Run(PageExpectations.EntranceSeconds);
        var settings = SecondPage(store, Pages.Settings);

        // The store starts leaving before the settings page enters, so both are up together for a
        // while. The entering page becomes the current one, and the store still goes on its usual
        // schedule, between 0.5 and 0.85 seconds.
        store.Exit();
        settings.SceneObject.SetActive(true);
        settings.PlayAnimations(false);
        store.Run(0.5f);

        Assert.True(store.Shown);
        Assert.Equal(Pages.Settings, store.Menu!._currentPage);
        store.Run(0.35f);
        Assert.False(store.Shown);
        Assert.True(settings.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a page with no elements, beside the fixture's page on the same canvas. It is switched
    /// off before the component is added, so its kind is set before it is first shown.
    /// </summary>
    private static ForMenuAnimations SecondPage(PageFixture fixture, Pages kind)
    {
        var obj = fixture.World.CreateObject(kind + "Page", fixture.Page.Transform.Parent);
        obj.SetActive(false);
        var page = obj.AddComponent<ForMenuAnimations>();
        page._page = kind;
        return page;
    }
}
