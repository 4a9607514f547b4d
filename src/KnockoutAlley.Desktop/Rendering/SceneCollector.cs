namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Gathers what a frame draws: live mesh renderers, directional lights and the main camera. Walks the
/// scene graph into reused lists so a frame allocates nothing.
/// </summary>
internal sealed class SceneCollector
{
    private Camera? _firstCamera;

    public List<MeshRenderer> Renderers { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();
    public List<WorldText> Labels { get; } = new();

    /// <summary>The first live camera tagged "MainCamera", else the first live camera (as <see cref="Camera.Main"/>).</summary>
    public Camera? Camera { get; private set; }

    public void Collect(World world)
    {
        Renderers.Clear();
        Lights.Clear();
        Labels.Clear();
        Camera = null;
        _firstCamera = null;
        VisitRoots(world.Scenes.Active.Roots);
        VisitRoots(world.Scenes.Persistent.Roots);
        Camera ??= _firstCamera;
    }

    private void VisitRoots(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case MeshRenderer renderer: Renderers.Add(renderer); break;
                case DirectionalLight light: Lights.Add(light); break;
                case WorldText label: Labels.Add(label); break;
                case Camera camera:
                    if (Camera == null && camera.Tag == Camera.MainCameraTag) Camera = camera;
                    _firstCamera ??= camera;
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject);
    }
}
