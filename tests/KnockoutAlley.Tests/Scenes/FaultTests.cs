/*
 * Tests build a Rig, a world with an in-memory log whose StopOnFault setting selects windowed or
 * headless behaviour, add something that goes wrong under "Ring", and tick. For component faults,
 * the place named in the test data ends up in FailIn or Kind, which selects what fails. The
 * outcome is read from the logged errors, from the ComponentFaultException that leaves Tick, and
 * from a bystander's update count, which shows whether the world went on running.
 */
using System.Collections;
using System.Numerics;
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Scenes;

/// <summary>
/// Faults never pass in silence: a callback that throws, wherever it runs, and a call by name that finds
/// no receiver are logged with where they happened; the window plays on, a headless world stops.
/// </summary>
public class FaultTests
{
    public const string Jammed = "jammed";

    private sealed class Rig
    {
        public readonly MemoryLogSink Lines = new();
        public readonly World World;
        public readonly SceneObject Ring;
        public readonly Counter Bystander;

        /// <summary>
        /// The sink is attached before the world is made, so an error during set-up would be
        /// counted as well.
        /// </summary>
        public Rig(bool stopOnFault)
        {
            var log = new Log();
            log.AddSink(Lines);
            World = new World(new WorldOptions { Log = log, StopOnFault = stopOnFault });
            Ring = World.CreateObject("Ring");
            // Stands outside "Ring" and counts one update per tick, so its count equals the ticks
            // run as long as a fault elsewhere does not disturb it.
            Bystander = World.CreateObject("Bystander").AddComponent<Counter>();
        }

        /// <summary>
        /// Filters the log anew on each read, so it shows the errors logged up to that moment.
        /// </summary>
        public IEnumerable<string> Errors => Lines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

        public void Tick(int ticks)
        {
            for (int i = 0; i < ticks; i++) World.Tick();
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>Throws from the one callback it is told to.</summary>
    private sealed class Faulty : Component
    {
        /// <summary>
        /// An empty value means that nothing fails. It is set after AddComponent returns, which is
        /// early enough because the callbacks that read it run during ticks.
        /// </summary>
        public string FailIn = "";

        private void Fail(string place)
        {
            if (FailIn == place) throw new InvalidOperationException(Jammed);
        }

        protected override void Start()
        {
            // Fails here for "Start" alone. The other two places just get set up: the delayed call
            // and the routine throw later, outside Start, and must be reported under their own
            // names.
            Fail("Start");
            if (FailIn == "delayed call") Invoke(nameof(Jam), 0.1f);
            if (FailIn == "routine") StartRoutine(JamLater());
        }

        protected override void Update() => Fail("Update");
        protected override void LateUpdate() => Fail("LateUpdate");
        protected internal override void OnTriggerEnter(Collider other) => Fail("trigger");

        /// <summary>
        /// Reached by name from the delayed call and the animation event, and directly from
        /// JamLater.
        /// </summary>
        public void Jam() => throw new InvalidOperationException(Jammed);

        private IEnumerator JamLater()
        {
            // Puts the throw after a resume, so the fault arises while the world is running the
            // routine and not on its first step.
            yield return null;
            Jam();
        }
    }

    /// <summary>Sets up the fault: a faulty component on "Ring/Faulty" and whatever its place needs.</summary>
    private static Faulty Arrange(Rig rig, string place)
    {
        var obj = rig.World.CreateObject("Faulty", rig.Ring.Transform);
        var faulty = obj.AddComponent<Faulty>();
        faulty.FailIn = place;
        if (place == "animation event")
        {
            var controller = new AnimatorController();
            // The event comes 0.1 s into the clip, within the 30 ticks that the tests run. The
            // clip's name "Swing" is part of the expected log line.
            controller.AddState("Swing", new AnimationClip("Swing", 1f).Event(0.1f, nameof(Faulty.Jam)));
            obj.AddComponent<Animator>().Controller = controller;
        }
        if (place == "trigger")
        {
            // Neither object is moved from its default position, so the sphere and the box overlap
            // from the start and the trigger fires without any motion.
            obj.AddComponent<SphereCollider>().IsTrigger = true;
            rig.World.CreateObject("Post").AddComponent<BoxCollider>().Size = Vector3.One;
        }
        return faulty;
    }

    [Theory]
    [InlineData("Start", "Start")]
    [InlineData("Update", "Update")]
    [InlineData("LateUpdate", "LateUpdate")]
    [InlineData("delayed call", "Delayed call 'Jam'")]
    [InlineData("routine", "A routine")]
    [InlineData("animation event", "Event 'Jam' of clip 'Swing'")]
    [InlineData("trigger", "OnTriggerEnter")]
    public void A_callback_that_throws_is_logged_where_it_ran_and_switched_off_while_the_window_plays_on(string place, string callback)
    {
        var rig = new Rig(stopOnFault: false);
        var faulty = Arrange(rig, place);

        rig.Tick(30);

        // Being switched off is what keeps this to one error: a component failing in Update would
        // otherwise throw again in each of the 30 ticks.
        var error = Assert.Single(rig.Errors);
        Assert.StartsWith($"{callback} of Faulty on 'Ring/Faulty' failed; the component is switched off: System.InvalidOperationException: {Jammed}", error);
        Assert.False(faulty.Enabled);
        // One update for each tick: the fault cost the bystander nothing, not even in the tick
        // where it happened.
        Assert.Equal(30, rig.Bystander.Updates);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("delayed call")]
    [InlineData("routine")]
    [InlineData("animation event")]
    [InlineData("trigger")]
    public void A_callback_that_throws_stops_a_world_that_stops_on_faults(string place)
    {
        var rig = new Rig(stopOnFault: true);
        var faulty = Arrange(rig, place);

        var fault = Assert.Throws<ComponentFaultException>(() => rig.Tick(30));

        // The exception's message has just the inner message after "failed: ", whereas the log
        // line also gives the exception type and says that the component is switched off.
        Assert.Contains("of Faulty on 'Ring/Faulty' failed: " + Jammed, fault.Message);
        Assert.IsType<InvalidOperationException>(fault.InnerException);
        // Stopping the world does not skip the usual handling: the component is still switched off
        // and the error is still logged once.
        Assert.False(faulty.Enabled);
        Assert.Single(rig.Errors);
    }

    /// <summary>Makes one by-name call that nothing takes, in every tick.</summary>
    private sealed class Caller : Component
    {
        public string Kind = "";

        protected override void Start()
        {
            if (Kind == "routine yield") StartRoutine(WaitOnAWord());
        }

        /// <summary>
        /// Repeats the failing call in each tick, so a single logged line shows that repeats are
        /// held back.
        /// </summary>
        protected override void Update()
        {
            if (Kind == "message") SceneObject.SendMessage("Bow");
            if (Kind == "delayed call") Invoke("Bow", 0f);
        }

        private IEnumerator WaitOnAWord()
        {
            while (true) yield return "Bow";
        }
    }

    /// <summary>
    /// The message case names the sender as FaultTests.Update, although the Update that sends it
    /// belongs to the nested Caller.
    /// </summary>
    [Theory]
    [InlineData("message", "FaultTests.Update sent 'Bow' to 'Ring/Caller', and no component there has a method to take it.")]
    [InlineData("delayed call", "Invoke('Bow') of Caller on 'Ring/Caller' came due, and Caller has no method to take it.")]
    [InlineData("animation event", "Clip 'Bow' on 'Ring/Caller' fired the event 'Bow', and no component there has a method to take it.")]
    [InlineData("routine yield", "A routine of Caller on 'Ring/Caller' yielded a String, which a routine cannot wait on; yield null, a wait, a routine or an IRoutineWait.")]
    public void A_call_by_name_that_nothing_takes_is_an_error_naming_the_caller_and_the_name_once(string kind, string line)
    {
        // Inside this test, this local function hides the class's Arrange(Rig, string); it takes
        // kind from the enclosing method.
        void Arrange(Rig rig)
        {
            var caller = rig.World.CreateObject("Caller", rig.Ring.Transform);
            caller.AddComponent<Caller>().Kind = kind;
            if (kind != "animation event") return;
            var controller = new AnimatorController();
            // A looping clip of 0.1 s fires its event several times within 30 ticks, so this case
            // also tests that the error appears once.
            controller.AddState("Bow", new AnimationClip("Bow", 0.1f, loop: true).Event(0.05f, "Bow"));
            caller.AddComponent<Animator>().Controller = controller;
        }
        var window = new Rig(stopOnFault: false);
        Arrange(window);
        var headless = new Rig(stopOnFault: true);
        Arrange(headless);

        window.Tick(30);
        var fault = Assert.Throws<ComponentFaultException>(() => headless.Tick(30));

        Assert.Equal([line], window.Errors);
        // A call that nobody takes does not interrupt the windowed world: the bystander gets its
        // update in each tick.
        Assert.Equal(30, window.Bystander.Updates);
        Assert.Equal([line], headless.Errors);
        Assert.Equal(line, fault.Message);
    }

    [Theory]
    [InlineData("button listener")]
    [InlineData("tween completion")]
    public void A_fault_inside_a_listener_or_a_tween_still_stops_a_world_that_stops_on_faults(string where)
    {
        var rig = new Rig(stopOnFault: true);
        var caller = rig.World.CreateObject("Caller", rig.Ring.Transform);
        // Runs inside the world's own input or tween handling, so the exception has to pass
        // through that code and leave Tick rather than be swallowed on the way.
        void CallNobody() => caller.SendMessage("Bow");
        if (where == "button listener")
        {
            var button = UiFixture.MakeButton(rig.World, "Bell", UiFixture.MakeCanvas(rig.World).Transform, 100, 100, 100, 100);
            button.OnClick.AddListener(CallNobody);
            // Down and up at the same point make one click. Both are merely queued here and take
            // effect during a tick, which is why the fault comes out of Tick.
            rig.World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, new Vector2(150, 150)));
            rig.World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, new Vector2(150, 150)));
        }
        else
        {
            // The value callback does nothing; what matters is OnComplete, which falls due after
            // 0.05 s, within the 30 ticks.
            rig.World.Tweens.Value(0f, 1f, _ => { }, new TweenOptions { Duration = 0.05f, OnComplete = CallNobody });
        }

        var fault = Assert.Throws<ComponentFaultException>(() => rig.Tick(30));

        Assert.Contains("sent 'Bow' to 'Ring/Caller'", fault.Message);
    }
}
