/*
 * Checks who may stop a tween: a newer tween of the same property, a handle, the engine, the death
 * of the target, or a failing callback. Each test builds its own TweenFixture, starts tweens,
 * advances whole ticks and then reads the handles, the transforms and the callback counters. Time
 * is counted at 60 ticks a second, so 30 ticks bring a one-second linear tween exactly halfway.
 * The counters matter as much as the positions, since a stopped tween must not report completion.
 */
using System.Numerics;
using static KnockoutAlley.Tests.Tweens.TweenFixture;

namespace KnockoutAlley.Tests.Tweens;

public class TweenOwnershipTests
{
    private sealed class Marker : Component;

    /// <summary>
    /// The scale tween runs alongside to prove that takeover is per property, not per object. The
    /// second move uses world space and still replaces the local one; the box has no parent, so
    /// both spaces agree here.
    /// </summary>
    [Fact]
    public void A_new_tween_of_the_same_property_takes_over_where_the_old_one_stopped()
    {
        var f = new TweenFixture();
        int oldCompletions = 0, newCompletions = 0;
        var first = f.Tweens.Move(f.Box, new Vector3(10f, 0f, 0f), Linear(1f) with { OnComplete = () => oldCompletions++ });
        var scale = f.Tweens.Scale(f.Box, Vector3.One * 3f, Linear(1f));
        f.Ticks(30);
        var halfway = f.Box.Transform.LocalPosition;

        var second = f.Tweens.Move(f.Box, new Vector3(0f, 5f, 0f), Linear(1f) with { WorldSpace = true, OnComplete = () => newCompletions++ });

        Assert.False(first.IsRunning);
        Assert.True(scale.IsRunning);
        // Starting the second tween must not move the box: it still stands at about (5, 0, 0), and
        // that is where the new path begins, so 30 ticks later it is near (2.5, 2.5, 0).
        Assert.Equal(halfway, f.Box.Transform.LocalPosition);
        f.Ticks(30);
        Near(Vector3.Lerp(halfway, new Vector3(0f, 5f, 0f), 0.5f), f.Box.Transform.LocalPosition);
        f.Ticks(60);
        Assert.Equal(new Vector3(0f, 5f, 0f), f.Box.Transform.LocalPosition);
        Assert.Equal(Vector3.One * 3f, f.Box.Transform.LocalScale);
        // Only the second move completes; being replaced does not count as completion.
        Assert.Equal((0, 1), (oldCompletions, newCompletions));
        Assert.False(second.IsRunning);
    }

    /// <summary>
    /// Two value tweens collide only when they share a non-null owner and equal ids. A null id
    /// equals another null id under the same owner, but a null owner never matches, so ownerless
    /// tweens run side by side even with the same id.
    /// </summary>
    [Theory]
    [InlineData("same", "glow", "same", "glow", true)]
    [InlineData("same", null, "same", null, true)]
    [InlineData("same", "glow", "same", "shake", false)]
    [InlineData("same", "glow", "other", "glow", false)]
    [InlineData(null, "glow", null, "glow", false)]
    [InlineData(null, null, null, null, false)]
    public void Value_tweens_take_over_only_with_the_same_owner_and_id(string? firstOwner, string? firstId,
        string? secondOwner, string? secondId, bool takesOver)
    {
        var f = new TweenFixture();
        var owners = new Dictionary<string, object> { ["same"] = new object(), ["other"] = new object() };
        object? Owner(string? key) => key == null ? null : owners[key];

        var first = f.Tweens.Value(0f, 1f, _ => { }, null, Owner(firstOwner), firstId);
        var second = f.Tweens.Value(0f, 1f, _ => { }, null, Owner(secondOwner), secondId);

        Assert.Equal(!takesOver, first.IsRunning);
        Assert.True(second.IsRunning);
    }

    /// <summary>
    /// Three ways to cancel are used in turn, from narrow to wide: one handle, one object, then
    /// everything. The options are shared, so one counter would catch a completion from any of the
    /// three.
    /// </summary>
    [Fact]
    public void Cancelling_stops_tweens_where_they_are_without_completion()
    {
        var f = new TweenFixture();
        var other = f.World.CreateObject("Other");
        int completions = 0;
        var options = Linear(1f) with { OnComplete = () => completions++ };
        var byHandle = f.Tweens.Value(0f, 1f, _ => { }, options);
        var byObject = f.Tweens.Move(f.Box, Vector3.One, options);
        var spin = f.Tweens.RotateBy(other, new Vector3(0f, 360f, 0f), options);
        f.Ticks(30);
        var halfway = f.Box.Transform.LocalPosition;

        byHandle.Cancel();
        f.Tweens.Cancel(f.Box);
        Assert.False(f.Tweens.IsTweening(f.Box));
        Assert.True(f.Tweens.IsTweening(other));
        f.Tweens.CancelAll();
        // Runs well past the one-second duration, so a tween that had survived its cancel would
        // move the box or raise the counter.
        f.Ticks(90);

        Assert.False(byHandle.IsRunning || byObject.IsRunning || spin.IsRunning);
        Assert.Equal(halfway, f.Box.Transform.LocalPosition);
        Assert.Equal(0, completions);
        Assert.Equal(0, f.Tweens.RunningCount);
    }

    /// <summary>
    /// A tween can hang on an object in three ways: as its target, through a component given as
    /// owner, or through boundTo for a material that has no place in the world. Destroying the box
    /// must end all three without completion or log lines.
    /// </summary>
    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        var f = new TweenFixture();
        var marker = f.Box.AddComponent<Marker>();
        var material = new Material("Skin", Color.White);
        int completions = 0, updates = 0;
        var options = Linear(1f) with { OnComplete = () => completions++ };
        var move = f.Tweens.Move(f.Box, Vector3.One, options);
        var owned = f.Tweens.Value(0f, 1f, _ => updates++, options, owner: marker);
        var fade = f.Tweens.Fade(material, 0f, options, boundTo: f.Box);
        f.Ticks(10);

        f.World.Destroy(f.Box);
        f.Ticks(100);

        Assert.False(move.IsRunning || owned.IsRunning || fade.IsRunning);
        Assert.Equal(0, completions);
        // One update for each of the 10 ticks before the destroy and none in the 100 after it.
        Assert.Equal(10, updates);
        Assert.Empty(f.LogLines.Lines);
        Assert.False(f.Tweens.Move(f.Box, Vector3.One).IsRunning);
    }

    /// <summary>
    /// A handle must stay tied to the tween it was made for, even when the engine reuses that
    /// tween's storage. One old tween ends by itself after 15 ticks and the other by Cancel, so
    /// both ways of ending are covered.
    /// </summary>
    [Fact]
    public void A_handle_kept_after_its_tween_ended_leaves_later_tweens_alone()
    {
        var f = new TweenFixture();
        var other = f.World.CreateObject("Other");
        var done = f.Tweens.Move(f.Box, Vector3.One, Linear(0.25f));
        var cancelled = f.Tweens.Scale(f.Box, Vector3.One * 2f, Linear(1f));
        cancelled.Cancel();
        f.Ticks(30);

        // Started after both ended, so they reuse what the engine kept of them.
        var moving = f.Tweens.Move(other, Vector3.One, Linear(1f));
        var growing = f.Tweens.Scale(other, Vector3.One * 2f, Linear(1f));
        done.Cancel();
        cancelled.Cancel();
        f.Ticks(60);

        Assert.False(done.IsRunning || cancelled.IsRunning);
        Assert.Equal(Vector3.One, other.Transform.LocalPosition);
        Assert.Equal(Vector3.One * 2f, other.Transform.LocalScale);
        Assert.False(moving.IsRunning || growing.IsRunning);
    }

    /// <summary>
    /// The callback runs while the engine is stepping, so it changes the set of running tweens in
    /// the middle of a step.
    /// </summary>
    [Fact]
    public void A_completion_callback_may_start_and_cancel_tweens()
    {
        var f = new TweenFixture();
        var other = f.World.CreateObject("Other");
        var late = f.Tweens.Move(other, Vector3.One, Linear(2f));
        Tween? back = null;
        f.Tweens.Move(f.Box, Vector3.UnitX, Linear(0.5f) with
        {
            OnComplete = () =>
            {
                late.Cancel();
                back = f.Tweens.Move(f.Box, Vector3.Zero, Linear(0.5f));
            },
        });

        f.Ticks(30);
        // The tween started in the callback has not yet pulled the box away from its end value in
        // the same tick; it needs the next 30 ticks to bring it back to zero.
        Assert.Equal(Vector3.UnitX, f.Box.Transform.LocalPosition);
        Assert.False(late.IsRunning);
        f.Ticks(30);

        Assert.NotNull(back);
        Assert.False(back.Value.IsRunning);
        Assert.Equal(Vector3.Zero, f.Box.Transform.LocalPosition);
    }

    [Fact]
    public void A_failing_update_is_logged_and_stops_only_its_own_tween()
    {
        var f = new TweenFixture();
        var failing = f.Tweens.Value(0f, 1f, _ => throw new InvalidOperationException("broken meter"));
        var healthy = f.Tweens.Move(f.Box, Vector3.One);

        f.Ticks(60);

        Assert.False(failing.IsRunning);
        Assert.Equal(Vector3.One, f.Box.Transform.LocalPosition);
        Assert.False(healthy.IsRunning);
        // Exactly one error line over 60 ticks shows that the tween was dropped at its first
        // failure instead of throwing again on each step.
        Assert.Single(f.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken meter"));
    }
}
