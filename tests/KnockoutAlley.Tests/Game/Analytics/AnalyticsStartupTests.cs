/*
 * Runs start-up once against a healthy stub backend and once with no address, then checks which
 * analytics SDKs were initialised. Facebook must follow the connection and queue its activation
 * event, while GameAnalytics is initialised either way.
 */
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>Start-up initialises the Facebook SDK only when it reaches the backend; the SDK then reports the activation.</summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsStartupTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Facebook_is_initialised_by_a_start_up_that_reaches_the_backend_and_reports_the_activation(bool online)
    {
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(_folder.File("data"), online ? backend.Address : null);

        game.TickUntilHandedOn();
        // Offline the condition never becomes true, so the wait uses up its limit and the
        // assertion below decides.
        game.TickUntil(() => FacebookHandler_Korvel.Instance!.IsInitialized, limit: 30);

        Assert.Equal(online, FacebookHandler_Korvel.Instance!.IsInitialized);
        var facebook = AnalyticsOutbox.Instance!.Queue.Pending.Where(e => e.Service == DesktopFacebookAppEvents.Service).Select(e => e.Name);
        Assert.Equal(online ? [DesktopFacebookAppEvents.ActivateAppEvent] : [], facebook);
        Assert.True(GameAnalytics_Handler_Korvel.Instance!.gameAnalytics!.IsInitialized);
    }
}
