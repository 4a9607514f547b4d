/*
 * Measures the bytes the current thread allocates while methods are called by name. The first test
 * warms a world up and then repeats a round of messages, a delayed call and a tick that plays clip
 * events; the second measures the very first messages to a type just attached. Each also checks
 * Heard, so that calls which never arrived cannot pass as free ones.
 */
namespace KnockoutAlley.Tests.Scenes;

public class CallByNameCostTests
{
    private sealed class Listener : Component
    {
        public int Heard;
        public void Hear() => Heard++;
        public void Hear(int value) => Heard += value;
        public void Tap() => Heard++;
    }

    [Fact]
    public void Messages_delayed_calls_and_clip_events_allocate_nothing_once_warm()
    {
        var world = new World();
        var obj = world.CreateObject("Target");
        var listener = obj.AddComponent<Listener>();
        var controller = new AnimatorController();
        // The two events call different overloads of Hear: the one without an argument adds 1, the
        // other adds 2.
        controller.AddState("Loop", new AnimationClip("Loop", 0.05f, loop: true).Event(0.01f, nameof(Listener.Hear)).Event(0.02f, nameof(Listener.Hear), 2));
        obj.AddComponent<Animator>().Controller = controller;
        // Boxed once, as a clip keeps its event's argument.
        object three = 3;
        void Round()
        {
            obj.SendMessage(nameof(Listener.Hear));
            obj.SendMessage(nameof(Listener.Hear), three);
            listener.Invoke(nameof(Listener.Tap), 0f);
            world.Tick();
        }
        // Work done only on first use falls into these rounds, ahead of the first reading.
        for (int i = 0; i < 120; i++) Round();

        int heardBefore = listener.Heard;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round adds 1 + 3 + 1 = 5 through the messages and the delayed call, 3000 in all;
        // going above that takes clip events too.
        Assert.True(listener.Heard - heardBefore > 600 * 5, $"heard {listener.Heard - heardBefore}");
    }

    // Attached in one test only, so no other test has looked its names up first.
    private sealed class FreshListener : Component
    {
        public int Heard;
        public void Hear() => Heard++;
        public void Hear(string word) => Heard += word.Length;
        // Nothing a call by name passes can reach these; attaching must still be fine.
        public void Count(ReadOnlySpan<char> text) => Heard += text.Length;
        public void Bump(ref int value) => value++;
    }

    [Fact]
    public void A_type_is_ready_for_calls_by_name_once_attached_so_the_first_call_allocates_nothing()
    {
        var world = new World();
        var obj = world.CreateObject("Target");
        // Attaching comes before the first reading, so whatever it prepares is not counted.
        var listener = obj.AddComponent<FreshListener>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        obj.SendMessage(nameof(FreshListener.Hear));
        obj.SendMessage(nameof(FreshListener.Hear), "four");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1 from the plain overload and 4 from the length of "four", so both overloads were
        // reached.
        Assert.Equal(5, listener.Heard);
    }
}
