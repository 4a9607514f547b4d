using KnockoutAlley.Runtime.Rollback;

namespace KnockoutAlley.Tests.Input;

public sealed class HeldInputTests
{
    /// <summary>
    /// A key pressed while ticks are played again after a rollback belongs to the next tick played for
    /// real: neither the held ticks nor the restore of a saved tick may swallow it.
    /// </summary>
    [Fact]
    public void A_key_queued_while_input_is_held_or_a_tick_restored_reaches_the_next_real_tick()
    {
        var world = new World();
        var snapshots = new WorldSnapshots(world, 4);
        world.Tick();
        snapshots.Save(1);
        world.Input.EnqueueKey(Key.D, true);

        snapshots.Restore(1);
        world.Input.Held = true;
        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            world.Tick();
            seen.Add(world.Input.GetKeyDown(Key.D) || world.Input.GetKey(Key.D));
        }
        world.Input.Held = false;
        world.Tick();

        Assert.Equal([false, false, false], seen);
        Assert.True(world.Input.GetKeyDown(Key.D));
    }
}
