
/*
 * Plays the entrance of each kind of page and checks where its elements end up, when each one
 * starts, and how the entrance depends on game time. PageFixture builds the page and plays it,
 * PageExpectations knows the finished state, and Read turns a Probe into one number so that a
 * table row can name the value it samples. Time moves only through the fixture's Run, so a sample
 * always falls on the same tick.
 */
namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class PageEntranceTests
{
    /// <summary>
    /// Built from the enum's values, so a page kind added there is tested here as well.
    /// </summary>
    public static TheoryData<Pages> Kinds => new(PageExpectations.AllKinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EntranceLeavesEveryElementInPlace(Pages kind)
    {
        var fixture = new PageFixture(kind).Enter();

        fixture.Run(PageExpectations.EntranceSeconds);

        PageExpectations.AssertEntered(fixture);
        // Result pages have no menu controller, so there is no current page to compare.
        if (fixture.Menu != null) Assert.Equal(kind, fixture.Menu._currentPage);
        // A tween still running here would mean that the entrance outlasts EntranceSeconds and
        // that the state just checked could still change.
        Assert.Equal(0, fixture.World.Tweens.RunningCount);
    }

    /// <summary>
    /// Rows expecting 0 mostly catch an element that has not set off yet; the others catch one on
    /// its way. On the settings page at 0.3 seconds the bar is at -30, a tenth of its home at -300,
    /// while the first button still has no width. On the theme page at 0.7 seconds the title is at
    /// 130, half of its home at 260.
    /// </summary>
    [Theory]
    [InlineData(Pages.Settings, 0.3f, Probe.DownBarY, -30f)]
    [InlineData(Pages.Settings, 0.3f, Probe.Button0, 0f)]
    [InlineData(Pages.Settings, 0.75f, Probe.Button0, 0.7627f)]
    [InlineData(Pages.Settings, 0.75f, Probe.DownBarScale, 0f)]
    [InlineData(Pages.Settings, 0.85f, Probe.DownBarScale, 0.9688f)]
    [InlineData(Pages.Settings, 0.85f, Probe.Fill, 0f)]
    [InlineData(Pages.Store, 1.25f, Probe.Fill, 0.5f)]
    [InlineData(Pages.LevlSelection, 1.25f, Probe.TextAlpha, 0.8232f)]
    [InlineData(Pages.ThemeSelection, 0.7f, Probe.TitleY, 130f)]
    [InlineData(Pages.Menu, 0.5f, Probe.TitleScale, 3f)]
    [InlineData(Pages.Menu, 0.5f, Probe.TitleAlpha, 0f)]
    [InlineData(Pages.Menu, 1.05f, Probe.TitleAlpha, 0.5f)]
    [InlineData(Pages.Menu, 1.05f, Probe.Fill, 1f)]
    [InlineData(Pages.Menu, 1.05f, Probe.Button0, 0f)]
    [InlineData(Pages.Menu, 2.4f, Probe.Button0, 0.9688f)]
    [InlineData(Pages.Upgrades, 0.3f, Probe.DownBarY, 0f)]
    [InlineData(Pages.Upgrades, 0.75f, Probe.Button0, 0.7627f)]
    [InlineData(Pages.Upgrades, 1.2f, Probe.DownBarY, -150f)]
    [InlineData(Pages.Upgrades, 1.2f, Probe.TitleY, 208f)]
    [InlineData(Pages.Upgrades, 1.2f, Probe.Fill, 0f)]
    [InlineData(Pages.Upgrades, 1.65f, Probe.Fill, 0.5f)]
    [InlineData(Pages.levelComplete, 0.75f, Probe.Button1, 0.9688f)]
    [InlineData(Pages.levelComplete, 0.75f, Probe.Button0, 0f)]
    [InlineData(Pages.levelComplete, 2.25f, Probe.Button0, 0.9688f)]
    [InlineData(Pages.levelFail, 0.75f, Probe.TitleY, 81.25f)]
    [InlineData(Pages.levelFail, 0.75f, Probe.DownBarY, 0f)]
    [InlineData(Pages.levelFail, 1.45f, Probe.BoardScale, 0.5f)]
    [InlineData(Pages.levelFail, 1.45f, Probe.DownBarScale, 0f)]
    [InlineData(Pages.levelFail, 1.9f, Probe.Fill, 0.5f)]
    [InlineData(Pages.levelFail, 1.9f, Probe.Button0, 0f)]
    public void DelaysStaggerTheElements(Pages kind, float seconds, Probe probe, float expected)
    {
        var fixture = new PageFixture(kind).Enter();

        fixture.Run(seconds);

        // Positions run to hundreds of units, while scales, fills and alphas are small numbers, so
        // the two need different margins.
        float tolerance = probe is Probe.DownBarY or Probe.TitleY ? 0.5f : 0.002f;
        Assert.InRange(Read(fixture, probe), expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void LevelCompleteRestoresNormalSpeed()
    {
        var fixture = new PageFixture(Pages.levelComplete);
        fixture.World.Time.TimeScale = 0.6f;

        fixture.Enter();

        // Checked before any tick, so the speed must be restored by the entrance call itself, not
        // by a later step.
        Assert.Equal(1f, fixture.World.Time.TimeScale);
        fixture.Run(PageExpectations.EntranceSeconds);
        PageExpectations.AssertEntered(fixture);
    }

    [Fact]
    public void EntranceWaitsWhileGameTimeStandsStill()
    {
        var fixture = new PageFixture(Pages.Settings);
        fixture.World.Time.TimeScale = 0f;
        fixture.Enter();

        // Ticks go on while the time scale is zero, yet the bar and button must stay folded; once
        // the scale is 1 again, the same entrance plays to its end without a second Enter.
        fixture.Run(PageExpectations.EntranceSeconds);
        PageExpectations.AssertScale(0f, fixture.DownBar);
        Assert.Equal(0f, fixture.Buttons[0].Transform.LocalScale.X);

        fixture.World.Time.TimeScale = 1f;
        fixture.Run(PageExpectations.EntranceSeconds);
        PageExpectations.AssertEntered(fixture);
    }

    public enum Probe { DownBarY, TitleY, DownBarScale, TitleScale, BoardScale, Button0, Button1, Fill, TextAlpha, TitleAlpha }

    /// <summary>
    /// The last arm answers for TitleAlpha, so a new probe needs an arm of its own above it.
    /// </summary>
    private static float Read(PageFixture fixture, Probe probe) => probe switch
    {
        Probe.DownBarY => PageFixture.Anchored(fixture.DownBar).Y,
        Probe.TitleY => PageFixture.Anchored(fixture.Title.SceneObject).Y,
        Probe.DownBarScale => fixture.DownBar.Transform.LocalScale.X,
        Probe.TitleScale => fixture.Title.Transform.LocalScale.X,
        Probe.BoardScale => fixture.Board.Transform.LocalScale.X,
        Probe.Button0 => fixture.Buttons[0].Transform.LocalScale.X,
        Probe.Button1 => fixture.Buttons[1].Transform.LocalScale.X,
        Probe.Fill => fixture.TitleBG.FillAmount,
        Probe.TextAlpha => fixture.Texts[0].Alpha,
        _ => fixture.Title.Alpha,
    };
}
