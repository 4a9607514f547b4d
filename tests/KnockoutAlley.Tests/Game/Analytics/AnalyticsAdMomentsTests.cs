/*
 * Checks that the coordinator's advertisement moments queue analytics events by way of the
 * analytics handler, independently of whether an advertisement can be shown. The tests call the
 * moment on the coordinator and read the queue's pending events. With the handler destroyed, the
 * same calls must queue nothing.
 */
using Page = KnockoutAlley.Services.Analytics.AnalyticsHandler_Korvel.Page;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>The advertisement moments report their page when they are asked for, whatever becomes of the advertisement.</summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsAdMomentsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<Action<PluginManager>, Page, bool> Moments => new()
    {
        { p => p.ShowLevelFailedInterstitialAd(), Page.Level_Failed, false },
        { p => p.ShowLevelFailedInterstitialAd(), Page.Level_Failed, true },
        { p => p.ShowLevelCompletedInterstitialAd(), Page.Level_Completed, false },
        { p => p.ShowLevelCompletedInterstitialAd(), Page.Level_Completed, true },
        { p => p.ShowPauseToHomeInterstitalAd(), Page.Pause_To_Home, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void An_advertisement_moment_reports_its_page_at_once_online_or_off(Action<PluginManager> moment, Page page, bool online)
    {
        using var game = new AnalyticsWorld(_folder.Root);
        game.Coordinator.isInternetAvailable = online;

        // No tick follows before the assertions, so an event queued only after the show's delay
        // would fail the test.
        moment(game.Coordinator);

        Assert.Equal(page, AnalyticsHandler_Korvel.Instance!.ReachedPage);
        // One event per tracker, in this order; a tracker added to the plain AnalyticsWorld would
        // change this list.
        Assert.Equal(["crashlytics", "engine", "gameanalytics"], game.Queue.Pending.Select(e => e.Service));
        Assert.All(game.Queue.Pending, e => Assert.Equal(page.ToString(), e.Name));
    }

    [Fact]
    public void Without_the_analytics_handler_a_page_reaches_no_tracker()
    {
        using var game = new AnalyticsWorld(_folder.Root).WithFacebook();
        // Setting up Facebook may itself queue events, so the test compares with this count and
        // not with zero.
        int before = game.Queue.Pending.Count;
        game.World.Destroy(AnalyticsHandler_Korvel.Instance);
        // The tick lets the destruction take effect before the moments are called.
        game.Tick();

        game.Coordinator.ShowLevelFailedInterstitialAd();
        game.Coordinator.SetReachedPage("Star_Rating", 3);

        Assert.Null(AnalyticsHandler_Korvel.Instance);
        Assert.Equal(before, game.Queue.Pending.Count);
    }
}
