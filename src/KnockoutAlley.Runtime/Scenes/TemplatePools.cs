using System.Numerics;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Reuses objects made from a template: a released object is switched off and handed out again by the
/// next spawn of the same template, so short-lived effects cost no allocation once warm. A reused object
/// goes through OnDisable and OnEnable again (Start only ever runs once), so pooled components reset
/// themselves in OnEnable.
/// </summary>
public sealed class TemplatePools
{
    private readonly World _world;
    private readonly Dictionary<Template, Pool> _pools = new();
    private readonly List<Component> _waking = new();

    internal TemplatePools(World world) => _world = world;

    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = new Pool();
        while (pool.Free.Count > 0)
        {
            var reused = pool.Free.Pop();
            if (reused.IsDestroyed || reused.DestroyRequested) continue;
            reused.Transform.Position = position;
            reused.Transform.Rotation = rotation;
            reused.SetActive(true);
            return reused;
        }
        var made = _world.Instantiate(template, position, rotation);
        made.AddComponent<PooledObject>().Template = template;
        // Room for every object of the template now, so releasing one never grows the stack.
        pool.Free.EnsureCapacity(++pool.Made);
        return made;
    }

    /// <summary>
    /// Makes objects of a template ahead of need, switched off in the pool but awake, until it holds at
    /// least <paramref name="count"/>: a scene's effects are then ready before play, and the first spark of
    /// a fight costs no more than the hundredth.
    /// </summary>
    public void Prewarm(Template template, int count)
    {
        if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = new Pool();
        while (pool.Made < count)
        {
            // Built switched off, so nothing of it wakes (a sound, a tween) before its first use.
            var made = _world.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent: null, active: false);
            made.AddComponent<PooledObject>().Template = template;
            made.GetComponentsInChildren(_waking, includeInactive: true);
            foreach (var component in _waking) component.WakeAhead();
            _waking.Clear();
            pool.Free.EnsureCapacity(++pool.Made);
            pool.Free.Push(made);
        }
    }

    /// <summary>Puts an object back for reuse; one that did not come from a pool is destroyed.</summary>
    public void Release(SceneObject obj)
    {
        var pooled = obj.GetComponent<PooledObject>();
        if (pooled?.Template == null || !_pools.TryGetValue(pooled.Template, out var pool))
        {
            _world.Destroy(obj);
            return;
        }
        if (!obj.ActiveSelf) return;
        obj.SetActive(false);
        pool.Free.Push(obj);
    }

    public int FreeCount(Template template) => _pools.TryGetValue(template, out var pool) ? pool.Free.Count : 0;

    private sealed class Pool
    {
        public readonly Stack<SceneObject> Free = new();
        public int Made;
    }
}

/// <summary>Marks an object as made by a pool, and from which template.</summary>
internal sealed class PooledObject : Component
{
    public Template? Template;
}
