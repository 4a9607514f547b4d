/*
 * Pins down the order of the phases inside a single world tick. Witness takes part in most phases
 * and notes each in a shared journal, while the button, the tween, the victim and the scene loader
 * add their own entries. The first tick only delivers the pointer press; everything else is set up
 * afterwards so that it falls due in the second, whose journal is compared entry by entry.
 */
using System.Collections;
using System.Numerics;
using KnockoutAlley.Tests.Ui;

namespace KnockoutAlley.Tests.Core;

/// <summary>One tick runs its phases in the order World's summary gives, every phase seeing the new clock.</summary>
public class TickOrderTests
{
    private static readonly Vector2 OnButton = new(150, 150);

    /// <summary>Writes down every phase it takes part in, with the tick it saw.</summary>
    private sealed class Witness : Component
    {
        /// <summary>
        /// Has to be assigned before the first tick after creation, because Start already writes to
        /// it.
        /// </summary>
        public List<string> Journal = null!;
        public SceneObject? Victim;

        private void Note(string phase) => Journal.Add($"{phase} at tick {World.Time.TickCount}");

        protected override void Start()
        {
            Note("Start");
            // A delay of zero still goes through the delayed-call phase of the same tick, after
            // Update, and does not run inside Start.
            Invoke(nameof(Called), 0f);
        }

        protected override void Update() => Note("Update");
        public void Called() => Note("delayed call");
        public void Strike() => Note("animation event");
        protected internal override void OnTriggerEnter(Collider other) => Note("trigger enter");

        public IEnumerator Steps()
        {
            // The pause comes first so that the note is written when the world resumes the
            // routine, not when the test starts it.
            yield return null;
            Note("routine step");
        }

        protected override void LateUpdate()
        {
            Note("LateUpdate");
            // Both requests are made during LateUpdate but carried out later in the tick: the
            // tween's entry comes before the destruction, and the load comes last.
            World.Destroy(Victim);
            World.Scenes.LoadScene("Next");
        }
    }

    private sealed class Victim : Component
    {
        public List<string> Journal = null!;
        protected override void OnDestroy() => Journal.Add($"destruction at tick {World.Time.TickCount}");
    }

    [Fact]
    public void One_tick_runs_input_start_update_delays_routines_animation_contacts_late_update_tweens_destruction_and_loading_in_that_order()
    {
        var journal = new List<string>();
        var world = new World(new WorldOptions
        {
            Scenes = new SceneList()
                .Add("Ring", _ => { })
                .Add("Next", w => journal.Add($"scene load at tick {w.Time.TickCount}")),
        });
        world.Scenes.LoadScene("Ring");

        var button = UiFixture.MakeButton(world, "Bell", UiFixture.MakeCanvas(world).Transform, 100, 100, 100, 100);
        button.OnClick.AddListener(() => journal.Add($"input at tick {world.Time.TickCount}"));
        // A press comes in one tick and clicks on its release in the next: the tick under test.
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, OnButton));
        world.Tick();
        // Created after the first tick, so that Start falls into the second.
        var witness = world.CreateObject("Witness").AddComponent<Witness>();
        witness.Journal = journal;
        var victim = world.CreateObject("Victim").AddComponent<Victim>();
        victim.Journal = journal;
        witness.Victim = victim.SceneObject;
        // Sphere and box are both left at the default position, so they overlap and the contact is
        // found in the coming tick.
        witness.SceneObject.AddComponent<SphereCollider>().IsTrigger = true;
        world.CreateObject("Post").AddComponent<BoxCollider>().Size = Vector3.One;
        var controller = new AnimatorController();
        // At 0.01 s the event lies within the first tick of about 0.0167 s; the tween's duration
        // below is short for the same reason.
        controller.AddState("Swing", new AnimationClip("Swing", 1f).Event(0.01f, nameof(Witness.Strike)));
        witness.SceneObject.AddComponent<Animator>().Controller = controller;
        witness.StartRoutine(witness.Steps());
        world.Tweens.Value(0f, 1f, _ => { }, new TweenOptions { Duration = 0.01f, OnComplete = () => journal.Add($"tween at tick {world.Time.TickCount}") });
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, OnButton));

        world.Tick();

        string[] phases =
        [
            "input", "Start", "Update", "delayed call", "routine step", "animation event", "trigger enter", "LateUpdate",
            "tween", "destruction", "scene load",
        ];
        // Compares the full sequence, so a phase that is missing, repeated, out of order or still
        // on tick 1 fails the test.
        Assert.Equal(phases.Select(p => $"{p} at tick 2"), journal);
    }
}
