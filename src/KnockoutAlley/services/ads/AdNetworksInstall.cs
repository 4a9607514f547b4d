namespace KnockoutAlley.Services.Ads;

/// <summary>Puts the six ad networks' adapters on the coordinator's persistent object, with the screen that shows their advertisements.</summary>
public static class AdNetworksInstall
{
    public static void AddTo(World world, SceneObject coordinator)
    {
        if (AdScreens.Instance == null) AdScreensBuilder.Build(world);
        coordinator.AddComponent<UnityAdsHandler_Korvel>();
        coordinator.AddComponent<AdmobHandler_Korvel>();
        coordinator.AddComponent<VungleAdHandler_Korvel>();
        coordinator.AddComponent<IronSourceHandler>();
        coordinator.AddComponent<FacebookAdsHandler>();
        coordinator.AddComponent<AppLovinAdsHandler>();
    }
}
