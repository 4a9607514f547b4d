namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// A preparation step that runs a scene's builder once on a world of its own and drops it before anything
/// in it wakes: no Awake, OnEnable or Start runs, so nothing registers itself or touches the running game,
/// and the running world's random draws are untouched. What the builder makes once per process (painted
/// pictures, synthesised sounds, compiled code) stays behind, and the real build finds it ready.
/// </summary>
public static class SceneRehearsal
{
    public static Action<World> Of(Action<World> build) => world =>
    {
        var options = world.Options;
        var stage = new World(new WorldOptions
        {
            Scenes = world.Scenes.List,
            // Silent: the real build reports whatever the builder has to say.
            Log = new Log(),
            AssetsFolder = options.AssetsFolder,
            ProductName = options.ProductName,
            Version = options.Version,
            PackageId = options.PackageId,
            SystemLanguage = options.SystemLanguage,
            NetworkReachability = NetworkReachability.NotReachable,
        });
        stage.Construct(() =>
        {
            build(stage);
            foreach (var root in stage.Scenes.AllRoots.ToArray()) root.DestroyNow();
        });
    };
}
