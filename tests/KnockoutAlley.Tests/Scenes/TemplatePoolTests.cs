/*
 * Follows objects from a Template through the world's pools: spawned, released, spawned again, or
 * made ahead by Prewarm. Counter records how often each lifecycle method ran, which tells a reused
 * object from a fresh one and shows what a waiting object has already been through. Start is
 * counted only after a world tick, so the tests tick before they read it.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Scenes;

public class TemplatePoolTests
{
    private sealed class Counter : Component
    {
        public int Awakes, Enables, Starts;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_released_object_is_handed_out_again_and_restarts_through_on_enable_only()
    {
        var world = new World();
        var template = new Template("Spark", root => root.AddComponent<Counter>());
        var first = world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // Lets Start run before the release; otherwise the final count could not show that reuse
        // skips it.
        world.Tick();

        world.Pools.Release(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, world.Pools.FreeCount(template));

        var second = world.Pools.Spawn(template, new Vector3(2, 0, 0), Quaternion.Identity);
        world.Tick();
        Assert.Same(first, second);
        Assert.Equal(new Vector3(2, 0, 0), second.Transform.Position);
        var counter = second.GetComponent<Counter>()!;
        // Enabled once per spawn, started only on the first. Code that must run at each reuse
        // therefore belongs in OnEnable.
        Assert.Equal((2, 1), (counter.Enables, counter.Starts));
    }

    [Fact]
    public void Releasing_an_object_no_pool_made_destroys_it_and_a_destroyed_one_is_never_handed_out()
    {
        var world = new World();
        var loose = world.CreateObject("Loose");
        world.Pools.Release(loose);
        Assert.True(loose.IsDestroyed);

        var template = new Template("Spark", _ => { });
        var made = world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity);
        world.Pools.Release(made);
        // Destroyed while it waits in the pool, so the next spawn has to pass over it and build
        // another.
        world.Destroy(made);
        Assert.NotSame(made, world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Prewarmed_objects_wait_switched_off_and_the_spawns_take_them_before_making_more()
    {
        var world = new World();
        int built = 0;
        var template = new Template("Spark", root =>
        {
            built++;
            root.AddComponent<Counter>();
        });
        world.Pools.Prewarm(template, 3);
        // A tick passes while the objects wait, to show that it neither enables nor starts them.
        world.Tick();
        Assert.Equal((3, 3), (built, world.Pools.FreeCount(template)));
        // Awake while waiting, so that a first spawn in play does no more than a later one.
        var waiting = world.AllObjects().Where(o => o.GetComponent<Counter>() != null).ToList();
        Assert.All(waiting, w => Assert.Equal((1, 0, 0), (w.GetComponent<Counter>()!.Awakes, w.GetComponent<Counter>()!.Enables, w.GetComponent<Counter>()!.Starts)));

        // ToList makes the spawns happen here; a lazy query would put them off until after the
        // tick.
        var spawned = Enumerable.Range(0, 3).Select(_ => world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity)).ToList();
        world.Tick();
        // All three are in use now, yet nothing more is built: the number asked for covers objects
        // already handed out, not just free ones.
        world.Pools.Prewarm(template, 3);

        Assert.Equal((3, 0), (built, world.Pools.FreeCount(template)));
        // Made ahead and switched off, each is enabled and starts on its first use, not while it waited.
        Assert.All(spawned, s => Assert.Equal((1, 1, 1), (s.GetComponent<Counter>()!.Awakes, s.GetComponent<Counter>()!.Enables, s.GetComponent<Counter>()!.Starts)));
        world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // With none free, the fourth spawn runs the template's build step once more.
        Assert.Equal(4, built);
    }
}
