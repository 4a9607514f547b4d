
/*
 * Checks where a world's device facts come from: the language from a locale string, the locale
 * from environment variables, and the other facts from the world's options. The language tests
 * call SystemLanguage directly and pass a dictionary lookup in place of the real environment, so
 * the machine's own locale cannot change the result.
 */
namespace KnockoutAlley.Tests.Platform;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// Region, encoding and modifier do not affect these results, and "FR" shows that case does not
    /// either. An absent or neutral locale gives English, while an unmatched one gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("en_US@euro", "English")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("zh-Hans", "Chinese")]
    [InlineData("FR", "French")]
    [InlineData("ja", "Japanese")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("xx_XX", "Unknown")]
    [InlineData("klingon", "Unknown")]
    public void Locales_map_to_english_language_names(string? locale, string language)
        => Assert.Equal(language, SystemLanguage.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as unset: with LC_ALL "" and LC_MESSAGES null, the it_IT in LANG
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "de_DE", "it_IT", "French")]
    [InlineData(null, "de_DE", "it_IT", "German")]
    [InlineData("", null, "it_IT", "Italian")]
    [InlineData(null, null, null, "English")]
    public void LC_ALL_comes_before_LC_MESSAGES_before_LANG(string? all, string? messages, string? lang, string language)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // GetValueOrDefault returns null for a name outside the dictionary, so such a variable
        // would read as unset instead of throwing.
        Assert.Equal(language, SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void Product_facts_and_reachability_come_from_the_options()
    {
        var plain = new World().Platform.Device;
        var offline = new World(new WorldOptions
        {
            ProductName = "KA Dev",
            SystemLanguage = "Spanish",
            NetworkReachability = NetworkReachability.NotReachable,
        }).Platform.Device;

        // The runtime names no game: a world knows only the identity its host hands in.
        Assert.Equal(("", "", ""), (plain.ProductName, plain.Version, plain.PackageId));
        Assert.Equal("KA Dev", offline.ProductName);
        Assert.Equal("Spanish", offline.SystemLanguage);
        Assert.Equal(NetworkReachability.NotReachable, offline.Reachability);
    }
}
