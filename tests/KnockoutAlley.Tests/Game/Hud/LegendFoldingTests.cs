/*
 * Checks when the controls legend is open, folded or gone, and what it lists. Fight builds the
 * HUD, sets the player's progress and adds the legend; the tests then click, press keys or plug in
 * pads, and tick the world before reading which of the legend's objects are active.
 */
using System.Numerics;
using KnockoutAlley.Tests.Input;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class LegendFoldingTests
{
    private static (HudFixture Fight, LegendFolding Legend) Fight(int unlockedLevels)
    {
        var fight = new HudFixture();
        // Set after HudFixture, whose constructor resets the static state, and before the legend
        // is created and ticked, since its first state depends on it.
        StaticVariables.unlockedLevels = unlockedLevels;
        var legend = ControlsLegend.Create(fight.World);
        fight.World.Tick();
        return (fight, legend);
    }

    /// <summary>
    /// The limit lies between 2 and 3 unlocked levels. The help button shows either way, and one
    /// click on it turns the state round.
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

        // Hiding the play area stands in for a result page coming in; the legend notices on the
        // next tick.
        fight.Hud.playAreaUi!.SetActive(false);
        fight.World.Tick();

        Assert.False(legend.keys!.ActiveSelf);
        Assert.False(legend.touch!.ActiveSelf);
        Assert.False(legend.helpButton!.ActiveSelf);
    }

    [Fact]
    public void The_legend_shows_the_keys_in_force_and_folds_with_the_rebound_help_key()
    {
        var (fight, legend) = Fight(1);
        // Keys chosen after the scene was built (a fight prepared ahead) still reach its legend.
        var keys = FightKeys.Swapped(FightKeys.Swapped(FightKeys.Defaults, 0, Key.R), FightKeys.HelpSlot, Key.J);
        // Puts R in slot 0 and J in the help slot, then stores the joined keys where the legend
        // reads them on its next tick.
        FightKeys.fightKeys = FightKeys.Join(keys);
        fight.World.Tick();

        var lines = legend.keyColumn!.Content.Split('\n');
        Assert.Equal(FightKeys.Actions.Count(), lines.Length);
        // One line for each action, in slot order: R comes first and J last, while fixed second
        // keys such as W, S and ? stay beside the rebound ones.
        Assert.Equal(["R", "D", "←", "→", "Q", "E", "↑ / W", "↓ / S", "P", "J / ?"], lines);
        // H has lost its meaning and must leave the legend open; only J folds it.
        Press(fight.World, Key.H);
        Assert.True(legend.keys!.ActiveSelf);
        Press(fight.World, Key.J);
        Assert.False(legend.keys.ActiveSelf);
    }

    [Fact]
    public void The_gamepads_line_shows_while_a_pad_is_plugged_in()
    {
        var (fight, legend) = Fight(1);
        // Starts watching for pads in this world, with none plugged in yet.
        PadPresence.Follow(fight.World);
        var hands = new PadHands(fight.World);
        hands.Tick(2);
        Assert.False(legend.pad!.ActiveSelf);

        // The second slot alone is enough to bring up the line.
        hands.Pads.Available[1] = true;
        hands.Tick(2);
        Assert.True(legend.pad.ActiveSelf);

        hands.Pads.Available[1] = false;
        hands.Tick(2);
        Assert.False(legend.pad.ActiveSelf);
    }

    /// <summary>
    /// Down and up each get a tick of their own, so the world sees a full press and the next one
    /// starts fresh.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }
}
