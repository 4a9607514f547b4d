/*
 * Builds a small world for animator tests: a chain of joints, an animator on the chain's root and
 * a recorder for the events that clips raise. A test hands in a controller, advances the world
 * with Tick, then reads the animator, the joints, the recorded events or the logged warnings.
 * Swing and Hold make clips for the spine joint that the constructor creates.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Animation;

/// <summary>A world with a small figure (Fighter/Hips/Spine/ArmL) carrying an animator and an event recorder.</summary>
internal sealed class AnimationRig
{
    /// <summary>
    /// Paths start below the object that carries the animator, so Fighter is left out; they must
    /// match the object names used in the constructor.
    /// </summary>
    public const string Spine = "Hips/Spine";
    public const string Arm = "Hips/Spine/ArmL";

    public AnimationRig(AnimatorController controller, bool stopOnFault = true)
    {
        World = new World(new WorldOptions { StopOnFault = stopOnFault });
        // Attached before anything is created, so that warnings raised during the set-up are
        // caught too.
        World.Log.AddSink(Log);
        Root = World.CreateObject("Fighter");
        var hips = World.CreateObject("Hips", Root.Transform);
        SpineJoint = World.CreateObject("Spine", hips.Transform).Transform;
        ArmJoint = World.CreateObject("ArmL", SpineJoint).Transform;
        Recorder = Root.AddComponent<EventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public World World { get; }
    public MemoryLogSink Log { get; } = new();
    public SceneObject Root { get; }
    public Transform SpineJoint { get; }
    public Transform ArmJoint { get; }
    public EventRecorder Recorder { get; }
    public Animator Animator { get; }

    public void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    public IEnumerable<string> Warnings => Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>A one-second clip that swings the spine's yaw from 0 to the given angle.</summary>
    public static AnimationClip Swing(string name, float yawDegrees, bool loop = false, float length = 1f)
        => new AnimationClip(name, length, loop).Rotate(Spine, 0f, 0, 0, 0).Rotate(Spine, length, 0, yawDegrees, 0);

    /// <summary>A clip that holds the spine at one yaw throughout.</summary>
    public static AnimationClip Hold(string name, float yawDegrees, bool loop = true, float length = 1f)
        => new AnimationClip(name, length, loop).Rotate(Spine, 0f, 0, yawDegrees, 0);

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation, and the clamp because a
    /// dot product rounded above 1 would turn Acos into NaN. For no turn against a 60° yaw the dot
    /// is 0.866, Acos gives 30° and doubling gives 60.
    /// </summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
        => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * GameMath.Rad2Deg;
}

/// <summary>Writes down every animation event it hears, with the tick it arrived in.</summary>
internal sealed class EventRecorder : Component
{
    public List<(string Name, long Tick, object? Argument)> Heard { get; } = new();

    public IEnumerable<string> Names => Heard.Select(h => h.Name);

    /// <summary>
    /// Clip events name their method as text, so renaming one of these cuts it off from the clips
    /// that use it.
    /// </summary>
    private void Footstep() => Heard.Add(("Footstep", World.Time.TickCount, null));
    private void Strike(string side) => Heard.Add(("Strike", World.Time.TickCount, side));
    private void Begin() => Heard.Add(("Begin", World.Time.TickCount, null));
    private void End() => Heard.Add(("End", World.Time.TickCount, null));
    private void Fail() => throw new InvalidOperationException("glove came off");
}
