namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Loads scenes from the scene list by name or build index. A load asked for during a tick happens at the
/// end of that tick; the old scene's objects are destroyed (except those kept across loads), the new
/// scene is built, and <see cref="SceneLoaded"/> is raised once its objects have woken.
/// </summary>
public sealed class SceneManager
{
    /// <summary>
    /// Preparation steps a background load runs at the end of a tick. Counted in steps, not measured in
    /// time, so a load takes the same ticks on every machine; one a tick lets a loading screen draw between.
    /// </summary>
    public const int PreparationStepsPerTick = 1;

    private readonly World _world;
    private readonly SceneList _list;
    private int? _pendingIndex;
    private SceneLoadOperation? _asyncLoad;

    internal SceneManager(World world, SceneList list)
    {
        _world = world;
        _list = list;
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        Active = new Scene("Untitled", -1) { IsLoaded = true };
    }

    public SceneList List => _list;
    public Scene Active { get; private set; }
    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised between the old scene's teardown and the new one's build, with the new scene's name.</summary>
    public event Action<string>? SceneLoading;
    public event Action<Scene>? SceneUnloaded;

    public bool LoadScene(string name) => LoadScene(ResolveName(name));

    public bool LoadScene(int buildIndex)
    {
        if (!IsValid(buildIndex)) return false;
        if (_world.IsTicking) _pendingIndex = buildIndex;
        else SwitchTo(buildIndex);
        return true;
    }

    /// <summary>
    /// Starts a background load: from the end of the next tick on, each tick's end runs the scene's next
    /// preparation steps; once they are done (and their last progress has been shown for a tick) and
    /// activation is allowed, the scene is built and switched in. A scene without steps comes on the next tick.
    /// Null (with a log line) when the scene is not in the list.
    /// </summary>
    public SceneLoadOperation? LoadSceneAsync(string name) => LoadSceneAsync(ResolveName(name));

    public SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (!IsValid(buildIndex)) return null;
        _asyncLoad = new SceneLoadOperation(_list.NameAt(buildIndex), buildIndex, _list.PreparationAt(buildIndex), _world.Time.TickCount);
        return _asyncLoad;
    }

    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Every root object: the active scene's first, then those kept across loads.</summary>
    public IEnumerable<SceneObject> AllRoots => Active.Roots.Concat(Persistent.Roots);

    private int ResolveName(string name)
    {
        int index = _list.IndexOf(name);
        if (index < 0) _world.Log.Error($"Scene '{name}' cannot be loaded: it is not in the scene list ({string.Join(", ", _list.Names)}).");
        return index;
    }

    private bool IsValid(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _list.Count) return true;
        if (buildIndex >= _list.Count) _world.Log.Error($"Scene index {buildIndex} cannot be loaded: the scene list has {_list.Count} scenes.");
        return false;
    }

    /// <summary>Called at the end of every tick: advances a background load and applies a pending switch.</summary>
    internal void EndOfTick()
    {
        if (_asyncLoad is { } load && load.StartTick < _world.Time.TickCount)
        {
            if (!load.Prepared) load.RunSteps(_world, PreparationStepsPerTick);
            // The tick after the last step shows its progress; the switch waits for the one after that.
            else if (load.ShowingPrepared) load.ShowingPrepared = false;
            else if (load.AllowSceneActivation)
            {
                _asyncLoad = null;
                _pendingIndex = null;
                SwitchTo(load.BuildIndex);
                load.Complete();
            }
        }
        if (_pendingIndex is int index)
        {
            _pendingIndex = null;
            SwitchTo(index);
        }
    }

    private void SwitchTo(int buildIndex)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) root.DestroyNow();
        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);
        SceneLoading?.Invoke(_list.NameAt(buildIndex));

        var scene = new Scene(_list.NameAt(buildIndex), buildIndex);
        Active = scene;
        _world.Log.Debug($"Loading scene '{scene.Name}' ({buildIndex}).");
        _world.Construct(() => _list.BuilderAt(buildIndex)(_world));
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
    }
}
