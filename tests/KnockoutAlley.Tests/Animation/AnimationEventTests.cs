
/*
 * Checks when animation events fire, in what order and on which components. Most tests play a clip
 * on an AnimationRig, advance it by ticks of 1/60 s and compare what its recorder heard, with tick
 * numbers counted from 1. Raising the time scale to 60 puts a whole one-second clip into a single
 * tick, which tests order within a tick.
 */
namespace KnockoutAlley.Tests.Animation;

public class AnimationEventTests
{
    // Declared out of order on purpose: events fire by time.
    private static AnimationClip Combo(bool loop = false) => AnimationRig.Swing("Combo", 90f, loop)
        .Event(1f, "End")
        .Event(0.5f, "Strike", "right")
        .Event(0f, "Begin")
        .Event(0.25f, "Strike", "left");

    /// <summary>
    /// The state takes the clip's name and, being the first one added, plays without a call to
    /// Play.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState(clip.Name, clip);
        return c;
    }

    [Fact]
    public void Events_call_the_named_method_on_the_animated_object_as_the_play_head_crosses_them()
    {
        var rig = new AnimationRig(Single(Combo()));
        rig.Tick(120);

        // Tick n ends n/60 s into the clip; the clip holds its end after 1 s and fires nothing more.
        Assert.Equal(
            [("Begin", 1L, null), ("Strike", 15L, "left"), ("Strike", 30L, "right"), ("End", 60L, null)],
            rig.Recorder.Heard);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_once_a_pass()
    {
        // The pass is 30 ticks long. The event at 0 fires on tick 1 and at each wrap (30 and 60),
        // the one at 0.25 s on ticks 15 and 45.
        var clip = new AnimationClip("Shuffle", 0.5f, loop: true)
            .Rotate(AnimationRig.Spine, 0f, 0, 0, 0)
            .Event(0f, "Footstep")
            .Event(0.25f, "Footstep");
        var rig = new AnimationRig(Single(clip));
        rig.Tick(60);

        Assert.Equal([1L, 15L, 30L, 45L, 60L], rig.Recorder.Heard.Select(h => h.Tick));
    }

    [Fact]
    public void One_long_tick_fires_every_event_it_crosses_in_time_order()
    {
        var rig = new AnimationRig(Single(Combo()));
        // One tick now covers 60 * 1/60 = 1 s, the full length of the clip, so the event at its
        // very end is crossed too.
        rig.World.Time.TimeScale = 60f;
        rig.Tick();

        Assert.Equal(["Begin", "Strike", "Strike", "End"], rig.Recorder.Names);
        Assert.Equal(["left", "right"], rig.Recorder.Heard.Where(h => h.Name == "Strike").Select(h => h.Argument));
    }

    [Fact]
    public void Time_scale_zero_freezes_the_play_head_the_pose_and_the_events()
    {
        var rig = new AnimationRig(Single(Combo()));
        // Ten ticks reach 0.167 s, past Begin at 0 but short of the first Strike at 0.25 s.
        rig.Tick(10);
        float time = rig.Animator.NormalizedTime;
        var pose = rig.SpineJoint.LocalRotation;

        rig.World.Time.TimeScale = 0f;
        rig.Tick(100);
        Assert.Equal(time, rig.Animator.NormalizedTime);
        Assert.Equal(pose, rig.SpineJoint.LocalRotation);
        Assert.Equal(["Begin"], rig.Recorder.Names);

        rig.World.Time.TimeScale = 1f;
        // Five more ticks make 15, exactly 0.25 s. Had the frozen ticks counted, both strikes
        // would have been heard.
        rig.Tick(5);
        Assert.Equal(["Begin", "Strike"], rig.Recorder.Names);
    }

    [Fact]
    public void An_event_at_zero_fires_every_time_its_state_is_entered()
    {
        var c = new AnimatorController().AddTrigger("Jab");
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        c.AddState("Jab", AnimationRig.Swing("Jab", 60f, length: 0.25f).Event(0f, "Begin"));
        c.AddTransition("Idle", "Jab").WhenTrigger("Jab");
        // Jab returns to Idle when its 0.25 s, or 15 ticks, have played.
        c.AddTransition("Jab", "Idle").AtExitTime(1f);
        var rig = new AnimationRig(c);

        rig.Tick(5);
        rig.Animator.SetTrigger("Jab");
        rig.Tick();
        // The first Jab begins on tick 6. These 30 ticks are enough to finish it and get back to
        // Idle, so the next trigger enters Jab anew on tick 37.
        rig.Tick(30);
        rig.Animator.SetTrigger("Jab");
        rig.Tick();

        Assert.Equal([6L, 37L], rig.Recorder.Heard.Select(h => h.Tick));
    }

    [Fact]
    public void A_handler_that_fails_is_switched_off_and_in_the_window_the_clip_plays_on()
    {
        var clip = AnimationRig.Swing("Clumsy", 90f).Event(0.1f, "Fail").Event(0.2f, "End");
        var rig = new AnimationRig(Single(clip), stopOnFault: false);
        // A second listener on the same object shows that only the failing component is switched
        // off: it still hears End, which the recorder no longer does.
        var bystander = rig.Root.AddComponent<Bystander>();
        rig.Tick(30);

        Assert.Empty(rig.Recorder.Names);
        Assert.Equal(["End"], bystander.Heard);
        Assert.False(rig.Recorder.Enabled);
        var error = Assert.Single(rig.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Event 'Fail' of clip 'Clumsy' of EventRecorder on 'Fighter' failed; the component is switched off: System.InvalidOperationException: glove came off", error.Message);
    }

    private sealed class Bystander : Component
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Events find their handler by name, even a private one.
        /// </summary>
        private void End() => Heard.Add("End");
    }

    [Fact]
    public void A_handler_that_changes_state_stops_the_rest_of_the_old_clips_events()
    {
        var c = new AnimatorController();
        c.AddState("Combo", Combo());
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        var rig = new AnimationRig(c);
        rig.Root.AddComponent<StopAtFirstStrike>();
        // All four events fall in one tick, so the handler changes state while later ones are
        // still due. The second Strike and End must then be dropped.
        rig.World.Time.TimeScale = 60f;
        rig.Tick();

        Assert.Equal(["Begin", "Strike"], rig.Recorder.Names);
        Assert.Equal("Idle", rig.Animator.StateName);
    }

    private sealed class StopAtFirstStrike : Component
    {
        private void Strike(string side) => GetComponent<Animator>()!.Play("Idle");
    }
}
