/*
 * Checks how PromoAddresses.Resolve turns a configured picture link into a download address: an
 * absolute http or https link passes unchanged, a relative one is joined to the backend's address,
 * and the remaining rows, such as file, ftp and scheme-relative links, give no address.
 */
namespace KnockoutAlley.Tests.Game.CrossPromotion;

public sealed class PromoAddressTests
{
    [Theory]
    // configured link, backend address (or none), address downloaded
    [InlineData("https://cdn.korvel.example/ad.jpg", "http://127.0.0.1:5080/", "https://cdn.korvel.example/ad.jpg")]
    [InlineData("http://cdn.korvel.example/ad.jpg", null, "http://cdn.korvel.example/ad.jpg")]
    [InlineData("promo/menuad/harbourdash_L.jpg", "http://127.0.0.1:5080/", "http://127.0.0.1:5080/promo/menuad/harbourdash_L.jpg")]
    [InlineData("promo/rooftoprunner_I.png", "https://127.0.0.1:5443/", "https://127.0.0.1:5443/promo/rooftoprunner_I.png")]
    [InlineData("promo/rooftoprunner_I.png", null, "")]
    [InlineData("//elsewhere.example/ad.jpg", "http://127.0.0.1:5080/", "")]
    [InlineData("file:///etc/passwd", "http://127.0.0.1:5080/", "")]
    [InlineData("ftp://korvel.example/ad.jpg", "http://127.0.0.1:5080/", "")]
    [InlineData("", "http://127.0.0.1:5080/", "")]
    public void A_picture_address_keeps_its_own_scheme_and_a_relative_one_is_the_backends(string link, string? backend, string downloaded)
    {
        // With no backend the option stays null, so "promo/rooftoprunner_I.png" has nothing to be
        // joined to, while an absolute link still resolves.
        var world = new World(new WorldOptions { BackendAddress = backend == null ? null : new Uri(backend) });
        Assert.Equal(downloaded, PromoAddresses.Resolve(world, link));
    }
}
