using System.Collections;
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// A piece of behaviour on a scene object.
///
/// Lifecycle, in the order a component sees it:
///   Awake      once, when its object is first active in the hierarchy (after the scene or template that
///              made it has been fully built, so fields set by the builder are in place);
///   OnEnable   each time it becomes live (object active and component enabled);
///   Start      once, at the start of the first tick in which it is live, before its first Update;
///   Update     once per tick while live; LateUpdate after every Update, animation and contact of the tick;
///   OnTriggerEnter when one of its object's colliders starts to overlap another (see PhysicsWorld);
///   OnDisable  each time it stops being live; routines it started are stopped then;
///   OnDestroy  once, when it is removed at the end of the tick in which it was destroyed (only if it woke).
/// Application pause, resume and quit reach every live component through OnApplicationPause and
/// OnApplicationQuit.
///
/// The order of one world tick is kept in <see cref="World.Tick"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _awoken;
    private bool _live;
    private LifecycleHooks _hooks = null!;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    /// <summary>The object it is attached to, or null before it is.</summary>
    internal SceneObject? Owner => _sceneObject;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _live;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; private set; }
    internal bool DestroyRequested { get; set; }
    /// <summary>One of its callbacks threw: it is switched off and the runtime calls it by name no more.</summary>
    internal bool Faulted { get; set; }
    internal LifecycleHooks Hooks => _hooks;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    internal void RunStart()
    {
        if (Started || !_live) return;
        Started = true;
        Start();
    }

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        _hooks = LifecycleHooks.For(GetType());
        MessageDispatch.Prepare(GetType());
        owner.World.Reserve(this);
    }

    /// <summary>
    /// Runs Awake before the object is first switched on: a pooled object made ahead of play is then
    /// ready, and its first spawn costs no more than a later one.
    /// </summary>
    internal void WakeAhead()
    {
        if (_awoken || IsDestroyed) return;
        _awoken = true;
        Awake();
    }

    /// <summary>Brings the lifecycle in line with the object's activation and this component's switch.</summary>
    internal void RefreshLive()
    {
        var world = World;
        if (world.IsConstructing) { world.DeferActivation(this); return; }
        if (IsDestroyed) return;

        if (!_awoken && SceneObject.ActiveInHierarchy)
        {
            _awoken = true;
            Awake();
        }
        bool shouldBeLive = _awoken && _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;
        if (shouldBeLive == _live) return;
        _live = shouldBeLive;
        if (_live)
        {
            world.Register(this);
            OnEnable();
            if (!Started) world.QueueStart(this);
        }
        else
        {
            world.Unregister(this);
            world.Scheduler.StopRoutinesOf(this);
            OnDisable();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_live)
        {
            _live = false;
            World.Unregister(this);
            World.Scheduler.StopRoutinesOf(this);
            OnDisable();
        }
        IsDestroyed = true;
        World.Forget(this);
        World.Scheduler.CancelInvokesOf(this);
        if (_awoken) OnDestroy();
    }

    // Delayed calls by name, in scaled game time.
    public void Invoke(string methodName, float delaySeconds) => World.Scheduler.Invoke(this, methodName, delaySeconds);
    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => World.Scheduler.CancelInvokesOf(this);
    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);

    // Resumable routines, stopped when this component stops being live.
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);
    public void StopRoutine(Routine? routine) => World.Scheduler.StopRoutine(routine);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public void SendMessage(string methodName, object? argument = null,
        [CallerMemberName] string callerMember = "", [CallerFilePath] string callerFile = "")
        => SceneObject.SendMessage(methodName, argument, callerMember, callerFile);

    public override string ToString() => $"{SceneObject.Name} ({GetType().Name})";
}
