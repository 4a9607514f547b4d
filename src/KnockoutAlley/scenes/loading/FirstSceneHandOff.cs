namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// "BaseScene"'s hand-off: loads the coordinator's first scene, or the menu when "BaseScene" was entered
/// without a coordinator (from the command line). The load runs in the background, so the title card
/// stays drawn while the first scene prepares instead of the window standing still on a blank frame.
/// </summary>
public sealed class FirstSceneHandOff : Component
{
    protected override void Start()
    {
        if (GooglePlayGamesHandler.Instance is { } games) games.MergeCloudThen(LoadFirstScene);
        else LoadFirstScene();
    }

    private void LoadFirstScene()
    {
        var next = PluginManager.Instance?.NextScene is { Length: > 0 } named ? LoginHandler.SceneBefore(World, named) : StartupScene.FirstScene;
        if (World.Scenes.LoadSceneAsync(next) == null) World.Scenes.LoadSceneAsync(StartupScene.FirstScene);
    }
}
