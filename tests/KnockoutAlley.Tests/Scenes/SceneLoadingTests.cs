/*
 * Checks how a world changes scenes: at once with LoadScene, over several ticks with
 * LoadSceneAsync, and not at all for an unknown name. A scene is a builder function in a
 * SceneList, optionally with preparation steps that a background load runs one per tick before the
 * builder. Tests advance the ticks by hand and read the load's progress, the active scene and the
 * objects found. Some steps and builders also note when or in which world they ran, so the
 * schedule itself can be compared.
 */
using System.Collections;

namespace KnockoutAlley.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Returns a world already in "First", the scene at index 0. A sink, if given, is attached
    /// before that load and would record its errors too.
    /// </summary>
    private static World MakeWorld(MemoryLogSink? sink = null)
    {
        var log = new Log();
        if (sink != null) log.AddSink(sink);
        var scenes = new SceneList()
            .Add("First", w => w.CreateObject("FirstThing"))
            .Add("Second", w => w.CreateObject("SecondThing"));
        var world = new World(new WorldOptions { Scenes = scenes, Log = log });
        world.Scenes.LoadScene(0);
        return world;
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var world = MakeWorld();
        var keeper = world.CreateObject("Keeper");
        world.Scenes.DontDestroyOnLoad(keeper);
        var loaded = new List<string>();
        // Subscribed after MakeWorld has loaded "First", so the list holds the load of "Second"
        // alone.
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        Assert.True(world.Scenes.LoadScene("Second"));
        // No tick is needed: outside a tick, LoadScene has swapped the objects by the time it
        // returns.
        Assert.Null(world.Find("FirstThing"));
        Assert.NotNull(world.Find("SecondThing"));
        Assert.Same(keeper, world.Find("Keeper"));
        Assert.Equal(["Second"], loaded);
        Assert.Equal(1, world.Scenes.Active.BuildIndex);
    }

    /// <summary>A list whose "Prepared" scene has that many steps; each step and the build note the tick they ran in.</summary>
    private static (World World, List<string> Work) PreparingWorld(int steps)
    {
        var work = new List<string>();
        // The steps write to the same list that is returned, so the caller sees entries added
        // later. With 0 steps the array is empty.
        var prepare = Enumerable.Range(1, steps).Select(i => (Action<World>)(w => work.Add($"step {i} at {w.Time.TickCount}"))).ToArray();
        var scenes = new SceneList()
            .Add("First", w => w.CreateObject("FirstThing"))
            .Add("Prepared", w => { work.Add($"build at {w.Time.TickCount}"); w.CreateObject("PreparedThing"); }, prepare);
        var world = new World(new WorldOptions { Scenes = scenes });
        world.Scenes.LoadScene(0);
        // Uses up one tick, so the caller's first tick is number 2; the tick numbers expected by
        // the schedule test rest on this.
        world.Tick();
        return (world, work);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_background_load_runs_one_step_a_tick_then_builds_and_its_progress_rises_to_one(int steps)
    {
        var (world, work) = PreparingWorld(steps);
        var load = world.Scenes.LoadSceneAsync("Prepared")!;
        var progress = new List<float> { load.Progress };

        // The limit of 20 readings, the first of them taken before any tick, ends the loop after
        // 19 ticks if the load never completes.
        while (!load.IsDone && progress.Count < 20)
        {
            world.Tick();
            progress.Add(load.Progress);
        }

        // Asked for before tick 2: the steps run at the ends of ticks 2, 3, …; the tick after the last one
        // shows its progress, and the build follows; a scene without steps is built at once.
        int buildTick = steps == 0 ? 2 : steps + 3;
        // With 4 steps, the steps run at ticks 2, 3, 4 and 5 and the build at tick 7.
        var expected = Enumerable.Range(1, steps).Select(i => $"step {i} at {i + 1}").Append($"build at {buildTick}");
        Assert.Equal(expected, work);
        // The build counts as one more share of the work. With 4 steps the readings are 0, 0.2,
        // 0.4, 0.6, 0.8, then 0.8 again for the tick between the last step and the build, and
        // finally 1.
        var rising = Enumerable.Range(0, steps + 1).Select(i => i / (steps + 1f));
        Assert.Equal(steps == 0 ? [0f, 1f] : rising.Append(steps / (steps + 1f)).Append(1f), progress);
        Assert.Equal("Prepared", world.Scenes.Active.Name);
        Assert.NotNull(world.Find("PreparedThing"));
        Assert.Null(world.Find("FirstThing"));
    }

    [Fact]
    public void A_prepared_load_waits_for_activation_and_a_routine_waiting_on_it_resumes_in_the_new_scene()
    {
        var (world, work) = PreparingWorld(2);
        var keeper = world.CreateObject("Keeper");
        // The keeper hosts the waiting routine, so it must survive the scene change; on an
        // ordinary object of "First" the routine would be lost with its host.
        world.Scenes.DontDestroyOnLoad(keeper);
        var load = world.Scenes.LoadSceneAsync("Prepared")!;
        // Set before the first tick, so the load can run its steps but must stop short of the
        // build.
        load.AllowSceneActivation = false;
        string? resumedIn = null;
        keeper.AddComponent<RoutineHost>().StartRoutine(Wait());
        IEnumerator Wait()
        {
            yield return load;
            resumedIn = world.Scenes.Active.Name;
        }

        for (int i = 0; i < 10; i++) world.Tick();
        // Two of three shares are done, which gives 2/3, and the load stays there however many
        // ticks pass. The two entries in work are the steps; a third would mean that the builder
        // had run.
        Assert.Equal((2 / 3f, false, "First", null), (load.Progress, load.IsDone, world.Scenes.Active.Name, resumedIn));
        Assert.Equal(2, work.Count);

        load.AllowSceneActivation = true;
        world.Tick();
        world.Tick();
        Assert.Equal((1f, true, "Prepared"), (load.Progress, load.IsDone, resumedIn));
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_load_still_completes()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var scenes = new SceneList()
            .Add("First", w => { })
            .Add("Second", w => w.CreateObject("SecondThing"), _ => throw new InvalidOperationException("no paint"));
        var world = new World(new WorldOptions { Scenes = scenes, Log = log });
        var load = world.Scenes.LoadSceneAsync("Second")!;

        // Three ticks are what a load with one step takes: the step, the tick that shows its
        // progress, and the build. The failed step counts as done and does not lengthen the
        // schedule.
        for (int i = 0; i < 3; i++) world.Tick();

        Assert.True(load.IsDone);
        Assert.NotNull(world.Find("SecondThing"));
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Preparation step 1 of 1 for scene 'Second'") && l.Message.Contains("no paint"));
    }

    [Fact]
    public void A_rehearsal_of_a_builder_wakes_nothing_adds_nothing_and_leaves_the_random_draws_alone()
    {
        // The list is static and shared by all WakeRecorder instances, so it is emptied before
        // use.
        var woken = WakeRecorder.Woken;
        woken.Clear();
        var drawnBy = new List<World>();
        void Build(World w)
        {
            drawnBy.Add(w);
            w.Random.Range(0, 100);
            var thing = w.CreateObject("Thing");
            thing.AddComponent<WakeRecorder>();
            w.Scenes.DontDestroyOnLoad(w.CreateObject("Kept"));
        }
        // Build serves twice: SceneRehearsal.Of wraps it as the preparation step, and the scene
        // itself uses it as its builder. drawnBy records which world each run was given.
        var scenes = new SceneList().Add("First", _ => { }).Add("Rehearsed", Build, SceneRehearsal.Of(Build));
        var world = new World(new WorldOptions { Scenes = scenes, Seed = 8 });
        // Has the same seed and is not drawn from before the comparison, so its next number is the
        // one that the real world must still give after the rehearsal.
        var untouched = new World(new WorldOptions { Seed = 8 });
        var load = world.Scenes.LoadSceneAsync("Rehearsed")!;

        world.Tick();
        world.Tick();
        // One of two shares is done, so progress is 0.5, and Build has run once, in the rehearsal.
        Assert.Equal((0.5f, 1), (load.Progress, drawnBy.Count));
        Assert.NotSame(world, drawnBy[0]);
        Assert.Empty(woken);
        Assert.Null(world.Find("Thing"));
        Assert.Null(world.Find("Kept"));
        Assert.Equal(untouched.Random.NextUInt(), world.Random.NextUInt());

        world.Tick();
        world.Tick();
        Assert.Same(world, drawnBy[1]);
        // These entries come from the real build alone, since the list was still empty after the
        // rehearsal.
        Assert.Equal(["Awake", "OnEnable"], woken);
        Assert.NotNull(world.Find("Thing"));
    }

    /// <summary>Notes waking where a builder cannot reach in first: only the rehearsal test uses it.</summary>
    private sealed class WakeRecorder : Component
    {
        public static readonly List<string> Woken = [];
        protected override void Awake() => Woken.Add("Awake");
        protected override void OnEnable() => Woken.Add("OnEnable");
    }

    /// <summary>
    /// Adds nothing of its own; it is there because a routine is started on a component.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_game_stays_where_it_is()
    {
        var sink = new MemoryLogSink();
        var world = MakeWorld(sink);
        // An unknown name does not throw: LoadScene returns false and LoadSceneAsync returns null,
        // so a caller must check the result before using it.
        Assert.False(world.Scenes.LoadScene("Menu"));
        Assert.Null(world.Scenes.LoadSceneAsync("Loading"));
        world.Tick();
        Assert.Equal("First", world.Scenes.Active.Name);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Menu'"));
    }
}
