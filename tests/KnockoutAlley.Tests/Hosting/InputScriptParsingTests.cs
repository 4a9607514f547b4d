/*
 * Feeds text straight to InputScript.Parse and checks both outcomes: well-formed text must give
 * the exact list of events, and malformed text must throw a HostingException whose message opens
 * with the file name, the line and the problem. The name in the first argument serves as the label
 * in those messages, and the tests write no file. Line numbers count from 1 and include comments
 * and blank lines, so a line put in front of a test's text moves the numbers it expects.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Hosting;

public sealed class InputScriptParsingTests
{
    [Fact]
    public void Reads_every_event_kind_and_skips_comments_and_blank_lines()
    {
        // Replace turns the line ends into \r\n, so a carriage return must not stick to the last
        // field, where it would spoil names such as Escape and PlayButton.
        var script = InputScript.Parse("moves.txt", """
            # warm-up
            0     down 10 20
            0.25  move 30.5 40   # drag

            0.5   up 30.5 40
            1     tap 640 360
            1.5   swipe 100 200 900 200 0.4
            2     key Escape
            2     key q
            3     button PlayButton
            3.5   type KoAlley
            """.Replace("\n", "\r\n"));

        Assert.Equal(
        [
            new InputScriptEvent(2, 0, ScriptEventKind.Down, new Vector2(10, 20)),
            new InputScriptEvent(3, 0.25, ScriptEventKind.Move, new Vector2(30.5f, 40)),
            new InputScriptEvent(5, 0.5, ScriptEventKind.Up, new Vector2(30.5f, 40)),
            new InputScriptEvent(6, 1, ScriptEventKind.Tap, new Vector2(640, 360)),
            new InputScriptEvent(7, 1.5, ScriptEventKind.Swipe, new Vector2(100, 200), new Vector2(900, 200), 0.4),
            new InputScriptEvent(8, 2, ScriptEventKind.Key, Key: Key.Escape),
            new InputScriptEvent(9, 2, ScriptEventKind.Key, Key: Key.Q),
            new InputScriptEvent(10, 3, ScriptEventKind.Button, ButtonName: "PlayButton"),
            new InputScriptEvent(11, 3.5, ScriptEventKind.Type, Text: "KoAlley"),
        ], script.Events);
    }

    [Fact]
    public void Reads_the_held_keys_fingers_and_cancels_a_recording_writes()
    {
        var script = InputScript.Parse("fight.replay", """
            #! version 1.0.0
            0.05  press Tab
            0.1   down 640 360 7
            0.1   release tab
            0.2   cancel 700 360 7
            0.3   press F11
            """);

        Assert.Equal(
        [
            new InputScriptEvent(2, 0.05, ScriptEventKind.Press, Key: Key.Tab),
            new InputScriptEvent(3, 0.1, ScriptEventKind.Down, new Vector2(640, 360), Finger: 7),
            new InputScriptEvent(4, 0.1, ScriptEventKind.Release, Key: Key.Tab),
            new InputScriptEvent(5, 0.2, ScriptEventKind.Cancel, new Vector2(700, 360), Finger: 7),
            new InputScriptEvent(6, 0.3, ScriptEventKind.Press, Key: Key.F11),
        ], script.Events);
    }

    /// <summary>
    /// A key given as a digit must fail, although .NET's own enum parsing takes numeric text.
    /// Fingers are whole numbers from 0 up, and "tap" has no finger field, so its 7 is reported as
    /// an extra field.
    /// </summary>
    [Theory]
    [InlineData("1 press F13", "moves.txt:2: unknown key name 'F13' (expected one of Escape, Enter, Space")]
    [InlineData("1 release 3", "moves.txt:2: unknown key name '3'")]
    [InlineData("1 down 1 2 left", "moves.txt:2: finger 'left' is not a whole number 0 or more")]
    [InlineData("1 move 1 2 -1", "moves.txt:2: finger '-1' is not a whole number 0 or more")]
    [InlineData("1 tap 1 2 7", "moves.txt:2: extra field '7' after the 'tap' event")]
    public void A_malformed_recorded_event_names_its_line(string line, string expected)
    {
        var e = Assert.Throws<HostingException>(() => InputScript.Parse("moves.txt", "# first\n" + line));
        // Only the start is compared, because the F13 message goes on with a longer list of key
        // names.
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("1 jump 3 4", "moves.txt:2: unknown event 'jump'")]
    [InlineData("1", "moves.txt:2: missing field: event name")]
    [InlineData("1 tap 100", "moves.txt:2: missing field: y")]
    [InlineData("1 swipe 0 0 10 10", "moves.txt:2: missing field: duration")]
    [InlineData("1 button", "moves.txt:2: missing field: button name")]
    [InlineData("1 tap 100 200 300", "moves.txt:2: extra field '300' after the 'tap' event")]
    [InlineData("1 key A B", "moves.txt:2: extra field 'B' after the 'key' event")]
    [InlineData("abc tap 1 2", "moves.txt:2: time 'abc' is not a number")]
    [InlineData("1,5 tap 1 2", "moves.txt:2: time '1,5' is not a number")]
    [InlineData("1 down left 2", "moves.txt:2: x 'left' is not a number")]
    [InlineData("1 move 1 NaN", "moves.txt:2: y 'NaN' is not a number")]
    [InlineData("-1 tap 1 2", "moves.txt:2: negative time -1")]
    [InlineData("1 tap 1281 2", "moves.txt:2: x 1281 is off the screen (0 to 1280)")]
    [InlineData("1 down -1 2", "moves.txt:2: x -1 is off the screen (0 to 1280)")]
    [InlineData("1 up 5 721", "moves.txt:2: y 721 is off the screen (0 to 720)")]
    [InlineData("1 swipe 0 0 10 1e9 0.2", "moves.txt:2: y2 1000000000 is off the screen (0 to 720)")]
    [InlineData("1 tap Infinity 2", "moves.txt:2: x 'Infinity' is not a number")]
    [InlineData("1 key F13", "moves.txt:2: unknown key name 'F13'")]
    [InlineData("1 key F11", "moves.txt:2: unknown key name 'F11'")]
    [InlineData("1 swipe 0 0 10 10 0", "moves.txt:2: swipe duration must be more than 0, got 0")]
    [InlineData("1 swipe 0 0 10 10 -0.5", "moves.txt:2: swipe duration must be more than 0, got -0.5")]
    [InlineData("2 tap 1 2\n\n1.5 tap 1 2", "moves.txt:4: time 1.5 goes backwards (the line before is at 2)")]
    public void A_malformed_line_names_the_file_the_line_and_the_problem(string lines, string expected)
    {
        var error = Assert.Throws<HostingException>(() => InputScript.Parse("moves.txt", "# header\n" + lines));
        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void Events_at_the_same_time_are_not_going_backwards()
    {
        // Times may stay equal but not fall: both keys at 1 are kept, whereas 1.5 after 2 is
        // refused in the rows above.
        var script = InputScript.Parse("moves.txt", "1 key Left\n1 key Right\n");
        Assert.Equal(2, script.Events.Count);
    }
}
