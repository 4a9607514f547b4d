/*
 * Checks on which tick and at which place the events of a script reach the game. Play parses the
 * script, then feeds the player once before each world tick, while the callbacks store what
 * arrives in _pointers and _keys with the tick count of that moment. Script times are seconds and
 * the world runs 60 ticks a second, so the tests compare whole lists of ticks and events.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Hosting;

public sealed class InputScriptPlaybackTests
{
    private readonly MemoryLogSink _log = new();
    private readonly List<(long Tick, PointerEvent Event)> _pointers = new();
    private readonly List<(long Tick, Key Key, bool Down)> _keys = new();

    private World Play(string script, int ticks, Vector2? screenSize = null)
    {
        var log = new Log();
        log.AddSink(_log);
        var world = new World(new WorldOptions { Log = log });
        if (screenSize is Vector2 size) world.Input.ScreenSize = size;
        var player = new InputScriptPlayer(InputScript.Parse("moves.txt", script), world,
            e => _pointers.Add((world.Time.TickCount, e)),
            (key, down) => _keys.Add((world.Time.TickCount, key, down)));
        // Feed comes before Tick, so an event is stamped with the number of ticks already finished
        // and the first Feed sees 0. Swapping the two would move every expected tick by one.
        for (int i = 0; i < ticks; i++)
        {
            player.Feed();
            world.Tick();
        }
        return world;
    }

    private static (long, PointerEvent) At(long tick, PointerAction action, float x, float y) => (tick, new PointerEvent(0, action, new Vector2(x, y)));

    [Fact]
    public void A_tap_goes_down_then_up_on_the_next_tick_at_the_same_place()
    {
        // 0.5 s at 60 ticks a second is tick 30, and the release follows on 31.
        Play("0.5 tap 640 360", 40);

        Assert.Equal([At(30, PointerAction.Down, 640, 360), At(31, PointerAction.Up, 640, 360)], _pointers);
    }

    [Fact]
    public void Positions_are_scaled_from_1280_by_720_to_the_screen()
    {
        // The screen is 1.5 times the script's size on both axes, so 640, 360 becomes 960, 540.
        // All three events are due at time 0 and arrive in script order within the single tick.
        Play("0 down 640 360\n0 move 1280 0\n0 up 0 720", 1, new Vector2(1920, 1080));

        Assert.Equal([At(0, PointerAction.Down, 960, 540), At(0, PointerAction.Move, 1920, 0), At(0, PointerAction.Up, 0, 1080)], _pointers);
    }

    [Fact]
    public void A_swipe_moves_every_tick_along_the_line_and_lifts_at_its_end()
    {
        // 0.1 s is six ticks, so each step is 120 / 6 = 20 across and 60 / 6 = 10 down. The sixth
        // step is the release itself, with no separate move to the end point.
        Play("1 swipe 0 100 120 160 0.1", 80);

        Assert.Equal(
        [
            At(60, PointerAction.Down, 0, 100),
            At(61, PointerAction.Move, 20, 110),
            At(62, PointerAction.Move, 40, 120),
            At(63, PointerAction.Move, 60, 130),
            At(64, PointerAction.Move, 80, 140),
            At(65, PointerAction.Move, 100, 150),
            At(66, PointerAction.Up, 120, 160),
        ], _pointers);
    }

    [Fact]
    public void A_key_is_pressed_and_released_on_the_next_tick()
    {
        Play("0.5 key Space\n0.5 key a", 40);

        Assert.Equal([(30L, Key.Space, true), (30L, Key.A, true), (31L, Key.Space, false), (31L, Key.A, false)], _keys);
    }

    /// <summary>
    /// Times are rounded up to a tick: 0.101 s is 6.06 ticks and arrives on 7. The rounding must
    /// forgive a tiny excess, since 0.0166666667 s is 1.000000002 ticks and still has to arrive on
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("0.1", 6)]
    [InlineData("0.05", 3)]
    [InlineData("0.0166666667", 1)]
    [InlineData("0.101", 7)]
    [InlineData("0.7", 42)]
    [InlineData("1.3", 78)]
    public void An_event_arrives_on_the_first_tick_at_or_after_its_time(string time, long tick)
    {
        Play($"{time} down 1 2", 100);

        Assert.Equal(tick, Assert.Single(_pointers).Tick);
    }

    [Fact]
    public void A_release_due_on_a_tick_comes_before_new_events_of_that_tick()
    {
        // The tap's release and the second press both fall on tick 1. With the order reversed, the
        // pointer would go down again while it was still down.
        Play("0 tap 10 10\n0.0166666667 down 20 20", 5);

        Assert.Equal([At(0, PointerAction.Down, 10, 10), At(1, PointerAction.Up, 10, 10), At(1, PointerAction.Down, 20, 20)], _pointers);
    }

    [Fact]
    public void A_missing_button_stops_the_run_naming_the_line()
    {
        // The search for the button fails on tick 30 and the exception leaves Feed, so the tap due
        // on tick 60 is not delivered although 70 ticks were asked for.
        var stopped = Assert.Throws<HostingException>(() => Play("0.5 button PlayButton\n1 tap 5 5", 70));

        Assert.StartsWith("moves.txt:1: no active button 'PlayButton'", stopped.Message);
        Assert.Empty(_pointers);
    }
}
