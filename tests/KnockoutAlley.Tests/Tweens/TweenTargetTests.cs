/*
 * Checks what tweens write to: positions in local or world space, rotations, a material's alpha,
 * and nothing at all when the target is missing. Tests start tweens on a fresh TweenFixture, tick
 * to a chosen point and compare the target with values worked out by hand. The last test also
 * guards the cost of stepping, which must not allocate.
 */
using System.Numerics;
using static KnockoutAlley.Tests.Tweens.TweenFixture;

namespace KnockoutAlley.Tests.Tweens;

public class TweenTargetTests
{
    /// <summary>
    /// Both objects sit under a parent at x = 10 and get the same numbers. The world-space child
    /// must end with a local x of -10 to cancel the parent's offset, while the local one ends at
    /// world x = 10.
    /// </summary>
    [Fact]
    public void A_world_space_move_reaches_the_world_position_under_a_moved_parent()
    {
        var f = new TweenFixture();
        f.Box.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = f.World.CreateObject("Child", f.Box.Transform);
        var local = f.World.CreateObject("Local", f.Box.Transform);

        f.Tweens.Move(child, new Vector3(0f, 2f, 0f), TweenOptions.Over(0.5f) with { WorldSpace = true });
        f.Tweens.Move(local, new Vector3(0f, 2f, 0f), TweenOptions.Over(0.5f));
        f.Ticks(30);

        Near(new Vector3(0f, 2f, 0f), child.Transform.Position);
        Near(new Vector3(10f, 2f, 0f), local.Transform.Position);
    }

    /// <summary>
    /// From 350 to 10 degrees the short way is 20 degrees through zero, so halfway is 0. RotateBy
    /// keeps its full 360, which as a target angle would mean no turn at all, and stands at 180
    /// halfway.
    /// </summary>
    [Fact]
    public void Rotate_turns_the_short_way_and_rotate_by_can_spin_a_full_turn()
    {
        var f = new TweenFixture();
        var coin = f.World.CreateObject("Coin");
        f.Box.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);

        f.Tweens.Rotate(f.Box, new Vector3(0f, 10f, 0f), Linear(1f));
        f.Tweens.RotateBy(coin, new Vector3(0f, 360f, 0f), Linear(1f));
        f.Ticks(30);

        // Measured as an angle difference because the halfway angle may be read back as just under
        // 360 instead of 0.
        Assert.True(MathF.Abs(GameMath.DeltaAngle(0f, f.Box.Transform.LocalEulerAngles.Y)) < 0.01f);
        Assert.Equal(180f, coin.Transform.LocalEulerAngles.Y, 0.01f);
        f.Ticks(30);
        Assert.Equal(10f, f.Box.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_fade_drives_a_material_alpha_and_keeps_its_colour()
    {
        var f = new TweenFixture();
        var material = new Material("Glove", new Color(0.8f, 0.1f, 0.1f));

        var fade = f.Tweens.Fade(material, 0f, Linear(0.5f));
        f.Ticks(15);
        Assert.Equal(0.5f, material.Alpha, 1e-3f);
        f.Ticks(15);

        Assert.False(fade.IsRunning);
        Assert.Equal(new Color(0.8f, 0.1f, 0.1f, 0f), material.Color);
    }

    [Fact]
    public void Missing_targets_start_nothing_and_say_why()
    {
        var f = new TweenFixture();

        Assert.False(f.Tweens.Move(null!, Vector3.One).IsRunning);
        Assert.False(f.Tweens.Fade(null!, 0f).IsRunning);
        Assert.False(f.Tweens.Value(0f, 1f, null!).IsRunning);

        // One warning for each of the three refused calls, so a bad call is reported rather than
        // thrown.
        Assert.Equal(3, f.LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("tween not started")));
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        var f = new TweenFixture();
        var material = new Material("Skin", Color.White);
        float sink = 0f;
        // Created once, before measuring, and shared by the value tweens. They have no owner, so
        // they do not replace each other.
        Action<float> onValue = v => sink += v;
        for (int i = 0; i < 10; i++)
        {
            var obj = f.World.CreateObject($"Obj{i}");
            f.Tweens.Move(obj, Vector3.One * i, TweenOptions.Over(5f) with { Loop = TweenLoop.PingPong });
            f.Tweens.Rotate(obj, new Vector3(0f, 90f, 0f), TweenOptions.Over(5f, Ease.EaseInOutElastic));
            f.Tweens.Scale(obj, Vector3.One * 2f, TweenOptions.Over(5f, Ease.Spring) with { Delay = 0.1f });
            f.Tweens.Value(0f, 1f, onValue, TweenOptions.Over(5f, Ease.EaseOutBounce) with { UseRealTime = true });
        }
        f.Tweens.Fade(material, 0f, TweenOptions.Over(5f) with { Loop = TweenLoop.Loop });
        // Gets first-use allocations and the 6-tick delay of the scale tweens out of the way
        // before the measurement starts.
        f.Ticks(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Step directly so that allocations elsewhere in a world tick do not count.
        for (int i = 0; i < 60; i++) f.Tweens.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten objects with four tweens each, plus the fade. None may have ended, or the measured
        // steps would have covered less work.
        Assert.Equal(41, f.Tweens.RunningCount);
    }
}
