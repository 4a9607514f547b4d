/*
 * Checks when trigger enters are raised, to whom and in what order. The tests build overlapping
 * colliders, tick the scene and compare the journal of enters. An enter marks the start of an
 * overlap, so a lasting contact stays silent until it has ended, by moving apart or by switching a
 * side off, and begins again. Exact order is compared where registration order is fixed; where a
 * collider has been switched off and on, the entries are sorted first.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

public class TriggerContactTests
{
    // A collider that comes back is registered anew, so which side hears first is not the point here.
    private static readonly string[] BothSides = { "Body<-Trigger", "Trigger<-Body" };

    [Fact]
    public void Enter_fires_once_per_overlap_start_on_both_sides()
    {
        var scene = new PhysicsScene();
        var hitbox = scene.Sphere("Hitbox", Vector3.Zero, trigger: true);
        scene.Box("Body", new Vector3(0.8f, 0f, 0f), Vector3.One);

        Assert.Equal(new[] { "Hitbox<-Body", "Body<-Hitbox" }, scene.Tick());
        Assert.Empty(scene.Tick(5));

        hitbox.Transform.Position = new Vector3(-3f, 0f, 0f);
        // Moving apart ends the contact without an entry, and this tick is needed for the check to
        // notice the gap.
        Assert.Empty(scene.Tick());
        hitbox.Transform.Position = Vector3.Zero;
        Assert.Equal(new[] { "Hitbox<-Body", "Body<-Hitbox" }, scene.Tick());
    }

    [Fact]
    public void Two_solid_bodies_and_colliders_of_one_hierarchy_never_report()
    {
        var scene = new PhysicsScene();
        // These two overlap, but neither is a trigger.
        scene.Box("A", Vector3.Zero, Vector3.One);
        scene.Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One);
        var fighter = scene.Box("Fighter", new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 1f));
        var arm = scene.Box("Arm", new Vector3(10f, 0f, 0f), Vector3.One, parent: fighter.Transform);
        // The trigger fist overlaps its parent and grandparent, so the shared hierarchy is what
        // keeps it silent.
        scene.Sphere("Fist", new Vector3(10f, 0.5f, 0f), trigger: true, parent: arm.Transform);

        Assert.Empty(scene.Tick(3));
    }

    [Fact]
    public void Contacts_are_reported_in_registration_order()
    {
        var scene = new PhysicsScene();
        scene.Box("Body", Vector3.Zero, Vector3.One);
        scene.Sphere("Second", new Vector3(0.5f, 0f, 0f), trigger: true);
        scene.Sphere("Third", new Vector3(-0.5f, 0f, 0f), trigger: true);

        // Pairs run by the earlier collider and then the later one, and the earlier one hears
        // first. Second and Third are exactly 1 apart with radii of 0.5, so mere touching counts,
        // and two triggers tell each other.
        Assert.Equal(new[] { "Body<-Second", "Second<-Body", "Body<-Third", "Third<-Body", "Second<-Third", "Third<-Second" },
            scene.Tick());
    }

    public static TheoryData<string> SwitchesOff => new() { "collider disabled", "object inactive", "parent inactive" };

    /// <summary>
    /// Turns a case name into a switch for one collider. The default branch serves "parent
    /// inactive" and needs a collider that has a parent.
    /// </summary>
    private static Action<bool> SwitchFor(string how, Collider collider) => how switch
    {
        "collider disabled" => on => collider.Enabled = on,
        "object inactive" => on => collider.SceneObject.SetActive(on),
        _ => on => collider.Transform.Parent!.SceneObject.SetActive(on),
    };

    [Theory]
    [MemberData(nameof(SwitchesOff))]
    public void A_side_that_is_switched_off_does_not_enter_until_it_is_back(string how)
    {
        foreach (bool switchTrigger in new[] { true, false })
        {
            var scene = new PhysicsScene();
            var holder = scene.World.CreateObject("Holder");
            // The side being switched hangs under the holder, so "parent inactive" affects that
            // side and leaves the other one live.
            var trigger = scene.Sphere("Trigger", Vector3.Zero, trigger: true, parent: switchTrigger ? holder.Transform : null);
            var body = scene.Box("Body", Vector3.Zero, Vector3.One, parent: switchTrigger ? null : holder.Transform);
            var setLive = SwitchFor(how, switchTrigger ? trigger : body);

            // Off before the first check: nothing may be reported, and coming back counts as a
            // first overlap. Three ticks must still give one pair of entries.
            setLive(false);
            Assert.Empty(scene.Tick(3));
            setLive(true);
            Assert.Equal(BothSides, scene.Tick(3).Order());

            // Now the pair was already in contact. Switching off has to end that contact, or
            // coming back would stay silent.
            setLive(false);
            Assert.Empty(scene.Tick());
            setLive(true);
            Assert.Equal(BothSides, scene.Tick().Order());
        }
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_two_checks_enters_again()
    {
        var scene = new PhysicsScene();
        var trigger = scene.Sphere("Trigger", Vector3.Zero, trigger: true);
        scene.Box("Body", Vector3.Zero, Vector3.One);
        scene.Tick();

        // No tick runs in between, so a check that compares live colliders from tick to tick would
        // miss this. The switch itself has to forget the contact.
        trigger.Enabled = false;
        trigger.Enabled = true;

        Assert.Equal(BothSides, scene.Tick().Order());
    }

    [Fact]
    public void Disabled_components_of_a_live_object_are_not_told()
    {
        var scene = new PhysicsScene();
        var trigger = scene.Sphere("Trigger", Vector3.Zero, trigger: true);
        scene.Box("Body", Vector3.Zero, Vector3.One);
        trigger.GetComponent<EnterRecorder>()!.Enabled = false;

        // The trigger's collider is still live, so the body hears of it; just the disabled
        // recorder is skipped.
        Assert.Equal(new[] { "Body<-Trigger" }, scene.Tick());
    }

    [Fact]
    public void Receivers_may_switch_off_destroy_and_create_objects_during_the_enters()
    {
        var scene = new PhysicsScene();
        var punch = scene.Sphere("Punch", Vector3.Zero, trigger: true);
        var victim = scene.Box("Victim", Vector3.Zero, Vector3.One);
        var bystander = scene.Box("Bystander", new Vector3(0.3f, 0f, 0f), Vector3.One);
        var spawned = new List<SceneObject>();
        // Runs for each enter the punch hears, so it also destroys the spark on the second tick
        // and spawns another.
        punch.GetComponent<EnterRecorder>()!.OnEnter = other =>
        {
            if (other == victim) bystander.SceneObject.SetActive(false);
            scene.World.Destroy(other.SceneObject);
            // The spark keeps the default position, on top of the punch, but takes part in
            // contacts from the next tick on.
            var spark = scene.World.CreateObject("Spark");
            spark.AddComponent<SphereCollider>().IsTrigger = true;
            scene.Listen(spark);
            spawned.Add(spark);
        };

        // The bystander went dark before its own pair was told; the victim is only gone at the end of the tick.
        Assert.Equal(new[] { "Punch<-Victim", "Victim<-Punch" }, scene.Tick());
        // Has to come before the second tick, which adds another spark to the list.
        Assert.Single(spawned);
        Assert.True(victim.SceneObject.IsDestroyed);
        Assert.Equal(new[] { "Punch<-Spark", "Spark<-Punch" }, scene.Tick());
    }
}
