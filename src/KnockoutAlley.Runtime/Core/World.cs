using System.Numerics;

namespace KnockoutAlley.Runtime.Core;

/// <summary>
/// One running game: the clock, scheduler, input, physics, tweens, UI, audio, storage and scenes, and every
/// object in them. Nothing in the runtime is global, so a test can build a world, tick it and drop it.
///
/// One tick, in order:
///   1. the clock advances (game time by 1/60 s × time scale);
///   2. input: raw pointer and key events become touches, and the UI event system handles them;
///   3. Start of components that became live since the last tick;
///   4. Update of every live component that has one;
///   5. delayed calls and routine steps that are due;
///   6. animation: clips advance and their events fire;
///   7. contacts: rigid bodies move, then trigger volumes that began to overlap report OnTriggerEnter;
///   8. LateUpdate;
///   9. tweens;
///  10. objects destroyed during the tick (or whose delayed destruction is due) are removed;
///  11. a scene load asked for during the tick is carried out;
///  12. the stored preferences changed during the tick are committed, in one durable write.
/// </summary>
public sealed class World
{
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _tickSnapshot = new();
    // Components that exist with an update and a late update, live or not (see Reserve).
    private int _withUpdate, _withLateUpdate;
    // Sized for a busy fight from the start (see the scheduler's lists), so play does not grow them.
    private const int ReadyEntries = 64;
    private readonly List<Component> _pendingStart = new(ReadyEntries);
    private readonly List<Component> _startSnapshot = new(ReadyEntries);
    private readonly List<Component> _deferredActivation = new();
    private readonly List<SceneObject> _destroyQueue = new(ReadyEntries);
    private readonly List<Component> _componentDestroyQueue = new();
    // What one pass of the destruction loop works through, kept so a destroy allocates nothing.
    private readonly List<SceneObject> _destroyBatch = new();
    private readonly List<Component> _componentDestroyBatch = new();

    // Scratch for destroying a hierarchy without allocating (see SceneObject.DestroyNow).
    internal List<Transform> DestroyedChildren { get; } = new(64);
    internal List<Component> DestroyedComponents { get; } = new(64);
    private readonly List<(SceneObject Target, double Due)> _delayedDestroys = new(ReadyEntries);
    private readonly HashSet<(object Caller, string Detail, string Name)> _reportedMisses = new();
    private int _constructionDepth;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Log = options.Log ?? new Log();
        Time = new Clock();
        Random = new GameRandom(options.Seed);
        Scheduler = new Scheduler(Time, Log);
        Scenes = new SceneManager(this, options.Scenes ?? new SceneList());
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Tweens = new TweenEngine(this);
        Audio = new AudioSystem(this, options.AudioOutput ?? new SilentAudioOutput());
        Platform = new PlatformServices(this, options);
        Pools = new TemplatePools(this);
    }

    public WorldOptions Options { get; }
    public Log Log { get; }
    public Clock Time { get; }
    public GameRandom Random { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public TweenEngine Tweens { get; }
    public AudioSystem Audio { get; }
    public RenderSettings Rendering { get; } = new();
    /// <summary>Reuse of short-lived objects such as impact effects.</summary>
    public TemplatePools Pools { get; }
    /// <summary>Storage, web, device facts and the outside world.</summary>
    public PlatformServices Platform { get; }

    public bool IsTicking { get; private set; }

    /// <summary>
    /// Set around ticks played again after a rollback: what they did outside the world (sounds started,
    /// log lines, analytics events, stored files written) already happened the first time, so it is held back.
    /// </summary>
    public bool IsResimulating
    {
        get => _resimulating;
        set
        {
            _resimulating = value;
            Log.HoldBackThisThread(value);
        }
    }

    // Whoever replays the ticks owns this switch; restoring a saved tick must not flip it.
    [NotRolledBack] private bool _resimulating;
    public bool QuitRequested { get; private set; }
    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>Runs one fixed 1/60 s tick (see the order above).</summary>
    public void Tick()
    {
        IsTicking = true;
        try
        {
            Time.BeginTick();
            Input.BeginTick();
            Ui.ProcessInput();
            RunStarts();
            RunUpdates(_updates, late: false);
            Scheduler.RunDue();
            Animation.Advance(Time.DeltaTime);
            Physics.DetectContacts();
            RunUpdates(_lateUpdates, late: true);
            Tweens.Step();
            ApplyDestruction();
        }
        finally
        {
            IsTicking = false;
        }
        Scenes.EndOfTick();
        // Held back while resimulating: the changes stay waiting and go out with the next played tick.
        if (!IsResimulating) Platform.Prefs.Commit();
        TickEnded?.Invoke();
    }

    /// <summary>Raised once a tick is over, scene switches and the stored preferences' commit included.</summary>
    [field: NotRolledBack]
    public event Action? TickEnded;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.SceneObject.Scene ?? Scenes.Active);
        if (parent == null) obj.Scene.AddRoot(obj);
        else obj.Transform.SetParentSilently(parent);
        obj.RefreshHierarchy();
        return obj;
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Instantiate(template, position, rotation, parent, active: true);

    /// <param name="active">false to build the object switched off: its components wake when it is first switched on</param>
    internal SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool active)
    {
        SceneObject root = null!;
        Construct(() =>
        {
            root = CreateObject(template.Name, parent);
            if (!active) root.SetActive(false);
            template.BuildInto(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        });
        return root;
    }

    /// <summary>Marks an object (and its children) for removal at the end of the tick, or after a delay.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, Time.TimePrecise + delaySeconds));
            return;
        }
        if (obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        if (IsTicking) _destroyQueue.Add(obj);
        else obj.DestroyNow();
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyRequested) return;
        component.DestroyRequested = true;
        if (IsTicking) _componentDestroyQueue.Add(component);
        else DestroyComponentNow(component);
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in Scenes.AllRoots)
        {
            if (root.Name == name && root.ActiveInHierarchy) return root;
            var found = FindActive(root.Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var obj in AllObjects())
            if (obj.ActiveInHierarchy && obj.GetComponent<T>() is T found) return found;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var obj in AllObjects())
            if (obj.ActiveInHierarchy) obj.GetComponents(results);
        return results;
    }

    /// <summary>Every object in the active scene and among those kept across loads, parents before children.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in Scenes.AllRoots.ToArray())
            foreach (var obj in Walk(root)) yield return obj;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
            foreach (var inner in Walk(child.SceneObject)) yield return inner;
    }

    private static SceneObject? FindActive(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy) continue;
            if (child.SceneObject.Name == name) return child.SceneObject;
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var component in LiveComponents()) component.OnApplicationPause(paused);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every live component that the application is closing.</summary>
    public void NotifyQuit()
    {
        foreach (var component in LiveComponents()) component.OnApplicationQuit();
    }

    private List<Component> LiveComponents()
    {
        var live = new List<Component>();
        foreach (var obj in AllObjects())
            foreach (var c in obj.Components)
                if (c.IsActiveAndEnabled) live.Add(c);
        return live;
    }

    /// <summary>
    /// A callback of the component threw: logs it with the object's path and the component and switches the
    /// component off; then, in a world that stops on faults, throws <see cref="ComponentFaultException"/>.
    /// </summary>
    internal void Fault(Component component, string callback, Exception error)
    {
        var where = $"{callback} of {component.GetType().Name} on '{component.SceneObject.Path}'";
        Log.Error($"{where} failed; the component is switched off: {error}");
        component.Faulted = true;
        Scheduler.CancelInvokesOf(component);
        try
        {
            component.Enabled = false;
        }
        catch (Exception e) when (e is not ComponentFaultException)
        {
            Log.Error($"Switching off {component.GetType().Name} on '{component.SceneObject.Path}' failed too: {e}");
        }
        if (Options.StopOnFault) throw new ComponentFaultException($"{where} failed: {error.Message}", error);
    }

    /// <summary>
    /// Whether a call by name that found no receiver is the first of its caller and name; only the first is
    /// reported (<see cref="ReportMissingReceiver"/>), so a miss in every tick logs one line.
    /// </summary>
    /// <param name="caller">what made the call: a clip, a calling source file, a component type</param>
    /// <param name="detail">more of the caller where it needs it (the calling method), else empty</param>
    internal bool FirstMiss(object caller, string detail, string name) => _reportedMisses.Add((caller, detail, name));

    /// <summary>Logs a call by name that found no receiver; a world that stops on faults then stops.</summary>
    internal void ReportMissingReceiver(string line)
    {
        Log.Error(line);
        if (Options.StopOnFault) throw new ComponentFaultException(line);
    }

    /// <summary>
    /// Runs a builder with waking held back, then wakes everything it made in creation order, so a builder
    /// can set fields after AddComponent before Awake and OnEnable see them.
    /// </summary>
    internal void Construct(Action build)
    {
        _constructionDepth++;
        try { build(); }
        finally { _constructionDepth--; }
        if (_constructionDepth > 0) return;
        while (_deferredActivation.Count > 0)
        {
            var batch = _deferredActivation.ToArray();
            _deferredActivation.Clear();
            foreach (var component in batch) component.RefreshLive();
        }
    }

    internal void DeferActivation(Component component)
    {
        if (!_deferredActivation.Contains(component)) _deferredActivation.Add(component);
    }

    /// <summary>
    /// Room in the live lists for a component that now exists, so that its going live later, in the
    /// middle of play, never grows a list: the lists are sized for every component there is.
    /// </summary>
    internal void Reserve(Component component)
    {
        if (component.Hooks.HasUpdate) _updates.EnsureCapacity(++_withUpdate);
        if (component.Hooks.HasLateUpdate) _lateUpdates.EnsureCapacity(++_withLateUpdate);
        _tickSnapshot.EnsureCapacity(Math.Max(_withUpdate, _withLateUpdate));
        if (component is Collider collider) Physics.Reserve(collider);
    }

    /// <summary>A destroyed component no longer needs its room.</summary>
    internal void Forget(Component component)
    {
        if (component.Hooks.HasUpdate) _withUpdate--;
        if (component.Hooks.HasLateUpdate) _withLateUpdate--;
        if (component is Collider collider) Physics.Forget(collider);
    }

    internal void Register(Component component)
    {
        if (component.Hooks.HasUpdate) _updates.Add(component);
        if (component.Hooks.HasLateUpdate) _lateUpdates.Add(component);
    }

    internal void Unregister(Component component)
    {
        if (component.Hooks.HasUpdate) _updates.Remove(component);
        if (component.Hooks.HasLateUpdate) _lateUpdates.Remove(component);
    }

    internal void QueueStart(Component component) => _pendingStart.Add(component);

    private void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startSnapshot.Clear();
            _startSnapshot.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var component in _startSnapshot)
            {
                try { component.RunStart(); }
                catch (Exception e) when (e is not ComponentFaultException) { Fault(component, "Start", e); }
            }
        }
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        _tickSnapshot.Clear();
        _tickSnapshot.AddRange(list);
        foreach (var component in _tickSnapshot)
        {
            // A component that became live during this tick waits for its Start on the next one.
            if (!component.IsActiveAndEnabled || !component.Started) continue;
            try
            {
                if (late) component.RunLateUpdate();
                else component.RunUpdate();
            }
            catch (Exception e) when (e is not ComponentFaultException)
            {
                Fault(component, late ? "LateUpdate" : "Update", e);
            }
        }
    }

    private void ApplyDestruction()
    {
        double now = Time.TimePrecise + Scheduler.Epsilon;
        for (int i = 0; i < _delayedDestroys.Count; i++)
        {
            if (_delayedDestroys[i].Due > now) continue;
            var target = _delayedDestroys[i].Target;
            _delayedDestroys.RemoveAt(i--);
            if (!target.IsDestroyed && !target.DestroyRequested)
            {
                target.DestroyRequested = true;
                _destroyQueue.Add(target);
            }
        }
        // Destroying can destroy more (OnDestroy of one object may remove another); loop until quiet.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            _componentDestroyBatch.Clear();
            _componentDestroyBatch.AddRange(_componentDestroyQueue);
            _componentDestroyQueue.Clear();
            foreach (var component in _componentDestroyBatch) DestroyComponentNow(component);
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch) if (!obj.IsDestroyed) obj.DestroyNow();
        }
    }

    private static void DestroyComponentNow(Component component)
    {
        component.DestroyNow();
        component.SceneObject.RemoveComponent(component);
    }
}
