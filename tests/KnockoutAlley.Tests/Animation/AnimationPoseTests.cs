/*
 * Plays small clips through an Animator and checks the pose it leaves on the joints. Most tests
 * build a controller, hand it to an AnimationRig, tick the rig a known number of times and compare
 * transforms with values worked out by hand. Sixty ticks make one second, so a tick count divided
 * by 60 is the time reached in the clip. Cross-fades, unkeyed and missing joints, late-built
 * joints, disabling and allocation are covered too.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Animation;

public class AnimationPoseTests
{
    /// <summary>
    /// A controller with one state and no transitions, so the pose depends only on the clip and the
    /// time played.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState(clip.Name, clip);
        return c;
    }

    /// <summary>
    /// At 15 ticks a quarter of the turn's time has passed: linear gives 90 * 0.25 = 22.5, while
    /// smooth gives 3t² - 2t³ = 0.15625 of 90, or 14.0625. Both meet at 45 halfway. 90 ticks run
    /// half a second past the end and still give 90.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 15, 22.5f)]
    [InlineData(KeyInterpolation.Linear, 30, 45f)]
    [InlineData(KeyInterpolation.Smooth, 15, 14.0625f)]
    [InlineData(KeyInterpolation.Smooth, 30, 45f)]
    [InlineData(KeyInterpolation.Smooth, 90, 90f)]
    public void Rotation_keys_are_slerped_and_a_finished_clip_holds_its_last_pose(KeyInterpolation interpolation, int ticks, float expectedYaw)
    {
        // The interpolation is given to the first key only, and that key shapes the stretch up to
        // the next one.
        var clip = new AnimationClip("Turn", 1f)
            .Rotate(AnimationRig.Spine, 0f, 0, 0, 0, interpolation)
            .Rotate(AnimationRig.Spine, 1f, 0, 90, 0);
        var rig = new AnimationRig(Single(clip));
        rig.Tick(ticks);

        var expected = Rotations.Euler(0, expectedYaw, 0);
        // Compares the rotations by the angle between them, because different Euler triples can
        // describe the same rotation.
        Assert.True(AnimationRig.AngleBetween(expected, rig.SpineJoint.LocalRotation) < 0.1f,
            $"yaw {rig.SpineJoint.LocalEulerAngles.Y}, expected {expectedYaw}");
    }

    [Fact]
    public void A_looping_clip_wraps_and_positions_and_scales_are_keyed_too()
    {
        var clip = new AnimationClip("Bounce", 0.5f, loop: true)
            .Move(AnimationRig.Arm, 0f, Vector3.Zero)
            .Move(AnimationRig.Arm, 0.5f, new Vector3(0, 1, 0))
            .Scale("Hips", 0f, Vector3.One)
            .Scale("Hips", 0.5f, new Vector3(3, 3, 3));
        var rig = new AnimationRig(Single(clip));
        var hips = rig.Root.Transform.Find("Hips")!;

        // 45 ticks are 0.75 s; less one 0.5 s loop that leaves 0.25 s, halfway between the keys:
        // height 0.5, and scale 2 between 1 and 3.
        rig.Tick(45);
        Assert.Equal(0.5f, rig.ArmJoint.LocalPosition.Y, 3);
        Assert.Equal(2f, hips.LocalScale.X, 3);
        // The arm has position keys only, so its rotation must stay untouched.
        Assert.Equal(Quaternion.Identity, rig.ArmJoint.LocalRotation);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_and_reaches_the_target_pose()
    {
        var c = new AnimatorController().AddBool("Guard");
        c.AddState("Idle", AnimationRig.Hold("Idle", 0f));
        // With a single key per joint, the pose is constant, and any change seen during the fade
        // comes from the blend alone.
        c.AddState("Guard", new AnimationClip("Guard", 1f, loop: true)
            .Rotate(AnimationRig.Spine, 0f, 0, 80, 0)
            .Rotate(AnimationRig.Arm, 0f, -90, 0, 0));
        c.AddTransition("Idle", "Guard").WhenTrue("Guard").BlendOver(0.5f);
        var rig = new AnimationRig(c);
        rig.Tick(5);
        Assert.Equal(Quaternion.Identity, rig.SpineJoint.LocalRotation);

        rig.Animator.SetBool("Guard", true);
        // Half of the 0.5 s fade, so the spine should be near 40 of its 80 degrees. The range
        // leaves room for a tick either way.
        rig.Tick(15);
        Assert.True(rig.Animator.IsInTransition);
        // The state name is already the target's while the fade is still running.
        Assert.Equal("Guard", rig.Animator.StateName);
        Assert.InRange(rig.SpineJoint.LocalEulerAngles.Y, 35f, 45f);

        // Brings the total to 30 ticks, the whole fade, after which nothing of the old pose may
        // remain.
        rig.Tick(15);
        Assert.False(rig.Animator.IsInTransition);
        Assert.True(AnimationRig.AngleBetween(Rotations.Euler(0, 80, 0), rig.SpineJoint.LocalRotation) < 0.01f);
        Assert.True(AnimationRig.AngleBetween(Rotations.Euler(-90, 0, 0), rig.ArmJoint.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Joints_no_clip_keys_are_left_to_the_game_and_missing_joints_are_reported()
    {
        // Adds a key for a joint the rig does not have; the rest of the clip must still play.
        var clip = AnimationRig.Swing("Reach", 45f).Rotate("Hips/Tail", 0f, 0, 10, 0);
        var rig = new AnimationRig(Single(clip));
        // Set by hand before ticking, as game code would. The clip has no key for the arm, so this
        // roll must survive 30 ticks.
        rig.ArmJoint.LocalRotation = Rotations.Euler(0, 0, 30);
        rig.Tick(30);

        Assert.Equal(30f, rig.ArmJoint.LocalEulerAngles.Z, 3);
        // The whole list is compared, so the missing joint must be reported once, not on every
        // tick.
        Assert.Equal(
            ["Animator on 'Fighter': clip 'Reach' moves joint 'Hips/Tail', which is not there."],
            rig.Warnings);
    }

    [Fact]
    public void Joints_built_after_the_animator_are_bound_on_first_use()
    {
        var world = new World();
        var root = world.CreateObject("Fighter");
        var animator = root.AddComponent<Animator>();
        // The controller is assigned while the object has no children yet, so joint paths cannot
        // be resolved here; the first tick has to do it.
        animator.Controller = Single(AnimationRig.Hold("Lean", 30f));
        var hips = world.CreateObject("Hips", root.Transform);
        var spine = world.CreateObject("Spine", hips.Transform);
        world.Tick();

        Assert.Equal(30f, spine.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void An_empty_path_keys_the_animated_object_itself_and_switching_off_keeps_where_it_got_to()
    {
        // How a camera flies its own move: the clip drives the object carrying the animator.
        var clip = new AnimationClip("Fly", 1f)
            .Move("", 0f, new Vector3(0, 10, -20)).Move("", 1f, new Vector3(4, 2, 0))
            .Rotate("", 0f, 0, 0, 0).Rotate("", 1f, 0, 90, 0);
        var rig = new AnimationRig(Single(clip));
        rig.Tick(30);
        // Halfway through the one-second move, each coordinate is the midpoint of its two keys:
        // (0+4)/2, (10+2)/2, (-20+0)/2.
        Assert.Equal(new Vector3(2, 6, -10), rig.Root.Transform.Position);
        Assert.Equal(45f, rig.Root.Transform.EulerAngles.Y, 2);

        rig.Animator.Enabled = false;
        // Long enough to finish the move at (4, 2, 0) if the animator were still running.
        rig.Tick(60);
        Assert.Equal(new Vector3(2, 6, -10), rig.Root.Transform.Position);
    }

    [Fact]
    public void A_disabled_animator_stops_and_picks_up_where_it_left_off()
    {
        var rig = new AnimationRig(Single(AnimationRig.Swing("Turn", 90f)));
        rig.Tick(10);
        rig.Animator.Enabled = false;
        // Switching off takes the animator out of the world's list, and switching it on again must
        // not restart its clip.
        Assert.Empty(rig.World.Animation.Animators);
        rig.Tick(20);
        // Still 10 of 60 ticks: the 20 ticks spent disabled do not count. Ten more after enabling
        // make 20 of 60.
        Assert.Equal(10f / 60f, rig.Animator.NormalizedTime, 4);

        rig.Animator.Enabled = true;
        rig.Tick(10);
        Assert.Equal(20f / 60f, rig.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void Steady_ticking_allocates_nothing()
    {
        var c = new AnimatorController().AddFloat("Speed").AddTrigger("Jab");
        c.AddState("Idle", AnimationRig.Swing("Idle", 20f, loop: true));
        c.AddState("Jab", AnimationRig.Swing("Jab", 60f, length: 0.25f));
        c.AddTransition("Idle", "Jab").WhenTrigger("Jab").BlendOver(0.1f);
        c.AddTransition("Jab", "Idle").AtExitTime(1f).BlendOver(0.1f);
        var rig = new AnimationRig(c);
        // Two seconds of play first, so that joint binding and other first-use work fall outside
        // the measurement.
        rig.Tick(120);

        long allocated = SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                // One jab per second. The 0.25 s clip and its fades end well before the next
                // trigger, so the loop covers both transitions again and again.
                if (i % 60 == 0) rig.Animator.SetTrigger("Jab");
                rig.Animator.SetFloat("Speed", i);
                // Advances the animation system directly, so allocations elsewhere in the world's
                // tick are not counted.
                rig.World.Animation.Advance(Clock.TickSeconds);
            }
        });
        Assert.Equal(0, allocated);
    }
}
