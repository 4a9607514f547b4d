/*
 * Checks how PluginManager picks, asks and shows advertisement networks for a given list and
 * showing mode. Each test builds a MediationWorld, whose scripted networks answer inside the
 * request call, so a whole walk through the list has ended when the request returns. The tests
 * then read the asks noted in Asked, the slot (LoadedAd or LoadedRewardedAd) and each network's
 * Shows. The rotation preferences are static on PluginManager and the world's constructor resets
 * static state, so a test sets them after building its world.
 */
namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the
/// rotation preferences and the registered networks are static.
/// </summary>
[Collection(GameCollection.Name)]
public class MediationTests
{
    /// <summary>
    /// Gives both kinds the same list, mode and backup count, so one expected walk serves
    /// interstitial and rewarded requests alike. The delay tests rely on the numbers set here: 30,
    /// 1.5 and 1 seconds.
    /// </summary>
    private static BaseData Lists(ADSHOWINGTYPE mode, int backupCount, params ADS[] networks) => new()
    {
        InterstitialAdsShowingType = mode,
        RewardedAdsShowingType = mode,
        BackupRotationalInterstitialAdsCount = backupCount,
        BackupRotationalRewardedAdsCount = backupCount,
        InterstitialAds = [.. networks],
        RewardVideoAds = [.. networks],
        AdsDelay = new AdsDelay { AdToAdDelay = 30f, LevelCompletedDelay = 1.5f, LevelFailedDelay = 1f },
    };

    /// <summary>
    /// Seven rounds over three networks wrap twice, so Vungle comes up in rounds 1, 4 and 7 and is
    /// shown three times. Each show has to empty the slot, because a request made while an
    /// advertisement is loaded asks no network.
    /// </summary>
    [Fact]
    public void A_rotating_list_whose_loads_all_succeed_asks_each_network_in_turn_one_request_after_each_show()
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.ROTATIONAL, 0, ADS.VUNGLE, ADS.UNITY, ADS.ADMOB));
        var loaded = new List<ADS>();

        for (int i = 0; i < 7; i++)
        {
            ads.Services.RequestInterstitial();
            loaded.Add(ads.Services.LoadedAd);
            ads.Services.ShowInterstialAd();
            Assert.Equal(ADS.NONE, ads.Services.LoadedAd);
        }

        ADS[] expected = [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB, ADS.VUNGLE, ADS.UNITY, ADS.ADMOB, ADS.VUNGLE];
        Assert.Equal(expected, loaded);
        Assert.Equal(expected, ads.Asked.Select(a => a.Network));
        Assert.Equal(3, ads.Networks[ADS.VUNGLE].Shows);
    }

    /// <summary>
    /// The last two columns are the preference before the request and the positions then asked. A
    /// rotation starts one past the preference: with three networks, 1 gives 2, then wraps to 0 and
    /// 1. With a backup group of two, preference 0 starts at 1, wraps inside the group to 0 and
    /// then goes on to 2 and 3.
    /// </summary>
    public static TheoryData<ADSHOWINGTYPE, int, ADS[], int, int[]> FailingWalks => new()
    {
        // The Part's example: the rotation lands on position 1 and the backup group of two is tried first.
        { ADSHOWINGTYPE.BACKUP_ROTATIONAL, 2, [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB, ADS.IRONSOURCE], 0, [1, 0, 2, 3] },
        { ADSHOWINGTYPE.BACKUP_ROTATIONAL, 2, [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB, ADS.IRONSOURCE], -1, [0, 1, 2, 3] },
        { ADSHOWINGTYPE.ROTATIONAL, 0, [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB], 1, [2, 0, 1] },
        { ADSHOWINGTYPE.NORMAL, 0, [ADS.VUNGLE, ADS.UNITY, ADS.ADMOB], -1, [0, 1, 2] },
        { ADSHOWINGTYPE.NORMAL, 0, [ADS.FACEBOOK], -1, [0] },
    };

    [Theory]
    [MemberData(nameof(FailingWalks))]
    public void A_walk_in_which_every_network_fails_asks_each_position_once_and_stops(ADSHOWINGTYPE mode, int backupCount, ADS[] list, int preference, int[] positions)
    {
        var ads = new MediationWorld(Lists(mode, backupCount, list));
        ads.FailEverywhere();
        // Each kind keeps its own preference. Both get the same start, so the two requests below
        // must take the same path.
        PluginManager.RotationInterstitialAdsPreference = PluginManager.RotationRewardedAdsPreference = preference;

        ads.Services.RequestInterstitial();
        ads.Services.RequestRewardedVideoAd();

        Assert.Equal(positions, ads.Asked.Where(a => a.Kind == "interstitial").Select(a => a.Position));
        // Ties the position the coordinator had reached to the network it really asked; the
        // positions alone would not show a mismatch between the two.
        Assert.Equal(positions.Select(p => list[p]), ads.Asked.Where(a => a.Kind == "interstitial").Select(a => a.Network));
        Assert.Equal(positions, ads.Asked.Where(a => a.Kind == "rewarded").Select(a => a.Position));
        // Failed, not stuck: the next request is taken and walks again.
        Assert.Equal((ADS.NEWREQUEST, ADS.NEWREQUEST), (ads.Services.LoadedAd, ads.Services.LoadedRewardedAd));
        // Without the clearing, the count would include both earlier walks: 12 asks instead of 4
        // for a list of four.
        ads.Asked.Clear();
        ads.Services.RequestInterstitial(0);
        Assert.Equal(list.Length, ads.Asked.Count);
    }

    /// <summary>
    /// Vungle fails at position 0 and Unity fills at 1. The next request asks AdMob at 2, so the
    /// preference must have followed the walk to 1; had it stayed at 0, Unity would be asked a
    /// second time.
    /// </summary>
    [Fact]
    public void The_walk_hands_a_failed_request_to_the_next_network_and_the_rotation_goes_on_from_the_one_that_filled()
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.ROTATIONAL, 0, ADS.VUNGLE, ADS.UNITY, ADS.ADMOB));
        ads.Networks[ADS.VUNGLE].Fills = false;

        ads.Services.RequestInterstitial();
        Assert.Equal(ADS.UNITY, ads.Services.LoadedAd);
        ads.Services.ShowInterstialAd();
        ads.Services.RequestInterstitial();

        Assert.Equal([ADS.VUNGLE, ADS.UNITY, ADS.ADMOB], ads.Asked.Select(a => a.Network));
        Assert.Equal(ADS.ADMOB, ads.Services.LoadedAd);
    }

    /// <summary>
    /// The preference goes 0, 1, 2 and, with three networks, wraps to 0 on the fourth request.
    /// RequestInterstitialIndex stays at 0, the position of the network that filled, and the single
    /// ask shows that the three later requests reached no network.
    /// </summary>
    [Fact]
    public void A_request_while_an_advertisement_is_loaded_or_loading_moves_only_the_rotation_preference()
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.ROTATIONAL, 0, ADS.VUNGLE, ADS.UNITY, ADS.ADMOB));
        ads.Services.RequestInterstitial();
        Assert.Equal((ADS.VUNGLE, 0), (ads.Services.LoadedAd, PluginManager.RotationInterstitialAdsPreference));

        ads.Services.RequestInterstitial();
        ads.Services.RequestInterstitial();
        Assert.Equal((ADS.VUNGLE, 2, 0), (ads.Services.LoadedAd, PluginManager.RotationInterstitialAdsPreference, ads.Services.RequestInterstitialIndex));
        // Set by hand because a scripted network answers before the request returns, so the
        // loading state would otherwise be gone by now.
        ads.Services.LoadedAd = ADS.LOADING;
        ads.Services.RequestInterstitial();
        ads.Services.ShowInterstialAd();

        Assert.Single(ads.Asked);
        Assert.Equal((ADS.LOADING, 0), (ads.Services.LoadedAd, PluginManager.RotationInterstitialAdsPreference));
    }

    /// <summary>
    /// The second column holds the networks asked for each kind. The walk stops at the entry that
    /// names no network instead of skipping it: in the last list Vungle is asked and fails, KORVEL
    /// ends the request, and Unity is not reached.
    /// </summary>
    public static TheoryData<ADS[], ADS[]> ListsNamingNoNetwork => new()
    {
        { [ADS.KORVEL, ADS.VUNGLE], [] },
        { [ADS.NONE], [] },
        { [ADS.VUNGLE, ADS.KORVEL, ADS.UNITY], [ADS.VUNGLE] },
    };

    [Theory]
    [MemberData(nameof(ListsNamingNoNetwork))]
    public void An_entry_naming_no_network_ends_the_request_with_none_for_both_kinds(ADS[] list, ADS[] asked)
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, list));
        // Vungle has to fail, or the last list would fill at position 0 and not reach the entry
        // under test.
        ads.FailEverywhere();

        ads.Services.RequestInterstitial();
        ads.Services.RequestRewardedVideoAd();

        Assert.Equal((ADS.NONE, ADS.NONE), (ads.Services.LoadedAd, ads.Services.LoadedRewardedAd));
        // The interstitial walk ends before the rewarded one starts, so the expected asks are the
        // same sequence twice.
        Assert.Equal(asked.Concat(asked), ads.Asked.Select(a => a.Network));
    }

    /// <summary>
    /// The list's AdToAdDelay is 30 seconds and the limit itself still counts as delayed: 30 passes
    /// the request on at once, while 30.5 lets AdMob try.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(30f, true)]
    [InlineData(30.5f, false)]
    public void AdMob_asked_within_its_delay_passes_the_request_to_the_next_network(float sinceLastLoad, bool delayed)
    {
        // Only Vungle is scripted, which leaves AdMob to the real handler added below. The ad
        // clock is set after the tick, since it runs on game time.
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, ADS.ADMOB, ADS.VUNGLE), ADS.VUNGLE);
        var admob = ads.World.Find(StartupScene.CoordinatorName)!.AddComponent<AdmobHandler_Korvel>();
        ads.World.Tick();
        admob.Initialize();
        ads.Services.lastShown = sinceLastLoad;

        ads.Services.RequestInterstitial();
        // Out of its delay AdMob asks its network, which (offline here) fails later on its own thread.
        Assert.True(admob.Sdk.WaitIdle(TimeSpan.FromSeconds(5)));

        // Both routes end with Vungle loaded, so the log lines are what tells a delayed AdMob from
        // one that tried and failed.
        Assert.Equal(delayed, ads.Log.Messages.Contains(AdmobHandler_Korvel.DelayMessage));
        Assert.Equal(!delayed, ads.Log.Messages.Any(m => m.StartsWith("Ads:::: admob full-screen load failed", StringComparison.Ordinal)));
        Assert.Equal([ADS.VUNGLE], ads.Asked.Select(a => a.Network));
        Assert.Equal(ADS.VUNGLE, ads.Services.LoadedAd);
    }

    [Fact]
    public void AdMob_loading_a_full_screen_advertisement_restarts_the_ad_clock_which_runs_on_game_time_only()
    {
        // AdMob is scripted here and does nothing but report its load, so the restart of the clock
        // comes from the coordinator and not from the network's adapter.
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, ADS.ADMOB));
        ads.Services.lastShown = 40f;
        ads.Services.RequestInterstitial();
        Assert.Equal((ADS.ADMOB, 0f), (ads.Services.LoadedAd, ads.Services.lastShown));

        ads.Run(1f);
        ads.World.Time.TimeScale = 0f;
        ads.Run(1f);

        // Only the first 60 ticks count, as the next 60 run at time scale 0. The tolerance of 0.02
        // allows for one tick of 1/60 second.
        Assert.Equal(1f, ads.Services.lastShown, 0.02f);
    }

    [Theory]
    [InlineData(ADS.NEWREQUEST, true, PluginManager.NoAdsMessage)]
    [InlineData(ADS.NONE, true, PluginManager.NoAdsMessage)]
    [InlineData(ADS.LOADING, true, PluginManager.NoAdsMessage)]
    [InlineData(ADS.UNITY, false, PluginManager.NoNetworkMessage)]
    public void A_rewarded_show_with_nothing_loaded_or_offline_tells_the_player_and_shows_nothing(ADS state, bool online, string told)
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, ADS.UNITY));
        ads.Services.LoadedRewardedAd = state;
        ads.Services.isInternetAvailable = online;

        ads.Services.ShowRewardedVideoAd(RewardType_Korvel.Coins);

        Assert.Equal([told], ads.Toasts);
        // The network fills the follow-up request at once, yet nothing may play: the new video
        // waits for another show.
        Assert.Equal(0, ads.Networks[ADS.UNITY].Shows);
        Assert.Equal(RewardType_Korvel.None, ads.Services.RewardPlacement);
        // Nothing loaded asks for a video at once (unless one is already on its way); offline asks nothing.
        Assert.Equal(online && state != ADS.LOADING ? 1 : 0, ads.Asked.Count);
    }

    [Fact]
    public void A_rewarded_show_plays_the_network_asked_last_for_its_placement_and_empties_the_slot()
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.ROTATIONAL, 0, ADS.VUNGLE, ADS.UNITY));
        ads.Networks[ADS.VUNGLE].Fills = false;
        ads.Services.RequestRewardedVideoAd();
        Assert.Equal((ADS.UNITY, 1), (ads.Services.LoadedRewardedAd, ads.Services.RewardedVideoAdIndex));

        ads.Services.ShowRewardedVideoAd(RewardType_Korvel.WatchToResume);

        // Vungle is first in the list but did not fill, so the show must go to Unity, which holds
        // the slot.
        Assert.Equal((1, 0), (ads.Networks[ADS.UNITY].Shows, ads.Networks[ADS.VUNGLE].Shows));
        Assert.Equal((ADS.NONE, RewardType_Korvel.WatchToResume, 2), (ads.Services.LoadedRewardedAd, ads.Services.RewardPlacement, ads.Services.RewardedVideoAdsCount));
        Assert.Empty(ads.Toasts);
    }

    [Theory]
    [InlineData("completed", 1.5f)]
    [InlineData("failed", 1f)]
    [InlineData("pause to home", 1.5f)]
    public void A_delayed_show_waits_its_delay_in_game_time_then_shows_the_loaded_advertisement(string moment, float delay)
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, ADS.VUNGLE));
        ads.Services.RequestInterstitial();
        Action show = moment switch
        {
            "completed" => ads.Services.ShowLevelCompletedInterstitialAd,
            "failed" => ads.Services.ShowLevelFailedInterstitialAd,
            _ => ads.Services.ShowPauseToHomeInterstitalAd,
        };

        show();
        // Five seconds at time scale 0 are longer than any of the delays, so a timer running on
        // real ticks would show the advertisement here. After that, a delay of 1.5 seconds is
        // checked at 1.4 and again at 1.6 seconds of game time.
        ads.World.Time.TimeScale = 0f;
        ads.Run(5f);
        ads.World.Time.TimeScale = 1f;
        ads.Run(delay - 0.1f);
        Assert.Equal(0, ads.Networks[ADS.VUNGLE].Shows);
        ads.Run(0.2f);

        Assert.Equal(1, ads.Networks[ADS.VUNGLE].Shows);
        Assert.Equal(ADS.NONE, ads.Services.LoadedAd);
    }

    [Fact]
    public void Offline_a_delayed_show_shows_nothing()
    {
        var ads = new MediationWorld(Lists(ADSHOWINGTYPE.NORMAL, 0, ADS.VUNGLE));
        ads.Services.RequestInterstitial();
        ads.Services.isInternetAvailable = false;

        ads.Services.ShowLevelCompletedInterstitialAd();
        // Three seconds are twice the 1.5 second delay, so a show that was merely late would be
        // caught. The advertisement must also stay in the slot.
        ads.Run(3f);

        Assert.Equal((0, ADS.VUNGLE), (ads.Networks[ADS.VUNGLE].Shows, ads.Services.LoadedAd));
    }
}
