/*
 * Follows a rewarded video from the network's report to its payment, for the placements that give
 * coins, nothing, a second chance or a tattoo step. The first tests report from another thread and
 * tick the world, since the payment waits for the main thread. The last two call the main-thread
 * handler directly, on a fight or a menu that is already set up. What gets paid depends on the
 * RewardPlacement set on the services beforehand.
 */
using KnockoutAlley.Tests.Game.Ads;
using KnockoutAlley.Tests.Game.Hud;
using KnockoutAlley.Tests.Game.Menu;

namespace KnockoutAlley.Tests.Game.Rewards;

/// <summary>What a rewarded video pays once its network reports it, and that every end asks for the next video.</summary>
[Collection(GameCollection.Name)]
public class RewardPaymentTests
{
    /// <summary>
    /// Unity is the one network configured for rewarded videos and the one made available, so a
    /// request for the next video can only go there.
    /// </summary>
    private static MediationWorld Online() => new(new BaseData { RewardedAdsShowingType = ADSHOWINGTYPE.NORMAL, RewardVideoAds = [ADS.UNITY] }, ADS.UNITY);

    /// <summary>The network's report arrives on a thread of its own, as a real SDK's does.</summary>
    private static void ReportFromAnotherThread(Action report)
    {
        var thread = new Thread(() => report());
        thread.Start();
        // Joining means the report has fully returned before the test looks, so an unchanged
        // balance afterwards shows deferral and not a slow thread.
        thread.Join();
    }

    /// <summary>
    /// Only the Coins placement raises the total here, from 1120 to 1620; None and Unlock leave it
    /// alone, yet still ask for the next video.
    /// </summary>
    [Theory]
    [InlineData(RewardType_Korvel.Coins, 1620, "500 Coins added successfully")]
    [InlineData(RewardType_Korvel.None, 1120, null)]
    [InlineData(RewardType_Korvel.Unlock, 1120, null)]
    public void A_finished_video_pays_its_placement_on_the_main_thread_and_asks_for_the_next(RewardType_Korvel placement, int coins, string? toast)
    {
        var ads = Online();
        StaticVariables.totalScore = 1120;
        ads.Services.RewardPlacement = placement;

        ReportFromAnotherThread(ads.Services.OnRewardedVideoFinished);
        // Until the next tick the report may change neither the total nor the requests, because
        // game state belongs to the main thread.
        Assert.Equal(1120, StaticVariables.totalScore);
        Assert.Empty(ads.Asked);
        ads.World.Tick();

        Assert.Equal(coins, StaticVariables.totalScore);
        // The starting 1120 was put in the static field and never stored, so a video that pays no
        // coins leaves the preference absent and it reads as 0.
        Assert.Equal(coins == 1120 ? 0 : coins, ads.World.Platform.Prefs.GetInt("totalScore"));
        Assert.Equal(toast is null ? [] : [toast], ads.Log.Messages.Where(m => m.EndsWith(BridgeManager_Korvel.CoinsToastSuffix, StringComparison.Ordinal)));
        Assert.Contains("On Rewarded Video Finished:::" + placement, ads.Log.Messages);
        // Outside the menu the tattoo counter is left alone.
        Assert.False(ads.World.Platform.Prefs.HasKey(MyGamePrefs.videocount));
        Assert.Equal([(ADS.UNITY, "rewarded", 0)], ads.Asked);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_asks_for_the_next()
    {
        var ads = Online();
        StaticVariables.totalScore = 300;
        ads.Services.RewardPlacement = RewardType_Korvel.Coins;

        ReportFromAnotherThread(ads.Services.OnRewardVideoMiddleClosed);
        ads.World.Tick();

        Assert.Equal(300, StaticVariables.totalScore);
        Assert.DoesNotContain(ads.Log.Messages, m => m.StartsWith("On Rewarded Video Finished", StringComparison.Ordinal));
        Assert.Single(ads.Asked);
    }

    [Fact]
    public void A_video_finished_while_the_game_is_paused_starts_game_time_again()
    {
        var ads = Online();
        ads.Services.RewardPlacement = RewardType_Korvel.None;
        // A time scale of 0 stands for the paused game; the finished report has to bring it back
        // to 1 even when the placement pays nothing.
        ads.World.Time.TimeScale = 0f;

        ReportFromAnotherThread(ads.Services.OnRewardedVideoFinished);
        ads.World.Tick();

        Assert.Equal(1f, ads.World.Time.TimeScale);
    }

    [Fact]
    public void The_second_chance_hides_the_continue_page_shows_the_play_area_and_fills_the_fighters_health()
    {
        var fight = new HudFixture();
        var coordinator = fight.World.CreateObject(StartupScene.CoordinatorName);
        var services = coordinator.AddComponent<PluginManager>();
        var bridge = coordinator.AddComponent<BridgeManager_Korvel>();
        // One tick lets the new components start before the test puts the fight into its lost
        // state: low health, play area hidden, continue page shown, time stopped.
        fight.World.Tick();
        var fighter = CharacterControl._instance!;
        fighter.playerhealthVal = 12f;
        fight.Hud.playerHealth!.FillAmount = 0.12f;
        fight.Hud.playAreaUi!.SetActive(false);
        fight.Hud.levelfailvideo!.SceneObject.SetActive(true);
        fight.World.Time.TimeScale = 0f;
        services.RewardPlacement = RewardType_Korvel.WatchToResume;

        bridge.MainThreadOnRewardedFinished();

        Assert.Equal(CharacterControl.FullHealth, fighter.playerhealthVal);
        Assert.Equal(1f, fight.Hud.playerHealth.FillAmount);
        Assert.True(fight.Hud.playAreaUi.ActiveSelf);
        Assert.False(fight.Hud.levelfailvideo.SceneObject.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }

    /// <summary>
    /// The stored counter holds the videos still to watch: 1 drops to 0 and unlocks, while 3 drops
    /// to 2 and the toast names the 2 left.
    /// </summary>
    [Theory]
    [InlineData(1, VideoTattoo.UnlockedToast)]
    [InlineData(3, "Watch 2 more video's to Unlock the Tatoo")]
    public void A_finished_unlock_video_in_the_menu_counts_towards_the_tattoo(int counter, string toast)
    {
        // The counter is stored before the menu is built, so the menu starts from it; the
        // assertions then expect the preference and the label to agree.
        var menu = new MenuFixture(secondVisit: true, before: w => w.Platform.Prefs.SetInt(MyGamePrefs.videocount, counter));
        var coordinator = menu.World.CreateObject(StartupScene.CoordinatorName);
        coordinator.AddComponent<PluginManager>().RewardPlacement = RewardType_Korvel.Unlock;
        var bridge = coordinator.AddComponent<BridgeManager_Korvel>();
        menu.World.Tick();

        bridge.MainThreadOnRewardedFinished();

        Assert.Equal(counter - 1, menu.World.Platform.Prefs.GetInt(MyGamePrefs.videocount));
        Assert.Equal((counter - 1).ToString(), menu.Menu.videocount!.Content);
        Assert.Equal(toast, menu.Log.Lines[^1].Message);
    }
}
