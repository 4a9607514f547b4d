/*
 * Builds 40 colliders, runs the same physics step 120 times to warm up, then measures another 120
 * and expects no allocation at all. EnterCounter tallies trigger enters to show that the steps had
 * real contacts to handle.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

public class SteadyStateAllocationTests
{
    private sealed class EnterCounter : Component
    {
        public int Count;

        protected internal override void OnTriggerEnter(Collider other) => Count++;
    }

    [Fact]
    public void Contact_checks_body_steps_and_line_tests_allocate_nothing_once_warm()
    {
        var world = new World();
        var movers = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            var obj = world.CreateObject($"Thing {i}");
            // A grid eight wide and five deep: object 13 stands at x 5, z 1.
            obj.Transform.Position = new Vector3(i % 8, 0.5f, i / 8);
            obj.Transform.EulerAngles = new Vector3(0f, i * 17f, 0f);
            if (i % 3 == 0) obj.AddComponent<SphereCollider>().IsTrigger = true;
            else obj.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1f, 0.8f);
            if (i % 4 == 0) obj.AddComponent<Rigidbody>();
            obj.AddComponent<EnterCounter>();
            if (i % 3 == 0) movers.Add(obj.Transform);
        }
        var physics = world.Physics;

        void Step(int tick)
        {
            // Triggers swing in and out of their neighbours, so enters keep happening.
            foreach (var mover in movers) mover.Position += new Vector3(tick % 2 == 0 ? 3f : -3f, 0f, 0f);
            physics.DetectContacts();
            physics.Linecast(new Vector3(-1f, 0.5f, 2f), new Vector3(9f, 0.5f, 2f), out _);
            physics.Raycast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, 10f, out _, hitTriggers: false);
        }

        world.Tick();
        // The step count is even, so each mover's swings of +3 and -3 cancel out and the measured
        // steps start from the same places as these.
        for (int tick = 0; tick < 120; tick++) Step(tick);
        long allocated = SteadyAllocation.Of(() =>
        {
            for (int tick = 0; tick < 120; tick++) Step(tick);
        });

        Assert.Equal(0, allocated);
        // Guards against an empty success: with no enters happening, zero allocation would prove
        // little. The counts include the warm-up.
        Assert.True(world.FindObjectsOfType<EnterCounter>().Sum(c => c.Count) > 120, "the triggers did keep entering");
    }
}
