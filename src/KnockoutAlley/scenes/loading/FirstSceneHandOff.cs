namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// "BaseScene"'s hand-off: loads the coordinator's first scene, or the menu when "BaseScene" was entered
/// without a coordinator (from the command line).
/// </summary>
public sealed class FirstSceneHandOff : Component
{
    protected override void Start()
    {
        World.Scenes.LoadScene(PluginManager.Instance?.NextScene is { Length: > 0 } next ? next : StartupScene.FirstScene);
    }
}
