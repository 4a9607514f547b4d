/*
 * Pins the text notation of StepSequencer by playing short lines and comparing the recorded
 * callbacks with exact times, lengths and levels. The tests share a 60 beats per minute sequencer
 * with one step per beat, so step numbers and seconds are the same.
 */
namespace KnockoutAlley.Tests.Game.Sound;

public class StepSequencerTests
{
    /// <summary>One bar of four one-second steps.</summary>
    private static StepSequencer Seconds(double swing = 0) => new(60, bars: 1, stepsPerBeat: 1, swing: swing);

    [Fact]
    public void Notes_hold_through_dashes_rest_on_dots_and_repeat_to_fill_the_loop()
    {
        var played = new List<(double Start, double Held, int Note)>();
        // 0 plays base note 40, the dash stretches it to two seconds, the dot is silent, and 3
        // plays 43.
        Seconds().Notes("0 - . 3", 40, (t, held, note) => played.Add((t, held, note)));
        Assert.Equal([(0.0, 2.0, 40), (3.0, 1.0, 43)], played);

        played.Clear();
        // Two steps fill a four-step loop twice, so note 40 - 12 = 28 returns at 2 s.
        Seconds().Notes("-12 .", 40, (t, held, note) => played.Add((t, held, note)));
        Assert.Equal([(0.0, 1.0, 28), (2.0, 1.0, 28)], played);
    }

    [Fact]
    public void Holds_at_the_start_carry_the_last_note_over_the_loop_seam()
    {
        var played = new List<(double Start, double Held, int Note)>();
        Seconds().Notes("- . 5 -", 40, (t, held, note) => played.Add((t, held, note)));
        // The 5 sounds at steps 2 and 3, then runs on into the dash at step 0: three seconds in
        // all.
        Assert.Equal([(2.0, 3.0, 45)], played);
    }

    [Fact]
    public void Hits_carry_their_accent_and_every_second_step_swings_late()
    {
        var hits = new List<(double Time, float Velocity)>();
        Seconds(swing: 0.25).Hits("X x|o .", (t, v) => hits.Add((t, v)));
        // Swing delays step 1 by a quarter step to 1.25, while step 2 stays on the beat; the space
        // and bar take no time.
        Assert.Equal([(0.0, 1f), (1.25, 0.75f), (2.0, 0.35f)], hits);
    }

    [Theory]
    [InlineData("x.y.", "'y'")]
    [InlineData("", "at least one step")]
    public void A_bad_drum_line_says_what_is_wrong(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Seconds().Hits(line, (_, _) => { }));
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("0 - x 3", "\"x\"")]
    [InlineData("   ", "at least one step")]
    public void A_bad_note_line_says_what_is_wrong(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Seconds().Notes(line, 40, (_, _, _) => { }));
        Assert.Contains(expected, error.Message);
    }
}
