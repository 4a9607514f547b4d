using KnockoutAlley.Tests.Game.Hud;

namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>Where the fight meets the mediation: leaving a paused fight for the menu shows a full-screen advertisement.</summary>
[Collection(GameCollection.Name)]
public class AdMomentsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_a_paused_fight_for_the_menu_shows_the_loaded_advertisement_after_the_completed_levels_delay(bool paused, int shows)
    {
        var fight = new HudFixture();
        var coordinator = fight.World.CreateObject(StartupScene.CoordinatorName);
        fight.World.Scenes.DontDestroyOnLoad(coordinator);
        var services = coordinator.AddComponent<PluginManager>();
        coordinator.AddComponent<ServerDataHandler>().BaseData = new BaseData
        {
            InterstitialAdsShowingType = ADSHOWINGTYPE.NORMAL,
            InterstitialAds = [ADS.VUNGLE],
            AdsDelay = new AdsDelay { LevelCompletedDelay = 1f, LevelFailedDelay = 3f },
        };
        fight.World.Tick();
        services.isInternetAvailable = true;
        var vungle = new ScriptedNetwork(ADS.VUNGLE, null!);
        AdNetworks.Register(ADS.VUNGLE, vungle);
        services.LoadedAd = ADS.VUNGLE;

        if (paused) fight.Buttons.OnPauseClick();
        Assert.Equal(paused, fight.Hud.pauseUi!.ActiveInHierarchy);
        fight.Buttons.OnMenuClick();
        // The fixture has no loading scene; the menu's place is taken by another scene, as the loading scene would.
        fight.World.Scenes.LoadScene(HudFixture.OtherScene);
        fight.World.Time.TimeScale = 1f;
        fight.Run(0.9f);
        Assert.Equal(0, vungle.Shows);
        fight.Run(0.3f);

        Assert.Equal((shows, paused ? ADS.NONE : ADS.VUNGLE), (vungle.Shows, services.LoadedAd));
    }
}
