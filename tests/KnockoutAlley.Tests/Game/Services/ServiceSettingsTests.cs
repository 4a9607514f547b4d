/*
 * Passes settings files to a headless run of zero seconds and checks its exit code and error text.
 * Bad values for known keys stop the program with the usage code, while unknown keys only produce
 * warnings.
 */
namespace KnockoutAlley.Tests.Game.Services;

/// <summary>The settings the game knows are checked; the ones it does not know are named.</summary>
[Collection(GameCollection.Name)]
public sealed class ServiceSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Zero seconds keep the run short: the settings are still read and applied, which is what
    /// these tests look at.
    /// </summary>
    private (int Exit, string Errors) Run(string settings)
    {
        var stderr = new StringWriter();
        int exit = Program.Run(["--headless", "--seconds", "0", "--data-dir", _folder.File("data"), "--settings", _folder.Write("s.json", settings)],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        return (exit, stderr.ToString());
    }

    /// <summary>
    /// Values fail in two ways: a wrong JSON type, such as 5 or an array, is reported by its kind,
    /// and a string that is not an http or https address is refused. "time.example/now" fails
    /// because it has no scheme.
    /// </summary>
    [Theory]
    [InlineData("""{ "dateTimeUrl": 5 }""", "settings: \"dateTimeUrl\" must be a web address in quotes, not number 5.")]
    [InlineData("""{ "dateTimeUrl": ["http://a"] }""", "settings: \"dateTimeUrl\" must be a web address in quotes, not array")]
    [InlineData("""{ "dateTimeUrl": "file:///etc/passwd" }""", "settings: \"dateTimeUrl\" must be an http or https address, not 'file:///etc/passwd'.")]
    [InlineData("""{ "dateTimeUrl": "javascript:alert(1)" }""", "must be an http or https address")]
    [InlineData("""{ "dateTimeUrl": "time.example/now" }""", "must be an http or https address")]
    [InlineData("""{ "roomsUrl": "ftp://rooms.example/" }""", "settings: \"roomsUrl\" must be an http or https address, not 'ftp://rooms.example/'.")]
    public void A_known_key_with_a_bad_value_exits_2_naming_it(string settings, string expected)
    {
        var (exit, errors) = Run(settings);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(expected, errors);
    }

    [Fact]
    public void Unknown_keys_are_named_in_a_warning_and_the_known_ones_apply()
    {
        var (exit, errors) = Run("""{ "dateTimeUrl": "https://time.example/now", "datetimeurl": "x", "lobby": 1 }""");

        Assert.Equal(0, exit);
        // The address ends up in a static field, so it is read there after the run has finished.
        Assert.Equal("https://time.example/now", GameConstants_Korvel.DATE_TIME_URL);
        // Key names are case-sensitive: "datetimeurl" differs from the known key only in its
        // capitals, yet is ignored and does not replace the good address.
        Assert.Contains("settings: unknown key \"datetimeurl\" is ignored; the known keys are: dateTimeUrl, probeUrl, commonDataUrl, baseDataUrl, trackServer, roomsUrl, now, installedApps, crashlyticsAttribute, social, adNetworks.", errors);
        Assert.Contains("settings: unknown key \"lobby\" is ignored", errors);
    }
}
