/*
 * Supplies the scene that the collider tests build on: a world, helpers that create colliders, and
 * a recorder on every object they make. A tick of the world raises trigger enters, the recorders
 * write them to one shared journal, and the scene hands back what was written. The order of the
 * entries is the order in which receivers were told, which some tests compare exactly.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

/// <summary>Hears trigger enters and writes them to a shared journal as "receiver&lt;-other".</summary>
public sealed class EnterRecorder : Component
{
    public List<string> Journal { get; set; } = new();
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        // The entry is written before the callback runs, so it is kept whatever the callback does
        // to the scene.
        Journal.Add($"{Name}<-{other.Name}");
        OnEnter?.Invoke(other);
    }
}

/// <summary>A world with helpers to drop colliders into it.</summary>
public sealed class PhysicsScene
{
    public World World { get; } = new();
    public List<string> Journal { get; } = new();

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        Listen(obj);
        return sphere;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 eulerDegrees = default, bool trigger = false,
        Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerDegrees;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        Listen(obj);
        return box;
    }

    /// <summary>
    /// Replaces the recorder's own list with the scene's. Objects made without Sphere or Box need
    /// this call before their enters show up in Tick.
    /// </summary>
    public EnterRecorder Listen(SceneObject obj)
    {
        var recorder = obj.AddComponent<EnterRecorder>();
        recorder.Journal = Journal;
        return recorder;
    }

    /// <summary>Ticks and returns the enters reported during those ticks.</summary>
    public List<string> Tick(int ticks = 1)
    {
        // Clearing first limits the result to these ticks; enters from earlier ones are lost.
        Journal.Clear();
        for (int i = 0; i < ticks; i++) World.Tick();
        // A copy, because the next call clears the journal and would empty a list the test still
        // holds.
        return new List<string>(Journal);
    }
}
