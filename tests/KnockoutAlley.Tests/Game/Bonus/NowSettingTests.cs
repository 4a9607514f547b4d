/*
 * Builds a world, passes it settings through Configure, and then either reads the world's clock or
 * catches the HostingException. No scene is loaded, since the setting takes effect, or fails,
 * within Configure itself.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>The "now" setting fixes the calendar of a run; a value that is not a plain local date stops it, naming the key.</summary>
[Collection(GameCollection.Name)]
public sealed class NowSettingTests
{
    private static World Configured(string settings)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes });
        game.Configure(world, JsonDocument.Parse(settings).RootElement);
        return world;
    }

    /// <summary>
    /// A date without a time means midnight, and seconds left out are zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14", "2026-03-14T00:00:00")]
    [InlineData("2026-03-14T23:59", "2026-03-14T23:59:00")]
    [InlineData("2027-01-01T00:00:05", "2027-01-01T00:00:05")]
    public void A_fixed_now_is_the_local_time_every_read_of_the_calendar_gives(string now, string local)
    {
        var world = Configured($$"""{ "now": "{{now}}" }""");

        Assert.Equal(local, world.Platform.Clock.GetLocalNow().DateTime.ToString("s"));
    }

    /// <summary>
    /// The values bring their own JSON quotes, so that a bare number can be tried too. The message
    /// is expected to repeat the raw JSON text, quotes included.
    /// </summary>
    [Theory]
    [InlineData("\"14/03/2026\"")]
    [InlineData("\"2026-02-30\"")]
    [InlineData("\"\"")]
    [InlineData("20260314")]
    public void A_now_that_is_not_a_local_date_stops_the_run_naming_it(string value)
    {
        var error = Assert.Throws<HostingException>(() => Configured($$"""{ "now": {{value}} }"""));

        Assert.Equal($"settings: \"now\" must be a local date in quotes, as \"2026-03-14\" or \"2026-03-14T09:30\", not {value}.", error.Message);
    }
}
