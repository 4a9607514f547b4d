/*
 * Checks how stick positions and held buttons become keys in the world's input. Apart from the
 * direction table, each test changes the fake pads through PadHands, calls Tick, which samples the
 * pads and then ticks the world, and reads the keys afterwards. A change to a pad therefore shows
 * only after the next Tick. Pads count from 0 in the arrays but from 1 in key names and log lines,
 * so index 1 drives the Pad2 keys.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Input;

public class GamepadSamplerTests
{
    /// <summary>
    /// Positive y is up. The last two rows sit on either side of the edge between Right and
    /// UpRight: (0.91, 0.40) is about 23.7 degrees above the horizontal and (0.93, 0.36) about
    /// 21.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, PadKeys.Flick.Right)]
    [InlineData(-1f, 0f, PadKeys.Flick.Left)]
    [InlineData(0f, 1f, PadKeys.Flick.Up)]
    [InlineData(0f, -1f, PadKeys.Flick.Down)]
    [InlineData(0.7f, 0.7f, PadKeys.Flick.UpRight)]
    [InlineData(-0.7f, 0.7f, PadKeys.Flick.UpLeft)]
    [InlineData(-0.7f, -0.7f, PadKeys.Flick.Down)]
    [InlineData(0.91f, 0.40f, PadKeys.Flick.UpRight)]
    [InlineData(0.93f, 0.36f, PadKeys.Flick.Right)]
    public void A_flick_points_one_of_the_sectors_and_the_downward_diagonals_duck(float x, float y, PadKeys.Flick expected)
    {
        Assert.Equal(expected, GamepadSampler.Direction(new Vector2(x, y)));
    }

    [Fact]
    public void A_flick_goes_down_once_past_its_reach_and_up_only_back_at_the_centre()
    {
        var world = new World();
        var hands = new PadHands(world);
        hands.Pads.Available[0] = true;
        var stick = hands.Pads.Sticks;

        // Half-way out is not enough to start a flick, while 0.9 is.
        stick[0] = new Vector2(-0.5f, 0);
        hands.Tick();
        Assert.False(world.Input.GetKey(Key.Pad1StickLeft));
        stick[0] = new Vector2(-0.9f, 0);
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Pad1StickLeft));
        // Rolling round to up is still the same flick; easing off to half-way does not end it.
        stick[0] = new Vector2(0, 0.9f);
        hands.Tick();
        stick[0] = new Vector2(0, 0.4f);
        hands.Tick();
        Assert.True(world.Input.GetKey(Key.Pad1StickLeft));
        Assert.False(world.Input.GetKey(Key.Pad1StickUp));
        // At 0.1 the stick counts as centred. The key that comes up is Left, the one that went
        // down, although the stick last pointed up; only after this can a push upwards start a
        // flick of its own.
        stick[0] = new Vector2(0, 0.1f);
        hands.Tick();
        Assert.True(world.Input.GetKeyUp(Key.Pad1StickLeft));
        stick[0] = new Vector2(0, 0.9f);
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Pad1StickUp));
    }

    [Fact]
    public void Buttons_go_down_and_up_as_held_and_each_pad_has_its_own_keys()
    {
        var world = new World();
        var hands = new PadHands(world);
        hands.Pads.Available[0] = hands.Pads.Available[1] = true;
        hands.Pads.Held.Add((1, GamepadButton.X));
        hands.Pads.Held.Add((0, GamepadButton.Start));
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Pad2X));
        Assert.True(world.Input.GetKeyDown(Key.Pad1Start));
        Assert.False(world.Input.GetKey(Key.Pad1X));
        // Nothing changes on the pads before this tick, so the button stays held but GetKeyDown
        // must no longer report it.
        hands.Tick();
        Assert.True(world.Input.GetKey(Key.Pad2X));
        Assert.False(world.Input.GetKeyDown(Key.Pad2X));
        hands.Pads.Held.Clear();
        hands.Tick();
        Assert.True(world.Input.GetKeyUp(Key.Pad2X));
        Assert.True(world.Input.GetKeyUp(Key.Pad1Start));
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_all_it_held_says_so_once_and_works_again_when_plugged_back()
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = LogWith(log) });
        var hands = new PadHands(world);
        hands.Pads.Available[0] = true;
        hands.Pads.Held.Add((0, GamepadButton.LB));
        hands.Pads.Sticks[0] = new Vector2(1, 0);
        hands.Tick();
        Assert.True(world.Input.GetKey(Key.Pad1LB) && world.Input.GetKey(Key.Pad1StickRight));

        // Held and Sticks keep their values, so the releases below can come only from the pad
        // being unavailable.
        hands.Pads.Available[0] = false;
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Pad1Unplugged));
        Assert.True(world.Input.GetKeyUp(Key.Pad1LB) && world.Input.GetKeyUp(Key.Pad1StickRight));
        // The unplugged key is a short signal: down on the tick of the loss and gone by the end of
        // these three.
        hands.Tick(3);
        Assert.False(world.Input.GetKey(Key.Pad1Unplugged));
        Assert.False(world.Input.GetKey(Key.Pad1LB));

        // Plugged back with the button still held: the press is seen anew.
        hands.Pads.Available[0] = true;
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Pad1LB));
        Assert.Contains(log.Messages, l => l.Contains("gamepad 1 disconnected"));
        // One line for the first sample and one for the return. The "disconnected" line does not
        // contain "gamepad 1 connected", so it cannot swell the count.
        Assert.Equal(2, log.Messages.Count(l => l.Contains("gamepad 1 connected")));
    }

    [Theory]
    [InlineData(GamepadButton.A, Key.Enter)]
    [InlineData(GamepadButton.B, Key.Escape)]
    [InlineData(GamepadButton.Left, Key.Left)]
    [InlineData(GamepadButton.Down, Key.Down)]
    public void Away_from_a_fight_a_pad_stands_in_for_the_menu_keys_and_in_one_it_does_not(GamepadButton button, Key key)
    {
        var world = new World();
        var hands = new PadHands(world);
        hands.Pads.Available[1] = true;
        bool fighting = false;
        // The delegate reads the captured local, so setting fighting to true below takes effect at
        // once. No tick runs in between, which shows that the mapping to menu keys is decided when
        // a key is asked for, not when the pad is sampled.
        world.Input.PadsFight = () => fighting;
        hands.Pads.Held.Add((1, button));
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(key));
        // BackPressed must be true in the B row, which gives Escape, and false in the others.
        Assert.Equal(key == Key.Escape, world.Input.BackPressed);
        fighting = true;
        Assert.False(world.Input.GetKeyDown(key));
        Assert.False(world.Input.BackPressed);
    }

    [Fact]
    public void A_stick_flick_is_an_arrow_away_from_a_fight()
    {
        var world = new World();
        var hands = new PadHands(world);
        hands.Pads.Available[0] = true;
        // About 6 degrees above the horizontal, well inside the Right sector. PadsFight is left
        // unset here, and the pad still works the menu keys.
        hands.Pads.Sticks[0] = new Vector2(0.95f, 0.1f);
        hands.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Right));
    }

    private static Log LogWith(MemoryLogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }
}
