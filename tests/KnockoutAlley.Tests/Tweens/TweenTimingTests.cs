/*
 * Checks when tweens start, advance, loop and end. Each test runs a fresh TweenFixture for an
 * exact number of ticks, at 60 to the second, and compares the result with the progress expected
 * at that moment. Values along the way are compared with a tolerance, but end values must match
 * exactly, because the last step has to deliver the given end and not a rounded one.
 */
using System.Numerics;
using static KnockoutAlley.Tests.Tweens.TweenFixture;

namespace KnockoutAlley.Tests.Tweens;

public class TweenTimingTests
{
    private static readonly Vector3 Target = new(10f, 0f, 0f);

    /// <summary>
    /// After 59 of 60 ticks the tween must still be running and short of its target; the 60th tick
    /// ends it. This pins the duration to the tick.
    /// </summary>
    [Fact]
    public void Without_options_a_tween_runs_one_second_on_ease_out_expo_and_completes()
    {
        var f = new TweenFixture();
        var tween = f.Tweens.Move(f.Box, Target);

        f.Ticks(30);
        Near(Target * Easing.EaseOutExpo(0.5f), f.Box.Transform.LocalPosition);
        f.Ticks(29);
        Assert.True(tween.IsRunning);
        Assert.NotEqual(Target, f.Box.Transform.LocalPosition);
        f.Ticks(1);
        Assert.False(tween.IsRunning);
        Assert.Equal(Target, f.Box.Transform.LocalPosition);
        Assert.Equal(0, f.Tweens.RunningCount);
    }

    /// <summary>
    /// The world keeps ticking at time scale zero, but only real-time tweens move on, and their
    /// delay counts in real time too.
    /// </summary>
    [Fact]
    public void A_time_scale_of_zero_freezes_tweens_except_those_on_real_time()
    {
        var f = new TweenFixture();
        var pausePanel = f.World.CreateObject("PausePanel");
        var gameTween = f.Tweens.Move(f.Box, Target, Linear(1f));
        f.Ticks(15);
        f.World.Time.TimeScale = 0f;
        var pageTween = f.Tweens.Move(pausePanel, Target, Linear(1f) with { UseRealTime = true, Delay = 0.5f });

        // The page tween needs 30 ticks of delay and 60 of movement, so 120 are enough. The game
        // tween stays at a quarter and later needs just its remaining 45 ticks.
        f.Ticks(120);

        Assert.True(gameTween.IsRunning);
        Near(Target * 0.25f, f.Box.Transform.LocalPosition);
        Assert.False(pageTween.IsRunning);
        Assert.Equal(Target, pausePanel.Transform.LocalPosition);

        f.World.Time.TimeScale = 1f;
        f.Ticks(45);
        Assert.False(gameTween.IsRunning);
        Assert.Equal(Target, f.Box.Transform.LocalPosition);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var f = new TweenFixture();
        f.Tweens.Move(f.Box, Target, Linear(1f) with { Delay = 0.5f });

        f.Ticks(10);
        Assert.Equal(Vector3.Zero, f.Box.Transform.LocalPosition);
        // Moves the box during the delay, after the tween was created. The start must be read when
        // the delay ends at tick 30, so 30 ticks later the box is midway between (4, 2, 0) and
        // (10, 0, 0), at (7, 1, 0).
        f.Box.Transform.LocalPosition = new Vector3(4f, 2f, 0f);
        f.Ticks(20 + 30);

        Near(new Vector3(7f, 1f, 0f), f.Box.Transform.LocalPosition);
    }

    /// <summary>
    /// Each round takes 60 ticks. Loop keeps the fraction, so 75 ticks give 1.25 and then 0.25.
    /// PingPong runs odd rounds backwards, so 75 ticks give 0.75 and 135 ticks, 2.25 rounds, give
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(TweenLoop.Loop, 15, 0.25f)]
    [InlineData(TweenLoop.Loop, 75, 0.25f)]
    [InlineData(TweenLoop.Loop, 150, 0.5f)]
    [InlineData(TweenLoop.PingPong, 45, 0.75f)]
    [InlineData(TweenLoop.PingPong, 75, 0.75f)]
    [InlineData(TweenLoop.PingPong, 90, 0.5f)]
    [InlineData(TweenLoop.PingPong, 135, 0.25f)]
    [InlineData(TweenLoop.PingPong, 600, 0f)]
    public void Looping_tweens_repeat_or_go_there_and_back_and_never_complete(TweenLoop loop, int ticks, float expected)
    {
        var f = new TweenFixture();
        int completions = 0;
        var tween = f.Tweens.Move(f.Box, Target, Linear(1f) with { Loop = loop, OnComplete = () => completions++ });

        f.Ticks(ticks);

        Near(Target * expected, f.Box.Transform.LocalPosition);
        Assert.True(tween.IsRunning);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// The step count is the duration times 60, so 0.3 seconds give 18 steps. A zero duration still
    /// delivers its end value, in one step. The easings that overshoot and the large or unround
    /// numbers would expose an end value reached by arithmetic.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.7f, 0.3f, Ease.EaseOutElastic, 18)]
    [InlineData(-3f, 123456.7f, 1f / 3f, Ease.Spring, 20)]
    [InlineData(1f, 0.3f, 0.25f, Ease.EaseInOutBack, 15)]
    [InlineData(2f, 5f, 0f, Ease.EaseOutExpo, 1)]
    public void A_value_tween_delivers_exactly_its_end_value_on_its_last_step(float from, float to, float seconds, Ease ease, int steps)
    {
        var f = new TweenFixture();
        var values = new List<float>();
        var vectors = new List<Vector3>();
        var end = new Vector3(to, -to, 0.1f);
        f.Tweens.Value(from, to, values.Add, TweenOptions.Over(seconds, ease));
        f.Tweens.Value(Vector3.One * from, end, vectors.Add, TweenOptions.Over(seconds, ease));

        // The ten extra ticks show that no call follows the last step.
        f.Ticks(steps + 10);

        Assert.Equal(steps, values.Count);
        Assert.Equal(to, values[^1]);
        Assert.Equal(steps, vectors.Count);
        Assert.Equal(end, vectors[^1]);
    }

    [Fact]
    public void Completion_is_called_once_after_the_end_value_is_in_place()
    {
        var f = new TweenFixture();
        var seen = new List<Vector3>();
        // Needs a value before the lambda is built, since the lambda captures the variable; by the
        // time it runs, the variable holds the real handle.
        var tween = default(Tween);
        tween = f.Tweens.Scale(f.Box, Vector3.One * 2f, TweenOptions.Over(0.5f) with
        {
            OnComplete = () =>
            {
                // If this check throws, nothing is added to the list, so the final comparison
                // fails as well.
                Assert.False(tween.IsRunning);
                seen.Add(f.Box.Transform.LocalScale);
            },
        });

        f.Ticks(29);
        Assert.Empty(seen);
        f.Ticks(100);

        Assert.Equal([Vector3.One * 2f], seen);
    }

    /// <summary>
    /// Negative, NaN and infinite times must not throw or leave a tween running forever. Whatever
    /// replaces them, the move has to be finished within 61 ticks.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, float.PositiveInfinity)]
    public void A_bad_duration_or_delay_is_replaced_with_a_warning(float duration, float delay)
    {
        var f = new TweenFixture();
        var tween = f.Tweens.Move(f.Box, Target, new TweenOptions { Duration = duration, Delay = delay });

        f.Ticks(61);

        Assert.False(tween.IsRunning);
        Assert.Equal(Target, f.Box.Transform.LocalPosition);
        Assert.Contains(f.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not a finite, non-negative time"));
    }
}
