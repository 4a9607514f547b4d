/*
 * Pins the text under which pages are reported and the path a page takes from PluginManager to
 * AnalyticsHandler_Korvel. The first test ties each number of the Page enum to its name. The
 * second takes one call per SetReachedPage overload from Calls and runs it in a fresh world with
 * and then without the handler. The handler's log line and its ReachedPage show what arrived.
 */
namespace KnockoutAlley.Tests.Game.Analytics;

[Collection(GameCollection.Name)]
public sealed class AnalyticsPagesTests
{
    // Event names are the values' names, so a renamed or renumbered value changes what the services receive.
    [Theory]
    [InlineData(0, "Menu_Page")]
    [InlineData(1, "Game_Page")]
    [InlineData(2, "Level_Completed")]
    [InlineData(3, "Level_Failed")]
    [InlineData(4, "Pause_To_Home")]
    [InlineData(5, "Revive_Clicked")]
    [InlineData(6, "Revive_Success")]
    [InlineData(7, "KorvelAd_Clicked")]
    [InlineData(8, "None")]
    public void Each_page_value_is_reported_under_its_name(int value, string name)
    {
        // A number with no enum member prints as its digits, so a removed value fails as well as a
        // renamed one: without member 8 this would give "8", not "None".
        Assert.Equal(name, ((AnalyticsHandler_Korvel.Page)value).ToString());
    }

    /// <summary>
    /// Each row holds the call, the text expected after the log prefix and the ReachedPage expected
    /// afterwards. Pages given as strings leave ReachedPage at None; a level shows only in the
    /// logged text.
    /// </summary>
    public static TheoryData<Action<PluginManager>, string, AnalyticsHandler_Korvel.Page> Calls => new()
    {
        { p => p.SetReachedPage(AnalyticsHandler_Korvel.Page.Level_Failed), "Level_Failed", AnalyticsHandler_Korvel.Page.Level_Failed },
        { p => p.SetReachedPage("Star_Rating"), "Star_Rating", AnalyticsHandler_Korvel.Page.None },
        { p => p.SetReachedPage(AnalyticsHandler_Korvel.Page.Level_Completed, 7), "Level_Completed (level 7)", AnalyticsHandler_Korvel.Page.Level_Completed },
        { p => p.SetReachedPage("Star_Rating", 3), "Star_Rating (level 3)", AnalyticsHandler_Korvel.Page.None },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_coordinator_forwards_each_overload_to_the_handler_and_drops_it_without_one(
        Action<PluginManager> call, string reported, AnalyticsHandler_Korvel.Page reachedPage)
    {
        foreach (bool withHandler in new[] { true, false })
        {
            // Two worlds are built in one test, so static state left by the first must not reach
            // the second.
            GameStaticState.Reset();
            var world = new World();
            var log = new MemoryLogSink();
            world.Log.AddSink(log);
            var services = world.CreateObject("PluginManager");
            var coordinator = services.AddComponent<PluginManager>();
            var handler = withHandler ? services.AddComponent<AnalyticsHandler_Korvel>() : null;
            world.Tick();

            call(coordinator);

            var lines = log.Messages.Where(m => m.StartsWith(AnalyticsHandler_Korvel.LogPrefix, StringComparison.Ordinal)).ToList();
            if (handler == null) Assert.Empty(lines);
            else
            {
                // Comparing the whole list also fails if one call is logged twice.
                Assert.Equal([$"{AnalyticsHandler_Korvel.LogPrefix} {reported}"], lines);
                Assert.Equal(reachedPage, handler.ReachedPage);
            }
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        }
    }
}
