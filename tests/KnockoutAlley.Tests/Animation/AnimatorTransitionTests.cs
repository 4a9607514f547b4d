
/*
 * Checks how an animator moves between states: by parameter, by trigger, by exit time, from any
 * state and by a direct Play. Most tests build the controller from Fighter, put it in an
 * AnimationRig, set parameters and then count ticks, as a changed parameter shows in the state
 * only after the next tick. Tick counts rest on 60 ticks to the second. The last test needs no
 * world and checks only what the builder methods refuse.
 */
namespace KnockoutAlley.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Parameters and states are declared before the transitions that name them, because the
    /// builder throws on unknown names. Each call makes a new controller, so a test may alter its
    /// own without touching another's.
    /// </summary>
    private static AnimatorController Fighter()
    {
        var c = new AnimatorController()
            .AddInt("Stance")
            .AddFloat("Speed")
            .AddBool("Guard")
            .AddTrigger("Jab")
            .AddTrigger("Hit");
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        c.AddState("Southpaw", AnimationRig.Hold("Southpaw", 20f));
        c.AddState("Walk", AnimationRig.Hold("Walk", 5f));
        c.AddState("Guard", AnimationRig.Hold("Guard", 10f));
        // Lasts 15 ticks, which the tick counts in the trigger and exit-time tests depend on.
        c.AddState("Jab", AnimationRig.Swing("Jab", 60f, length: 0.25f));
        c.AddState("Stagger", AnimationRig.Swing("Stagger", -30f, length: 0.5f));
        c.AddTransition("Idle", "Southpaw").WhenEquals("Stance", 2);
        c.AddTransition("Southpaw", "Idle").WhenNotEquals("Stance", 2);
        // The way in (above 0.5) and the way back (below 0.1) lie apart, so a speed such as 0.3
        // keeps whichever of the two states is current.
        c.AddTransition("Idle", "Walk").WhenGreater("Speed", 0.5);
        c.AddTransition("Walk", "Idle").WhenLess("Speed", 0.1);
        c.AddTransition("Idle", "Guard").WhenTrue("Guard");
        c.AddTransition("Guard", "Idle").WhenFalse("Guard");
        c.AddTransition("Idle", "Jab").WhenTrigger("Jab");
        c.AddTransition("Jab", "Idle").AtExitTime(1f);
        c.AddAnyStateTransition("Stagger").WhenTrigger("Hit");
        c.AddTransition("Stagger", "Idle").AtExitTime(1f);
        return c;
    }

    /// <summary>Sets the parameter that leads from Idle into a state (on) or back out of it (off).</summary>
    private static void Drive(Animator a, string state, bool on)
    {
        switch (state)
        {
            // Off uses 1 because any value other than 2 satisfies the way back from Southpaw.
            case "Southpaw": a.SetInteger("Stance", on ? 2 : 1); break;
            case "Walk": a.SetFloat("Speed", on ? 0.8f : 0f); break;
            case "Guard": a.SetBool("Guard", on); break;
        }
    }

    [Theory]
    [InlineData("Southpaw")]
    [InlineData("Walk")]
    [InlineData("Guard")]
    public void Parameters_choose_the_state_and_the_way_back(string state)
    {
        var rig = new AnimationRig(Fighter());
        // With every parameter at its starting value no transition out of Idle may fire, however
        // many ticks pass.
        rig.Tick(3);
        Assert.Equal("Idle", rig.Animator.StateName);

        Drive(rig.Animator, state, on: true);
        rig.Tick();
        Assert.True(rig.Animator.IsInState(state));
        // The parameter keeps its value, so the state must hold and not flicker back to Idle.
        rig.Tick(10);
        Assert.Equal(state, rig.Animator.StateName);

        Drive(rig.Animator, state, on: false);
        rig.Tick();
        Assert.Equal("Idle", rig.Animator.StateName);
    }

    /// <summary>
    /// The trigger is cleared by the transition that takes it. If it stayed set, Idle would start a
    /// second jab as soon as the first one ended.
    /// </summary>
    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        var rig = new AnimationRig(Fighter());
        rig.Tick();
        rig.Animator.SetTrigger("Jab");
        rig.Tick();
        Assert.Equal("Jab", rig.Animator.StateName);
        Assert.False(rig.Animator.IsTriggerSet("Jab"));

        // Back in Idle after the quarter-second jab, and it does not jab again on its own.
        rig.Tick(20);
        Assert.Equal("Idle", rig.Animator.StateName);
        // Twice the length of a jab, enough for a wrongly kept trigger to show itself.
        rig.Tick(30);
        Assert.Equal("Idle", rig.Animator.StateName);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_can_take_it_and_reset_withdraws_it()
    {
        var rig = new AnimationRig(Fighter());
        rig.Animator.SetBool("Guard", true);
        rig.Tick();
        Assert.Equal("Guard", rig.Animator.StateName);

        rig.Animator.SetTrigger("Jab");
        // Guard has no transition that asks for Jab, so the trigger stays pending through these
        // ticks.
        rig.Tick(5);
        Assert.True(rig.Animator.IsTriggerSet("Jab"));
        rig.Animator.SetBool("Guard", false);
        // Only one transition is taken in a tick: this one leads from Guard to Idle, and the
        // waiting Jab trigger is taken in the next.
        rig.Tick();
        Assert.Equal("Idle", rig.Animator.StateName);
        rig.Tick();
        Assert.Equal("Jab", rig.Animator.StateName);

        // Lets the running jab finish (15 ticks and one for the exit), so that the reset is tried
        // from Idle, where a set trigger would fire at once.
        rig.Tick(30);
        rig.Animator.SetTrigger("Jab");
        rig.Animator.ResetTrigger("Jab");
        rig.Tick(5);
        Assert.Equal("Idle", rig.Animator.StateName);
    }

    [Fact]
    public void Exit_time_returns_to_idle_when_the_clip_has_played_through()
    {
        var rig = new AnimationRig(Fighter());
        rig.Tick();
        rig.Animator.SetTrigger("Jab");
        rig.Tick();
        Assert.Equal("Jab", rig.Animator.StateName);

        // 0.25 s is 15 ticks; the exit is taken on the tick after the clip reaches its end.
        rig.Tick(13);
        Assert.Equal("Jab", rig.Animator.StateName);
        // The tick that enters Jab already advances it, so 1 + 13 ticks give 14/15, about 0.93.
        Assert.True(rig.Animator.NormalizedTime is > 0.9f and < 1f);
        rig.Tick();
        Assert.Equal("Jab", rig.Animator.StateName);
        Assert.True(rig.Animator.NormalizedTime >= 1f);
        rig.Tick();
        Assert.Equal("Idle", rig.Animator.StateName);
        // The time starts again with the new state: one tick into Idle's one-second clip is about
        // 0.017.
        Assert.True(rig.Animator.NormalizedTime < 0.1f);
    }

    /// <summary>
    /// Both triggers are set in Idle, where each has a transition ready. The any-state one wins,
    /// and Jab stays pending because only the transition taken uses up its trigger.
    /// </summary>
    [Fact]
    public void Any_state_transitions_come_first_and_reenter_only_when_allowed()
    {
        var controller = Fighter();
        var rig = new AnimationRig(controller);
        rig.Tick();
        rig.Animator.SetTrigger("Jab");
        rig.Animator.SetTrigger("Hit");
        rig.Tick();
        Assert.Equal("Stagger", rig.Animator.StateName);
        Assert.True(rig.Animator.IsTriggerSet("Jab"));

        rig.Tick(10);
        // Stagger lasts 30 ticks and has run for 11 of them, so this is about 0.37. The next tick
        // raises it to 0.4, while a restart would drop it to about 0.03.
        float before = rig.Animator.NormalizedTime;
        rig.Animator.SetTrigger("Hit");
        rig.Tick();
        Assert.Equal("Stagger", rig.Animator.StateName);
        Assert.True(rig.Animator.NormalizedTime > before, "a hit while staggering must not restart the stagger");

        // Changed on the controller the rig is already running, so the animator has to honour it
        // without being set up again.
        controller.AnyStateTransitions[0].AllowReenter();
        rig.Animator.SetTrigger("Hit");
        rig.Tick();
        Assert.True(rig.Animator.NormalizedTime < before, "a re-entering hit restarts the stagger");
    }

    /// <summary>
    /// Both transitions have the same condition and become possible in the same tick, so only their
    /// order of declaration can decide.
    /// </summary>
    [Fact]
    public void Transitions_of_a_state_are_tried_in_the_order_declared()
    {
        var c = new AnimatorController().AddBool("Go");
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        c.AddState("First", AnimationRig.Hold("First", 1f));
        c.AddState("Second", AnimationRig.Hold("Second", 2f));
        c.AddTransition("Idle", "First").WhenTrue("Go");
        c.AddTransition("Idle", "Second").WhenTrue("Go");
        var rig = new AnimationRig(c);
        rig.Animator.SetBool("Go", true);
        rig.Tick();
        Assert.Equal("First", rig.Animator.StateName);
    }

    [Fact]
    public void Play_jumps_at_once_and_unknown_names_warn_without_changing_anything()
    {
        var rig = new AnimationRig(Fighter());
        rig.Tick();
        // 7 matches no transition, which keeps the animator in Idle. A misspelt name that still
        // took effect with 2 would show up as Southpaw.
        rig.Animator.SetInteger("Stance", 7);

        rig.Animator.SetInteger("Stnace", 2);
        rig.Animator.SetBool("Stance", true);
        rig.Animator.SetTrigger("Uppercut");
        rig.Animator.Play("Uppercut");
        rig.Tick();

        Assert.Equal(7, rig.Animator.GetInteger("Stance"));
        Assert.Equal("Idle", rig.Animator.StateName);
        // The whole list is compared, so each bad call must warn exactly once and in call order,
        // and nothing else may warn.
        Assert.Equal(
            [
                "Animator on 'Fighter': no parameter 'Stnace'.",
                "Animator on 'Fighter': parameter 'Stance' is of type Int, not Bool.",
                "Animator on 'Fighter': no parameter 'Uppercut'.",
                "Animator on 'Fighter': no state 'Uppercut'.",
            ],
            rig.Warnings);

        // No tick follows: both the state and the spine's pose must change inside Play itself. A
        // tick would also lead back to Idle, since the Guard parameter is false.
        rig.Animator.Play("Guard");
        Assert.Equal("Guard", rig.Animator.StateName);
        Assert.Equal(10f, rig.SpineJoint.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// Mistakes must surface while the controller is built. Assert.Throws wants the exact exception
    /// type, so an ArgumentOutOfRangeException would not pass for an ArgumentException.
    /// </summary>
    [Fact]
    public void Building_a_controller_rejects_what_could_never_work()
    {
        var c = new AnimatorController().AddFloat("Speed");
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        c.AddState("Walk", AnimationRig.Hold("Walk", 0f));

        Assert.Throws<ArgumentException>(() => c.AddState("Idle", AnimationRig.Hold("Again", 0f)));
        Assert.Throws<ArgumentException>(() => c.AddTrigger("Speed"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Run"));
        // Both state names are known here, so the exception has to come from the condition, which
        // names an undeclared parameter; the next line uses a float where equality is not
        // accepted.
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Walk").WhenTrue("Running"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Walk").WhenEquals("Speed", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));
        // The key lies at 1.5 s, beyond the end of a one-second clip.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Short", 1f).Rotate("Hips", 1.5f, 0, 0, 0));
    }
}
