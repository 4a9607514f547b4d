/*
 * Checks delayed calls and routines on a component by running the world tick by tick and comparing
 * the tick at which things happened. Sixty ticks make one second of game time, so 0.5 seconds is
 * 30 ticks. Each test ticks once before scheduling, which puts the starting point at tick 0.
 */
using System.Collections;

namespace KnockoutAlley.Tests.Timing;

public class SchedulerTests
{
    private sealed class Timed : Component
    {
        public readonly List<(string What, long Tick)> Log = new();
        /// <summary>
        /// TickCount has already been raised when callbacks run, so subtracting one gives the
        /// zero-based index of the current tick, or of the last one between ticks.
        /// </summary>
        private long Tick => World.Time.TickCount - 1;

        public void Ring() => Log.Add(("Ring", Tick));

        public IEnumerator Waits()
        {
            Log.Add(("begin", Tick));
            yield return null;
            Log.Add(("frame", Tick));
            yield return new WaitForSeconds(0.5f);
            Log.Add(("half", Tick));
            yield return new WaitUntil(() => Flag);
            Log.Add(("flag", Tick));
        }

        public bool Flag;
    }

    [Fact]
    public void A_delayed_call_comes_due_on_the_tick_its_game_time_is_reached_and_can_be_cancelled()
    {
        var world = new World();
        var timed = world.CreateObject("T").AddComponent<Timed>();
        world.Tick();
        timed.Invoke(nameof(Timed.Ring), 0.5f);
        timed.Invoke(nameof(Timed.Ring), 1f);
        for (int i = 0; i < 40; i++) world.Tick();
        Assert.Equal([("Ring", 30L)], timed.Log);
        Assert.True(timed.IsInvoking(nameof(Timed.Ring)));
        timed.CancelInvoke(nameof(Timed.Ring));
        // The second call was due at tick 60; these ticks run to 80, so a cancel that failed would
        // show as a second entry.
        for (int i = 0; i < 40; i++) world.Tick();
        Assert.Single(timed.Log);
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_and_routines_but_not_real_time()
    {
        var world = new World();
        var timed = world.CreateObject("T").AddComponent<Timed>();
        world.Tick();
        timed.Invoke(nameof(Timed.Ring), 0.1f);
        world.Time.TimeScale = 0f;
        for (int i = 0; i < 120; i++) world.Tick();
        Assert.Empty(timed.Log);
        Assert.Equal(2f, world.Time.RealTime, 3);
        world.Time.TimeScale = 1f;
        // The 0.1 second delay needs 6 ticks of moving game time; none of the 120 frozen ticks
        // counted towards it.
        for (int i = 0; i < 10; i++) world.Tick();
        Assert.Single(timed.Log);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_after_each_kind_of_wait()
    {
        var world = new World();
        var timed = world.CreateObject("T").AddComponent<Timed>();
        world.Tick();
        timed.StartRoutine(timed.Waits());
        for (int i = 0; i < 40; i++) world.Tick();
        timed.Flag = true;
        world.Tick();
        // StartRoutine logs "begin" without a tick. The null wait ends on tick 1, the half second
        // adds 30, and the flag set after tick 40 is seen on tick 41.
        Assert.Equal([("begin", 0L), ("frame", 1L), ("half", 31L), ("flag", 41L)], timed.Log);
    }

    [Fact]
    public void Disabling_the_owner_stops_its_routines()
    {
        var world = new World();
        var timed = world.CreateObject("T").AddComponent<Timed>();
        world.Tick();
        var routine = timed.StartRoutine(timed.Waits());
        timed.Enabled = false;
        Assert.True(routine.IsFinished);
        for (int i = 0; i < 5; i++) world.Tick();
        // The one entry is "begin", logged before the owner was disabled.
        Assert.Single(timed.Log);
    }
}
