using System.Numerics;
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// An object in a scene: a name, a tag, an activation switch, a transform and the components that give it
/// behaviour. Create them through <see cref="World.CreateObject"/> or <see cref="World.Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has been removed from the world at the end of a tick.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Slash-separated names from the root, as the state snapshot lists it.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        component.RefreshLive();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds the components to a list the caller keeps, so a repeated search allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        => CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        // By index: a foreach over the read-only list would allocate an enumerator at every level.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the named method on every component of this object that has one. A message that no component
    /// takes is a fault: it is logged once for its calling method and name (see <see cref="World"/>).
    /// </summary>
    public void SendMessage(string methodName, object? argument = null,
        [CallerMemberName] string callerMember = "", [CallerFilePath] string callerFile = "")
    {
        if (!Deliver(methodName, argument)) ReportUnheard(methodName, callerMember, callerFile);
    }

    /// <summary>Like <see cref="SendMessage"/>, for this object and every active descendant; one of them must take it.</summary>
    public void BroadcastMessage(string methodName, object? argument = null,
        [CallerMemberName] string callerMember = "", [CallerFilePath] string callerFile = "")
    {
        if (!ActiveInHierarchy) return;
        if (!DeliverToTree(methodName, argument)) ReportUnheard(methodName, callerMember, callerFile);
    }

    /// <summary>
    /// Calls the method on every component that takes it; true when one did. For an animation event (a clip
    /// named) each receiver's fault is its own (see <see cref="World.Fault"/>); otherwise it goes to the caller.
    /// </summary>
    internal bool Deliver(string methodName, object? argument, string? clipName = null)
    {
        bool heard = false;
        // By index, without a copy (animation events send messages every few ticks); a receiver that adds
        // components only extends the loop.
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.IsDestroyed) continue;
            if (component.Faulted)
            {
                heard |= MessageDispatch.HasReceiver(component.GetType(), methodName, argument);
                continue;
            }
            try
            {
                if (MessageDispatch.Call(component, methodName, argument)) heard = true;
            }
            catch (Exception e) when (clipName != null && e is not ComponentFaultException)
            {
                heard = true;
                World.Fault(component, $"Event '{methodName}' of clip '{clipName}'", e);
            }
        }
        return heard;
    }

    private bool DeliverToTree(string methodName, object? argument)
    {
        bool heard = Deliver(methodName, argument);
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.DeliverToTree(methodName, argument)) heard = true;
        return heard;
    }

    private void ReportUnheard(string methodName, string callerMember, string callerFile)
    {
        if (!World.FirstMiss(callerFile, callerMember, methodName)) return;
        var caller = callerFile.Length == 0 ? "an unnamed caller" : $"{System.IO.Path.GetFileNameWithoutExtension(callerFile)}.{callerMember}";
        World.ReportMissingReceiver($"{caller} sent '{methodName}' to '{Path}', and no component there has a method to take it.");
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent == null) Scene.AddRoot(this);
        else
        {
            Scene.RemoveRoot(this);
            MoveToScene(parent.SceneObject.Scene);
        }
        RefreshHierarchy();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void RefreshHierarchy()
    {
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        ActiveInHierarchy = _activeSelf && parentActive && !IsDestroyed;
        // By index rather than over copies: fighters switch their fist and foot volumes on every move.
        for (int i = 0; i < _components.Count; i++) _components[i].RefreshLive();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.RefreshHierarchy();
    }

    internal void DestroyNow()
    {
        // Children leave the list as they go and OnDestroy may add components, so both are walked over
        // copies: in the world's scratch lists, each level of the walk in its own range at the end, so a
        // knock-out that takes a whole figure allocates nothing.
        var childCopies = World.DestroyedChildren;
        int firstChild = childCopies.Count;
        childCopies.AddRange(Transform.Children);
        int lastChild = childCopies.Count;
        for (int i = firstChild; i < lastChild; i++) childCopies[i].SceneObject.DestroyNow();
        childCopies.RemoveRange(firstChild, childCopies.Count - firstChild);

        IsDestroyed = true;
        ActiveInHierarchy = false;
        var componentCopies = World.DestroyedComponents;
        int firstComponent = componentCopies.Count;
        componentCopies.AddRange(_components);
        int lastComponent = componentCopies.Count;
        for (int i = firstComponent; i < lastComponent; i++) componentCopies[i].DestroyNow();
        componentCopies.RemoveRange(firstComponent, componentCopies.Count - firstComponent);

        Transform.SetParentSilently(null);
        Scene.RemoveRoot(this);
    }

    public override string ToString() => Path;
}
