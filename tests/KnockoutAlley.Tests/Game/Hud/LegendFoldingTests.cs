/*
 * Checks when the controls legend is open, folded behind its help button or gone from the screen.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class LegendFoldingTests
{
    private static (HudFixture Fight, LegendFolding Legend) Fight(int unlockedLevels)
    {
        var fight = new HudFixture();
        // Set after the fixture, whose constructor resets the static state, and before the legend
        // is created.
        StaticVariables.unlockedLevels = unlockedLevels;
        var legend = ControlsLegend.Create(fight.World);
        fight.World.Tick();
        return (fight, legend);
    }

    /// <summary>
    /// Up to two unlocked levels the legend starts open, from three on it starts folded. One click
    /// on the help button reverses either state.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(20, false)]
    public void The_legend_is_open_through_the_first_fights_and_folded_behind_its_key_after(int unlockedLevels, bool open)
    {
        var (fight, legend) = Fight(unlockedLevels);

        Assert.Equal(open, legend.keys!.ActiveSelf);
        Assert.Equal(open, legend.touch!.ActiveSelf);
        Assert.True(legend.helpButton!.ActiveSelf);

        Assert.True(fight.Click(ControlsLegend.HelpButtonName));
        fight.World.Tick();
        Assert.Equal(!open, legend.keys.ActiveSelf);
    }

    [Fact]
    public void The_legend_and_its_key_leave_the_screen_when_a_result_page_enters()
    {
        var (fight, legend) = Fight(1);

        // Hiding the play area stands for a result page entering; the legend must then take its
        // help button away too, not just fold.
        fight.Hud.playAreaUi!.SetActive(false);
        fight.World.Tick();

        Assert.False(legend.keys!.ActiveSelf);
        Assert.False(legend.touch!.ActiveSelf);
        Assert.False(legend.helpButton!.ActiveSelf);
    }
}
