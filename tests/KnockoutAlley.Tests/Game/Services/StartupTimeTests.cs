/*
 * Checks how the coordinator turns the time endpoint's answer into currentDateTime, first through
 * the parser alone and then through a whole start-up against a stub backend. A default
 * currentDateTime means that no time has been settled yet, so the tests tick until it changes. The
 * expected fallback is the fixed clock of StartupWorld, which differs from the backend's date and
 * so shows which source was used.
 */
namespace KnockoutAlley.Tests.Game.Services;

/// <summary>The trusted time: the endpoint's text, else the device's; it never holds start-up up.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupTimeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The rows also allow a trailing line break and single digits: "5-3-2026#7:8:9" is 5 March,
    /// not 3 May.
    /// </summary>
    [Theory]
    [InlineData("24-12-2026#09:15:30", 2026, 12, 24, 9, 15, 30)]
    [InlineData("01-02-2027#00:00:00\n", 2027, 2, 1, 0, 0, 0)]
    [InlineData("5-3-2026#7:8:9", 2026, 3, 5, 7, 8, 9)]
    public void The_endpoints_text_is_day_month_year_then_hours_minutes_seconds(string text, int year, int month, int day, int h, int m, int s)
    {
        Assert.Equal(new DateTime(year, month, day, h, m, s), PluginManager.StringToDateTime(text));
    }

    /// <summary>
    /// Besides text of another shape, the rows hold well-shaped values out of range (31 February,
    /// hour 25), a missing seconds part and a signed day.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2026-12-24T09:15:30")]
    [InlineData("31-02-2026#10:00:00")]
    [InlineData("24-12-2026#25:00:00")]
    [InlineData("24-12-2026#09:15")]
    [InlineData("aa-12-2026#09:15:30")]
    [InlineData("-1-12-2026#09:15:30")]
    [InlineData("<html>busy</html>")]
    public void A_text_that_is_no_such_time_gives_the_device_time_and_says_so(string text)
    {
        using var backend = new StartupStubBackend().Healthy(time: text);
        using var game = new StartupWorld(_folder.File("data"), backend.Address);

        // TickUntil gives up quietly at its tick limit, so it is the assertion below that fails if
        // no time ever arrives.
        game.TickUntil(() => game.Coordinator.currentDateTime != default);

        Assert.Equal(StartupWorld.DeviceTime.DateTime, game.Coordinator.currentDateTime);
        Assert.Contains(game.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is not dd-MM-yyyy#HH:mm:ss"));
    }

    [Fact]
    public void A_time_endpoint_that_fails_gives_the_device_time()
    {
        using var backend = new StartupStubBackend().Healthy();
        // Replaces only the time answer; the probe still succeeds, which is why the internet
        // counts as available at the end.
        backend.Answer(ServiceAddresses.TimePath, 500, "oops");
        using var game = new StartupWorld(_folder.File("data"), backend.Address);

        game.TickUntil(() => game.Coordinator.currentDateTime != default);

        Assert.Equal(StartupWorld.DeviceTime.DateTime, game.Coordinator.currentDateTime);
        Assert.True(game.Coordinator.isInternetAvailable);
    }

    [Fact]
    public void A_slow_time_endpoint_holds_nothing_up_and_the_current_time_counts_from_the_start()
    {
        using var backend = new StartupStubBackend().Healthy();
        backend.Answer(ServiceAddresses.TimePath, 200, "24-12-2026#09:15:30", delayMilliseconds: 1500);
        // Paced, not settled: the answer is meant to come in after start-up has handed on.
        using var game = new StartupWorld(_folder.File("data"), backend.Address, paceMilliseconds: 2, settle: false);

        game.TickUntilHandedOn();
        // Has to be read before ticking on, because the next wait lasts until the late answer has
        // arrived.
        bool handedOnBeforeTheTime = game.Coordinator.currentDateTime == default;
        game.TickUntil(() => game.Coordinator.currentDateTime != default);
        while (game.World.Time.RealTimePrecise < 60.0) game.World.Tick();

        Assert.True(handedOnBeforeTheTime);
        // The answer 09:15:30 plus 60 seconds since the start gives 09:16:30; counting from the
        // answer's arrival would give an earlier time.
        Assert.Equal(new DateTime(2026, 12, 24, 9, 16, 30), game.Coordinator.CurrentDateTime);
    }
}
