/*
 * Holds a key, pad button or finger in a running fight and counts what HoldToRepeat adds to the
 * moves made. The theory builds the input components by hand, holds for a fixed number of ticks,
 * releases, and runs on to catch repeats that fail to stop. The replay test records a whole fight
 * with held punches, clears the settings file, and requires playback to reach the same state. Both
 * depend on exact tick counts, so an extra tick in Press or in the loop shifts the expected
 * results.
 */
using System.Numerics;
using System.Text;
using KnockoutAlley.Tests.Game.Replays;

namespace KnockoutAlley.Tests.Game.Accessibility;

/// <summary>Hold to repeat: a held punch punches again at a steady rate and stops on release; kicks, drags and the switch left off repeat nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class HoldToRepeatTests
{
    /// <summary>
    /// Ticks held after the press itself. Dividing by RepeatTicks is integer division, so a last,
    /// unfinished period adds no repeat.
    /// </summary>
    private const int Held = 100;

    public enum Hold { PunchKey, PadButton, Finger, KickKey, DraggedFinger }

    /// <summary>
    /// A key or pad button strikes once when pressed, hence the 1 added to the repeats. With the
    /// switch off, that single move is all that remains.
    /// </summary>
    public static TheoryData<Hold, bool, int, int> Holds => new()
    {
        // what is held, the switch, repeats while held, punches and kicks made by the release
        { Hold.PunchKey, true, Held / HoldToRepeat.RepeatTicks, 1 + Held / HoldToRepeat.RepeatTicks },
        { Hold.PadButton, true, Held / HoldToRepeat.RepeatTicks, 1 + Held / HoldToRepeat.RepeatTicks },
        // A finger taps when it lifts; here that falls inside the last repeat's blow and is let go, as any tap then would be.
        { Hold.Finger, true, Held / HoldToRepeat.RepeatTicks, Held / HoldToRepeat.RepeatTicks },
        { Hold.KickKey, true, 0, 1 },
        { Hold.DraggedFinger, true, 0, 1 },
        { Hold.PunchKey, false, 0, 1 },
        { Hold.Finger, false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_punch_repeats_every_repeat_period_and_stops_on_release(Hold hold, bool on, int repeats, int moves)
    {
        var fight = new FightFixture().Ready();
        var input = fight.World.CreateObject("GestureInput");
        input.AddComponent<NewSwipeScript>();
        input.AddComponent<KeyboardGestures>();
        input.AddComponent<GamepadGestures>();
        var repeat = input.AddComponent<HoldToRepeat>();
        PlayerSettings.Change(s => s.holdToRepeat = on);
        fight.World.Tick();

        // Press ends with a tick of its own, so the press is already taken in when the loop counts
        // tick 1. That is why the repeats are expected at exact multiples of RepeatTicks.
        Press(fight.World, hold, down: true);
        var repeatedAt = new List<int>();
        for (int tick = 1; tick <= Held; tick++)
        {
            int before = repeat.repeats;
            fight.World.Tick();
            // A tick is noted once however far the counter rose in it; the separate check of the
            // total would catch a double repeat.
            if (repeat.repeats != before) repeatedAt.Add(tick);
        }
        Press(fight.World, hold, down: false);
        fight.Run(2f);

        Assert.Equal(repeats, repeat.repeats);
        // With no repeats expected, Range(1, 0) is empty, so the list of ticks must be empty too.
        Assert.Equal(Enumerable.Range(1, repeats).Select(n => n * HoldToRepeat.RepeatTicks), repeatedAt);
        Assert.Equal(moves, fight.Fighter.movesMade);
    }

    private static void Press(World world, Hold hold, bool down)
    {
        var spot = new Vector2(900, 300);
        switch (hold)
        {
            case Hold.PunchKey: world.Input.EnqueueKey(Key.D, down); break;
            case Hold.PadButton: world.Input.EnqueueKey(Key.Pad1B, down); break;
            case Hold.KickKey: world.Input.EnqueueKey(Key.Right, down); break;
            case Hold.Finger:
                world.Input.Enqueue(new PointerEvent(0, down ? PointerAction.Down : PointerAction.Up, spot));
                break;
            // A drag needs a tick between touch and move, so that the finger is down before it
            // travels 60 to the right. The guard leaves only the release to the next case, which
            // lifts the finger where the drag ended.
            case Hold.DraggedFinger when down:
                world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, spot));
                world.Tick();
                world.Input.Enqueue(new PointerEvent(0, PointerAction.Move, spot + new Vector2(60, 0)));
                break;
            case Hold.DraggedFinger:
                world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, spot + new Vector2(60, 0)));
                break;
        }
        world.Tick();
    }

    [Fact]
    public void A_fight_with_a_held_punch_and_every_switch_on_replays_to_its_recorded_end_with_them_all_off_since()
    {
        using var folder = new TempFolder();
        folder.Write(PlayerSettingsFile.FileName,
            """{ "holdToRepeat": true, "reducedMotion": true, "captions": true, "highContrast": true, "uiScale": 150 }""");
        var fight = new RecordedFight(folder.Root, level: 2, seed: 4, equipped: true);
        int repeats = 0;
        // Six rounds of one second free and two seconds held, 18 seconds in all, with more than
        // one repeat per round needed on average. Without that check the replay could match while
        // testing no repeats.
        for (int hold = 0; hold < 6; hold++)
        {
            for (int i = 0; i < Clock.TicksPerSecond; i++) fight.Step();
            fight.World.Input.EnqueueKey(Key.A, true);
            for (int i = 0; i < 2 * Clock.TicksPerSecond; i++) fight.Step();
            fight.World.Input.EnqueueKey(Key.A, false);
        }
        repeats = fight.World.AllObjects().Select(o => o.GetComponent<HoldToRepeat>()).Single(r => r != null)!.repeats;
        Assert.True(repeats > 6, $"only {repeats} repeats");
        var path = fight.PlayUntilKept(maxSeconds: 400);
        Assert.True(path != null, "the fight was not decided in 400 s");
        // The end state is kept as text before playback starts, so a mismatch shows where the two
        // states differ.
        var recorded = Encoding.UTF8.GetString(ReplayChecksum.Snapshot(fight.World));
        // Emptying the file before playback takes the recorded switches out of the player's
        // settings, so the replay cannot find them there.
        folder.Write(PlayerSettingsFile.FileName, "{ }");

        using var playback = ReplayPlayback.Start(fight.Game, fight.Load(path), new Log(), audio: null, stopOnFault: true);

        Assert.True(playback.PlayToEndAndCompare(), "the replay ends in another state");
        Assert.Equal(recorded, Encoding.UTF8.GetString(ReplayChecksum.Snapshot(playback.World)));
    }
}
