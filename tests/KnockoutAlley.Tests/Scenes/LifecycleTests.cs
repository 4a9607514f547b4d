
/*
 * Checks the order of a component's lifecycle callbacks and the moment at which creation,
 * activation and destruction take effect. Small nested components record what reaches them, while
 * each test drives its own world by hand and compares the record. On an active object, a plain
 * AddComponent wakes the component at once, but Start and the updates wait for a tick; an
 * undelayed Destroy acts at once outside a tick and at the tick's end inside one.
 */
namespace KnockoutAlley.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public int Setting;
        /// <summary>
        /// Starts at -1 so that a component that never woke can be told from one that woke and saw
        /// the default Setting of 0.
        /// </summary>
        public int SettingSeenAtAwake = -1;

        protected override void Awake() { Calls.Add("Awake"); SettingSeenAtAwake = Setting; }
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_component_wakes_starts_before_its_first_update_and_is_destroyed_at_the_end_of_the_tick()
    {
        var world = new World();
        var obj = world.CreateObject("Box");
        var recorder = obj.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        world.Tick();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Calls);

        // Cleared so that the comparison below covers just the calls that Destroy causes.
        recorder.Calls.Clear();
        world.Destroy(obj);
        Assert.True(obj.IsDestroyed, "outside a tick destruction is immediate");
        Assert.Equal(["OnDisable", "OnDestroy"], recorder.Calls);
    }

    [Fact]
    public void A_template_or_scene_builder_sets_fields_before_the_component_wakes()
    {
        var world = new World();
        // While the template's builder runs, waking is held back, so Setting is 7 before Awake
        // reads it. With a plain AddComponent, Awake would already have run and seen 0.
        var template = new Template("Thing", root => root.AddComponent<Recorder>().Setting = 7);
        var made = world.Instantiate(template);
        Assert.Equal(7, made.GetComponent<Recorder>()!.SettingSeenAtAwake);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_an_inactive_object_wakes_only_when_activated()
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent.Transform);
        var recorder = child.AddComponent<Recorder>();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("OnDisable", recorder.Calls[^1]);
        world.Tick();
        Assert.DoesNotContain("Update", recorder.Calls);

        var sleeper = world.CreateObject("Sleeper");
        sleeper.SetActive(false);
        // On an inactive object AddComponent calls nothing; both Awake and OnEnable wait until the
        // object is activated.
        var late = sleeper.AddComponent<Recorder>();
        Assert.Empty(late.Calls);
        sleeper.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], late.Calls);
    }

    [Fact]
    public void Destroying_during_a_tick_takes_effect_at_its_end_and_a_delayed_destroy_waits_in_game_time()
    {
        var world = new World();
        var victim = world.CreateObject("Victim");
        var killer = world.CreateObject("Killer").AddComponent<DestroyOnUpdate>();
        killer.Victim = victim;
        world.Tick();
        Assert.True(victim.IsDestroyed);
        // The flag was taken inside Update just after Destroy, so the victim outlived the call and
        // was gone by the time Tick returned.
        Assert.True(killer.VictimWasAliveDuringTick);

        var later = world.CreateObject("Later");
        world.Destroy(later, 0.5f);
        // The counts fit a tick of about 1/60 s: 29 ticks make about 0.48 s, short of the 0.5 s
        // delay. Two more ticks bring it safely past, so rounding at exactly 30 does not matter.
        for (int i = 0; i < 29; i++) world.Tick();
        Assert.False(later.IsDestroyed);
        world.Tick();
        world.Tick();
        Assert.True(later.IsDestroyed);
    }

    private sealed class DestroyOnUpdate : Component
    {
        public SceneObject? Victim;
        public bool VictimWasAliveDuringTick;

        /// <summary>
        /// Runs again in later ticks and then overwrites the flag with false, so a test must read
        /// the flag after the first tick.
        /// </summary>
        protected override void Update()
        {
            world().Destroy(Victim);
            VictimWasAliveDuringTick = Victim is { IsDestroyed: false };
        }

        private World world() => World;
    }

    [Fact]
    public void A_message_calls_the_named_method_on_every_component_that_has_it()
    {
        var world = new World();
        var obj = world.CreateObject("Target");
        var a = obj.AddComponent<Listener>();
        var b = obj.AddComponent<Listener>();
        obj.SendMessage("Hear");
        obj.SendMessage("Hear", 5);
        // The argument selects the overload: the bare message reaches Hear() and adds 0, the one
        // carrying 5 reaches Hear(int) and adds 5.
        Assert.Equal([0, 5], a.Heard);
        Assert.Equal([0, 5], b.Heard);
    }

    private sealed class Listener : Component
    {
        public readonly List<int> Heard = new();
        public void Hear() => Heard.Add(0);
        public void Hear(int value) => Heard.Add(value);
    }
}
