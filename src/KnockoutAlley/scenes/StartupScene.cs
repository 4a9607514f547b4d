namespace KnockoutAlley.Scenes;

/// <summary>
/// The start-up scene, build index 0: it creates the persistent "PluginManager" object with the services
/// coordinator and the components it starts with; the coordinator then passes on to "BaseScene", or,
/// offline, straight to the game's first scene.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const string CoordinatorName = "PluginManager";

    /// <summary>The scene the game opens on once start-up has passed through "BaseScene".</summary>
    public const string FirstScene = MenuScene.Name;

    public static void Build(World world)
    {
        // "BaseScene"'s title card and the loading scene come next; paint their pictures meanwhile.
        Task.Run(LoadingPictures.All);
        var coordinator = world.CreateObject(CoordinatorName);
        var services = coordinator.AddComponent<PluginManager>();
        services.CommonDataURL = ServiceAddresses.CommonData(world);
        services.BaseDataURL = ServiceAddresses.BaseData(world);
        services.NextScene = FirstScene;
        GameDataHandler.Attach(coordinator);
        coordinator.AddComponent<ServerDataHandler>();
        coordinator.AddComponent<BridgeManager_Korvel>();
        coordinator.AddComponent<InternetHandler>();
        coordinator.AddComponent<TrackInstallsHandler>().TrackServer = ServiceAddresses.Tracking(world);
        AnalyticsInstall.AddTo(coordinator);
        coordinator.AddComponent<KorvelAdHandler_Korvel>();
        DeviceBridgeInstall.AddTo(world, coordinator);
        SocialAccounts.AddTo(world, coordinator);
        AdNetworksInstall.AddTo(world, coordinator);
        PlayGamesInstall.AddTo(world, coordinator);
    }
}
