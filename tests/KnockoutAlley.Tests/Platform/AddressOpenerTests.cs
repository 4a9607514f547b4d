
/*
 * Checks which addresses a world's address opener accepts, with a table of inputs run through one
 * test body. Each case builds its own world with an in-memory log and a handler on
 * StorePageRequested, opens one address, then compares the return value, the Opened list, the log
 * and the raised requests. A web address is just recorded, a market address also raises a store
 * page request, and a refused one leaves a log line.
 */
namespace KnockoutAlley.Tests.Platform;

public sealed class AddressOpenerTests
{
    [Theory]
    [InlineData("https://korvel.example/privacy", "web", null)]
    [InlineData("http://korvel.example:8080/a?b=c#d", "web", null)]
    [InlineData("market://details?id=com.korvel.knockoutalley", "App", "com.korvel.knockoutalley")]
    [InlineData("market://details?id=a.b_2", "App", "a.b_2")]
    [InlineData("market://search?q=pub:Korvel Games", "Publisher", "Korvel Games")]
    [InlineData("market://search?q=pub:Korvel+Games_2.0-x", "Publisher", "Korvel Games_2.0-x")]
    [InlineData("market://search?q=pub:Korvel%20Games", "Publisher", "Korvel Games")]
    [InlineData("market://details?id=knockoutalley", null, null)]
    [InlineData("market://details?id=com.2korvel", null, null)]
    [InlineData("market://details?id=com.korvel.", null, null)]
    [InlineData("market://details?id=com.korvel&x=1", null, null)]
    [InlineData("market://details?id=com.korvel\n", null, null)]
    [InlineData("market://search?q=pub:", null, null)]
    [InlineData("market://search?q=pub:Korvel;rm -rf", null, null)]
    [InlineData("market://search?q=pub:%3Cscript%3E", null, null)]
    [InlineData("market://search?q=Korvel", null, null)]
    [InlineData("ftp://korvel.example", null, null)]
    [InlineData("file:///etc/passwd", null, null)]
    [InlineData("javascript:alert(1)", null, null)]
    [InlineData("korvel.example/privacy", null, null)]
    [InlineData("https://", null, null)]
    [InlineData("", null, null)]
    public void Addresses_are_opened_raised_as_store_pages_or_refused(string url, string? outcome, string? value)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log });
        var raised = new List<StorePageRequest>();
        world.Platform.Addresses.StorePageRequested += raised.Add;

        bool accepted = world.Platform.Addresses.OpenAddress(url);

        // A null outcome stands for refusal; "web" is accepted too but raises no store page, so it
        // ends in the else branch below.
        Assert.Equal(outcome != null, accepted);
        Assert.Equal(accepted ? [url] : [], world.Platform.Addresses.Opened);
        Assert.Equal(accepted ? [] : [$"Address refused: \"{url.Replace("\n", "\\u000a")}\""], sink.Messages);
        // The request holds the decoded name next to the address as given: "Korvel%20Games"
        // becomes "Korvel Games" while url stays unchanged.
        if (outcome is "App" or "Publisher")
            Assert.Equal(new StorePageRequest(Enum.Parse<StorePageKind>(outcome), value!, url), Assert.Single(raised));
        else
            Assert.Empty(raised);
    }
}
