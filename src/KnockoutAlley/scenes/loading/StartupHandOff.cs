namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// Ends start-up by loading "BaseScene". It rides on the coordinator's object; the network probe, the
/// configuration and the first advertisement will come before it once the services exist.
/// </summary>
public sealed class StartupHandOff : Component
{
    protected override void Start()
    {
        World.Scenes.LoadScene(BaseScene.Name);
    }
}
