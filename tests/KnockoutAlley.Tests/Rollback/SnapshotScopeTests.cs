/*
 * Saves a small world, changes it and restores it, to find where the copied state ends. Holder
 * carries one example of each kind of state, some inside the simulation and some marked outside
 * it, along with a routine that writes its progress into Steps. The two handle components differ
 * only in the marking on their type, which decides whether a save goes through or throws.
 */
using System.Collections;

namespace KnockoutAlley.Tests.Rollback;

/// <summary>
/// What a restore puts back and what it leaves alone: every field, collection and running routine of the
/// world, but never a service or a field marked as outside the simulation; and a type it cannot copy
/// whole is refused at the first save, by name.
/// </summary>
public sealed class SnapshotScopeTests
{
    [NotRolledBack]
    private sealed class Link
    {
        public int Sent;
    }

    private sealed class Holder : Component
    {
        public int Counter;
        public int Steps;
        [NotRolledBack] public int Received;
        public Link Service = new();
        public List<string> Names = ["jab"];
        public Dictionary<string, int> Scores = new() { ["jab"] = 1 };
        public int[] Combo = [1, 2, 3];

        protected override void Start() => StartRoutine(Count());

        private IEnumerator Count()
        {
            // The counter lives in the running routine, not in Holder, so it goes back only if the
            // routine's own state is restored.
            for (int i = 0; ; i++)
            {
                Steps = i;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_restore_puts_back_fields_collections_and_routines_and_leaves_services_and_marked_fields()
    {
        var world = new World();
        var holder = world.CreateObject("Holder").AddComponent<Holder>();
        for (int i = 0; i < 4; i++) world.Tick();
        var snapshots = new WorldSnapshots(world, 2);
        snapshots.Save(4);
        int stepsAtSave = holder.Steps;

        for (int i = 0; i < 5; i++) world.Tick();
        holder.Counter = 9;
        holder.Received = 7;
        holder.Service.Sent = 5;
        holder.Names.Add("hook");
        holder.Scores["hook"] = 2;
        // One key is added and another removed, so the restore has to drop an entry as well as
        // bring one back.
        holder.Scores.Remove("jab");
        holder.Combo[1] = 40;
        snapshots.Restore(4);

        Assert.Equal((0, stepsAtSave), (holder.Counter, holder.Steps));
        Assert.Equal(["jab"], holder.Names);
        Assert.Equal(new Dictionary<string, int> { ["jab"] = 1 }, holder.Scores);
        Assert.Equal([1, 2, 3], holder.Combo);
        // Both values were set after the save and stay: Received is marked on the field, Sent
        // through the type that holds it.
        Assert.Equal((7, 5), (holder.Received, holder.Service.Sent));
        world.Tick();
        world.Tick();
        // Steps is overwritten from the routine's counter on each tick. With the field alone
        // restored, the counter would run on from five ticks later and give stepsAtSave + 7.
        Assert.Equal(stepsAtSave + 2, holder.Steps);
    }

    private sealed class NativeHandle : Component
    {
        public nint Handle = 1;
    }

    [NotRolledBack]
    private sealed class MarkedNativeHandle : Component
    {
        public nint Handle = 1;
    }

    [Fact]
    public void A_native_pointer_in_the_state_is_refused_at_the_first_save_unless_its_type_is_marked_outside()
    {
        var world = new World();
        world.CreateObject("Marked").AddComponent<MarkedNativeHandle>();
        var snapshots = new WorldSnapshots(world, 1);
        // The marked component holds the same kind of pointer, yet this save passes.
        snapshots.Save(0);

        world.CreateObject("Unmarked").AddComponent<NativeHandle>();
        var refusal = Assert.Throws<NotSupportedException>(() => snapshots.Save(1));

        Assert.Contains(typeof(NativeHandle).FullName!, refusal.Message);
        Assert.Contains("'Handle' holds a native pointer", refusal.Message);
        // A refused save must not count as held, or a later restore could bring back a partly
        // copied state.
        Assert.False(snapshots.Has(1));
    }
}
