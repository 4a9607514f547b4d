/*
 * Measures the script player's effort by its own ItemsVisited count instead of by the clock, so
 * the result does not depend on the machine. Play repeats one line many times at time 0, runs
 * twelve ticks and counts the callbacks.
 */
using System.Text;

namespace KnockoutAlley.Tests.Hosting;

/// <summary>Many events at one moment cost the script player work in proportion to them, not to their square.</summary>
public sealed class ScriptPlayerWorkTests
{
    /// <summary>
    /// Twelve ticks are enough for the longest case, a 0.1 s swipe that lifts on tick 6.
    /// </summary>
    private static (long Work, int Delivered) Play(int events, string line)
    {
        var text = new StringBuilder();
        for (int i = 0; i < events; i++) text.Append(line).Append('\n');
        var world = new World();
        int delivered = 0;
        var player = new InputScriptPlayer(InputScript.Parse("many.txt", text.ToString()), world, _ => delivered++, (_, _) => delivered++);
        for (int tick = 0; tick < 12; tick++)
        {
            player.Feed();
            world.Tick();
        }
        return (player.ItemsVisited, delivered);
    }

    /// <summary>
    /// A swipe over six ticks delivers one press, five moves and one release, so 7; a tap or a key
    /// delivers a press and a release.
    /// </summary>
    [Theory]
    [InlineData("0 swipe 0 0 1280 720 0.1", 7)]
    [InlineData("0 tap 640 360", 2)]
    [InlineData("0 key Space", 2)]
    public void Two_hundred_thousand_simultaneous_events_cost_a_hundred_times_two_thousand(string line, int deliveriesEach)
    {
        var few = Play(2_000, line);
        var many = Play(200_000, line);

        Assert.Equal(2_000 * deliveriesEach, few.Delivered);
        Assert.Equal(200_000 * deliveriesEach, many.Delivered);
        // A hundred times the events must cost exactly a hundred times the visits; quadratic work
        // would cost about ten thousand times as many.
        Assert.Equal(100 * few.Work, many.Work);
    }
}
