/*
 * Follows start-up down its two roads by the answer to the network probe, and records which scenes
 * load, which requests reach the backend and which clock is used. StartupWorld runs the game
 * against the given address, and TickUntilHandedOn returns the ticks it took, which lets the tests
 * tell an immediate failure from a time-out. Further cases start without a backend, or with
 * settings that name each address on its own.
 */
namespace KnockoutAlley.Tests.Game.Services;

/// <summary>The network probe decides the road: online through the configuration to "BaseScene", offline straight to the menu.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupProbeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_healthy_backend_is_probed_timed_and_read_and_start_up_hands_on_to_BaseScene()
    {
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(_folder.File("data"), backend.Address);

        game.TickUntilHandedOn();
        // The time is asked for beside the configuration and may arrive after the hand-over, so it
        // needs its own wait.
        game.TickUntil(() => game.Coordinator.currentDateTime != default);

        Assert.Equal(["Startup", "BaseScene"], game.Loaded);
        Assert.True(game.Coordinator.isInternetAvailable);
        Assert.Equal(new DateTime(2026, 12, 24, 9, 15, 30), game.Coordinator.currentDateTime);
        Assert.Equal("com.korvel.remote", game.Data.CommonData!.MoreGames);
        Assert.Equal("REMOTE01", game.Data.BaseData!.Promo.PromoCode);
        Assert.True(game.Data.isInitilized);
        // One request per address: nothing is skipped and nothing is asked twice.
        Assert.Equal([1, 1, 1, 1], new[] { "health", "time", "configuration/common", "configuration/base" }.Select(backend.Count));
    }

    /// <summary>
    /// Prepares the failure and returns the address the game should use. "refused" points at a free
    /// port where nothing listens, so the stub itself sees no request. The default case answers
    /// correctly but after 30 s, well past the probe's limit of 10 s.
    /// </summary>
    private static Uri Scripted(StartupStubBackend backend, string why)
    {
        backend.Healthy();
        switch (why)
        {
            case "refused": return new Uri($"http://127.0.0.1:{StartupStubBackend.FreePort()}/");
            case "HTTP 500": backend.Answer("health", 500, """{"error":"down"}"""); break;
            default: backend.Answer("health", 200, "ok", delayMilliseconds: 30_000); break;
        }
        return backend.Address;
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("HTTP 500")]
    [InlineData("no answer within 10 s of frame time")]
    public void A_probe_that_fails_loads_the_first_scene_at_once_and_skips_every_online_step(string why)
    {
        using var backend = new StartupStubBackend();
        bool unanswered = why.StartsWith("no answer", StringComparison.Ordinal);
        // At 2 ms a tick the 600 ticks of the time-out take little more than a second of real
        // time, so the stub's answer after 30 s cannot come first.
        using var game = new StartupWorld(_folder.File("data"), Scripted(backend, why), paceMilliseconds: unanswered ? 2 : 0, settle: !unanswered);

        int ticks = game.TickUntilHandedOn();
        game.TickUntil(() => game.World.Scenes.Active.Name == MenuScene.Name, limit: 200);

        Assert.True(game.Loaded.SequenceEqual(["Startup", "Menu"]), $"{why}: {string.Join(", ", game.Loaded)}");
        Assert.False(game.Coordinator.isInternetAvailable);
        // Without a network the date comes from the device clock.
        Assert.Equal(StartupWorld.DeviceTime.DateTime, game.Coordinator.currentDateTime);
        Assert.Null(game.Data.BaseData);
        // Configuration, time and install count all lie behind the probe, so no other path may
        // have been asked.
        Assert.DoesNotContain(backend.Requests, r => r != "/health");
        // The time-out is counted in frame time: 10 s is 600 ticks, whatever the wall clock says.
        if (unanswered) Assert.InRange(ticks, 600, 610);
    }

    [Fact]
    public void Without_a_backend_the_probe_fails_at_once_and_the_menu_follows_the_start_up_scene()
    {
        using var game = new StartupWorld(_folder.File("data"), backend: null);

        int ticks = game.TickUntilHandedOn();

        Assert.Equal(["Startup", "Menu"], game.Loaded);
        // A handful of ticks, against the 600 of a time-out, shows that start-up does not wait for
        // a probe it cannot send.
        Assert.InRange(ticks, 1, 10);
        Assert.False(game.Coordinator.isInternetAvailable);
    }

    [Fact]
    public void Each_address_the_settings_name_is_asked_in_place_of_the_backends()
    {
        // Healthy is not called here: the one-letter paths are answered in place of the usual
        // ones, so a request to a default address would not find its document.
        using var backend = new StartupStubBackend();
        backend.Answer("p", 200, "ok");
        // The day comes first: this is 2 March 2027, as the expected date below shows, and not 3
        // February.
        backend.Answer("t", 200, "02-03-2027#04:05:06");
        backend.Answer("c", 200, """{"MoreGames":"com.korvel.named"}""");
        backend.Answer("b", 200, """{"Promo":{"PromoCode":"NAMED"}}""");
        backend.Answer("track/gamedownload/installcount.php", 200, "");
        var a = backend.Address;
        // The first four settings are complete addresses, while trackServer is a base to which the
        // game adds gamedownload/installcount.php; hence its closing slash.
        using var game = new StartupWorld(_folder.File("data"), backend: null,
            settings: $$"""{ "probeUrl": "{{a}}p", "dateTimeUrl": "{{a}}t", "commonDataUrl": "{{a}}c", "baseDataUrl": "{{a}}b", "trackServer": "{{a}}track/" }""");

        game.TickUntilHandedOn();
        game.TickUntil(() => game.Coordinator.currentDateTime != default && TrackInstallsHandler.Instance!.isInitialized);

        // Only the first two scenes are compared, because the extra ticks spent on the time and
        // the count may let a further scene load.
        Assert.Equal(["Startup", "BaseScene"], game.Loaded.Take(2));
        Assert.Equal(new DateTime(2027, 3, 2, 4, 5, 6), game.Coordinator.currentDateTime);
        Assert.Equal("com.korvel.named", game.Data.CommonData!.MoreGames);
        Assert.Equal("NAMED", game.Data.BaseData!.Promo.PromoCode);
        Assert.Contains("/track/gamedownload/installcount.php?gamesid=com.korvel.knockoutalley", backend.Requests);
    }
}
