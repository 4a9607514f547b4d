/*
 * Follows a page from the coordinator through the trackers into the queue and compares each queued
 * event as one line of text made by Seen. Most tests use an AnalyticsWorld without a backend, so
 * events stay in Queue.Pending to be read. Facebook takes part only after WithFacebook, which is
 * why some tests expect four events for a page and others three. The remaining tests cover missing
 * names, a tracker used before its first tick and the crashlyticsAttribute setting.
 */
using Page = KnockoutAlley.Services.Analytics.AnalyticsHandler_Korvel.Page;

namespace KnockoutAlley.Tests.Game.Analytics;

/// <summary>What each of the four trackers makes of one page, as it waits in the queue for the backend.</summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsTrackerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Writes service, name, value and parameters separated by spaces, with "-" for no value. An
    /// event without parameters keeps the trailing space, as in "gameanalytics Star_Rating 3 ".
    /// </summary>
    private static string Seen(AnalyticsEvent e)
        => $"{e.Service} {e.Name} {e.Value?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"} {string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value))}";

    /// <summary>
    /// The level travels differently per service. For level 7, crashlytics and engine get it as a
    /// parameter named after the page, facebook gets that parameter plus the value 1, and
    /// gameanalytics gets 7 as the value with no parameter. Without a level, only crashlytics
    /// carries a parameter, its fixed attribute.
    /// </summary>
    public static TheoryData<Action<PluginManager>, string[]> FanOut => new()
    {
        {
            p => p.SetReachedPage(Page.Level_Failed),
            ["crashlytics Level_Failed - KnockoutAlley=KnockoutAlley", "facebook Level_Failed - ", "engine Level_Failed - ", "gameanalytics Level_Failed - "]
        },
        {
            p => p.SetReachedPage("Star_Rating"),
            ["crashlytics Star_Rating - KnockoutAlley=KnockoutAlley", "facebook Star_Rating - ", "engine Star_Rating - ", "gameanalytics Star_Rating - "]
        },
        {
            p => p.SetReachedPage(Page.Level_Completed, 7),
            ["crashlytics Level_Completed - Level_Completed=7", "facebook Level_Completed 1 Level_Completed=7", "engine Level_Completed - Level_Completed=7", "gameanalytics Level_Completed 7 "]
        },
        {
            p => p.SetReachedPage("Star_Rating", 3),
            ["crashlytics Star_Rating - Star_Rating=3", "facebook Star_Rating 1 Star_Rating=3", "engine Star_Rating - Star_Rating=3", "gameanalytics Star_Rating 3 "]
        },
    };

    [Theory]
    [MemberData(nameof(FanOut))]
    public void Each_overload_reaches_the_four_trackers_in_order_with_what_each_service_takes(Action<PluginManager> call, string[] expected)
    {
        using var game = new AnalyticsWorld(_folder.Root).WithFacebook();
        // WithFacebook has already queued the activation event, so only what comes after this
        // count belongs to the call.
        var before = game.Queue.Pending.Count;

        call(game.Coordinator);

        Assert.Equal(expected, game.Queue.Pending.Skip(before).Select(Seen));
        Assert.Equal(game.Queue.Pending.Count, game.Queue.Pending.Select(e => e.Id).Distinct().Count());
    }

    [Fact]
    public void Facebook_reports_the_apps_activation_once_initialised_and_nothing_before()
    {
        using var game = new AnalyticsWorld(_folder.Root);

        game.Coordinator.SetReachedPage(Page.Pause_To_Home, 2);
        Assert.Equal(["crashlytics", "engine", "gameanalytics"], game.Queue.Pending.Select(e => e.Service));

        game.WithFacebook();
        Assert.Equal("facebook " + DesktopFacebookAppEvents.ActivateAppEvent + " - ", Seen(game.Queue.Pending[^1]));
        Assert.True(FacebookHandler_Korvel.Instance!.IsInitialized);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(null, true)]
    [InlineData("", true)]
    public void Crashlytics_refuses_an_event_without_a_name_with_a_warning(string? name, bool withLevel)
    {
        using var game = new AnalyticsWorld(_folder.Root).WithFacebook();
        int before = game.Queue.Pending.Count;

        if (withLevel) game.Coordinator.SetReachedPage(name!, 4);
        else game.Coordinator.SetReachedPage(name!);

        Assert.Contains((LogLevel.Warning, CrashlyticsHandler_Korvel.MissingName), game.Lines.Lines);
        // No service takes a nameless event: the others' refusals are the queue's, each with its own warning.
        Assert.Equal(before, game.Queue.Pending.Count);
        Assert.DoesNotContain(game.Lines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void GameAnalytics_before_it_starts_sends_nothing_and_logs_the_sdks_reminder()
    {
        GameStaticState.Reset();
        // Built by hand because AnalyticsWorld ticks twice in its constructor, which would start
        // the tracker before the first SendEvent.
        var world = new World(new WorldOptions { DataFolder = _folder.Root });
        var lines = new MemoryLogSink();
        world.Log.AddSink(lines);
        var services = world.CreateObject(StartupScene.CoordinatorName);
        services.AddComponent<AnalyticsOutbox>();
        var tracker = services.AddComponent<GameAnalytics_Handler_Korvel>();

        tracker.SendEvent("Level_Failed");
        tracker.SendEvent("Level_Failed", 3);
        Assert.Equal(2, lines.Messages.Count(m => m == GameAnalytics_Handler_Korvel.NotInitialized));
        Assert.Empty(AnalyticsOutbox.Instance!.Queue.Pending);

        // The first tick starts the tracker. The single event found afterwards shows that the two
        // earlier calls were dropped, not held back and sent late.
        world.Tick();
        tracker.SendEvent("Level_Failed", 3);
        Assert.Equal("gameanalytics Level_Failed 3 ", Seen(Assert.Single(AnalyticsOutbox.Instance.Queue.Pending)));
    }

    [Theory]
    [InlineData("\"Brawl\"", "Brawl=Brawl")]
    [InlineData("\"Knock Out 2\"", "Knock Out 2=Knock Out 2")]
    public void The_fixed_crashlytics_attribute_is_the_settings_word(string setting, string attribute)
    {
        using var game = new AnalyticsWorld(_folder.Root);
        // The setting brings its own JSON quotes, so the same template can also carry a bare
        // number. The word becomes both key and value of the attribute: "Brawl" gives Brawl=Brawl.
        ServiceSettings.Apply(System.Text.Json.JsonDocument.Parse($"{{\"crashlyticsAttribute\": {setting}}}").RootElement, game.World);

        game.Coordinator.SetReachedPage(Page.Level_Failed);

        // Crashlytics is the first tracker to queue a page, so its event is at index 0.
        Assert.Equal("crashlytics Level_Failed - " + attribute, Seen(game.Queue.Pending[0]));
    }

    /// <summary>
    /// The rows are an empty string, a number in place of a string, and a string whose JSON escape
    /// becomes a real line break.
    /// </summary>
    [Theory]
    [InlineData("\"\"")]
    [InlineData("7")]
    [InlineData("\"two\\nlines\"")]
    public void A_crashlytics_attribute_the_backend_would_refuse_stops_the_run_naming_the_key(string setting)
    {
        using var game = new AnalyticsWorld(null);
        var problem = Assert.Throws<HostingException>(() =>
            ServiceSettings.Apply(System.Text.Json.JsonDocument.Parse($"{{\"crashlyticsAttribute\": {setting}}}").RootElement, game.World));
        Assert.Contains("crashlyticsAttribute", problem.Message);
    }
}
