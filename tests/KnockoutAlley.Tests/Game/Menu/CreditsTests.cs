/*
 * Follows the credits fade along one timeline: fully in at 0.6 s, a tap at 1 s, partly faded at
 * 1.6 s and gone at 2.1 s.
 */
namespace KnockoutAlley.Tests.Game.Menu;

[Collection(GameCollection.Name)]
public sealed class CreditsTests
{
    [Fact]
    public void Credits_fade_in_over_the_settings_art_and_back_1_5_s_later_and_a_tap_while_they_show_does_nothing()
    {
        var menu = new MenuFixture(secondVisit: true);
        menu.Menu.OnSettingsClick();
        var credits = menu.Menu.CreditText!;
        var art = menu.Menu.settignImage!;

        menu.Buttons.OnCreditsClick();
        menu.Run(0.6f);
        Assert.Equal((1f, 0f), (credits.Color.A, art.Color.A));
        // This flag stays set until the fade back ends, at which point a tap counts again, as the
        // end of the test shows.
        Assert.True(menu.Menu.creditClicked);

        menu.Run(0.4f);
        menu.Buttons.OnCreditsClick();
        menu.Run(0.6f);
        Assert.InRange(credits.Color.A, 0.01f, 0.99f);
        menu.Run(0.5f);
        Assert.Equal((0f, 1f), (credits.Color.A, art.Color.A));
        Assert.False(menu.Menu.creditClicked);
        // A second fade back, had the tap at 1 s counted, would start at 2.5 s.
        menu.Run(0.5f);
        // Now at 2.6 s, just past that start.
        Assert.Equal(0f, credits.Color.A);

        menu.Buttons.OnCreditsClick();
        menu.Run(0.6f);
        Assert.Equal(1f, credits.Color.A);
    }
}
