/*
 * Opens the rate panel of a fight directly, without winning the level, and checks how stars and
 * buttons respond to taps and keys. PromptFight provides the fight and the clicks; the panel's
 * selected count, its lit stars and its visible button are read back and must agree. Closing the
 * panel with either button is followed through to the rated flag, the analytics line and the store
 * address.
 */
namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>The fight's rate panel as a player taps its stars and buttons.</summary>
[Collection(GameCollection.Name)]
public sealed class StarRatingTests
{
    private const string StorePage = "market://details?id=com.korvel.knockoutalley";

    [Theory]
    // stars tapped (1 to 5, in order) → stars kept, button shown ("" for neither)
    [InlineData("", 0, "")]
    [InlineData("3", 3, "ThankYouButton")]
    [InlineData("4", 4, "RateButton")]
    [InlineData("5,2", 5, "RateButton")]
    [InlineData("3,4", 4, "RateButton")]
    [InlineData("1,2,3", 3, "ThankYouButton")]
    [InlineData("2,2,1", 2, "ThankYouButton")]
    [InlineData("4,3", 4, "RateButton")]
    public void A_rating_only_rises_and_four_stars_or_more_ask_for_the_store(string taps, int stars, string button)
    {
        using var fight = new PromptFight();
        fight.Enter(3);
        fight.RatePopUp.SetActive(true);
        fight.World.Tick();

        // Empty entries are removed, so the row without taps runs the loop zero times instead of
        // failing to parse an empty text. For "5,2" positions 4 and 1 are tapped and the rating
        // stays at 5.
        foreach (var tap in taps.Split(',', StringSplitOptions.RemoveEmptyEntries)) fight.TapStar(int.Parse(tap) - 1);

        Assert.Equal((stars, stars), (fight.Rating.selectedStars, fight.LitStars));
        // The count alone would also accept gaps, such as the first and third star lit for a
        // rating of 2.
        Assert.True(fight.Rating.Stars.Take(stars).All(s => s.Transform.Children[0].SceneObject.ActiveSelf), "the lit stars are the first ones");
        // An empty button name makes both expected values false, so no button may show before the
        // first star.
        Assert.Equal((button == "RateButton", button == "ThankYouButton"), (fight.Showing("RateButton"), fight.Showing("ThankYouButton")));
    }

    [Fact]
    public void Each_showing_starts_a_fresh_rating()
    {
        using var fight = new PromptFight();
        fight.Enter(3);
        fight.RatePopUp.SetActive(true);
        fight.World.Tick();
        fight.TapStar(4);

        // No tick runs between hiding and showing, so the fresh rating cannot depend on a frame
        // spent hidden.
        fight.RatePopUp.SetActive(false);
        fight.RatePopUp.SetActive(true);
        fight.World.Tick();
        Assert.Equal((0, 0, false), (fight.Rating.selectedStars, fight.LitStars, fight.Showing("RateButton")));
        // Two stars are fewer than the five given before, so a rating that only rises would refuse
        // them if the old one were still there.
        fight.TapStar(1);

        Assert.Equal((2, 2), (fight.Rating.selectedStars, fight.LitStars));
        Assert.True(fight.Showing("ThankYouButton"));
    }

    // Both buttons end the prompt for good and report the rating; only the high one goes to the store.
    [Theory]
    [InlineData(5, "RateButton", true)]
    [InlineData(2, "ThankYouButton", false)]
    public void Either_button_closes_the_panel_marks_the_game_rated_and_reports_it(int stars, string button, bool toStore)
    {
        using var fight = new PromptFight();
        fight.Enter(3);
        fight.RatePopUp.SetActive(true);
        fight.World.Tick();
        fight.TapStar(stars - 1);

        fight.Click(button);

        Assert.False(fight.RatePopUp.ActiveSelf);
        Assert.True(fight.Rated);
        // Other log lines are filtered out by the prefix, and the list must then hold exactly one
        // event, so a double report fails as well.
        Assert.Equal(["Analytics:::: Star_Rating"], fight.Log.Messages.Where(m => m.StartsWith(AnalyticsHandler_Korvel.LogPrefix, StringComparison.Ordinal)));
        Assert.Equal(toStore ? [StorePage] : [], fight.Opened);
    }

    [Fact]
    public void On_the_keyboard_Right_adds_a_star_and_Enter_presses_the_button_it_brought()
    {
        using var fight = new PromptFight();
        fight.Enter(3);
        fight.RatePopUp.SetActive(true);
        fight.World.Tick();

        // Without a star there is no button to press, so Enter must leave the panel open.
        fight.Press(Key.Enter);
        Assert.True(fight.RatePopUp.ActiveSelf);
        for (int i = 0; i < 3; i++) fight.Press(Key.Right);
        Assert.True(fight.Showing("ThankYouButton"));
        // The fourth star replaces the thank-you button with the rate button, so the next Enter
        // goes to the store.
        fight.Press(Key.Right);
        Assert.Equal((4, 4), (fight.Rating.selectedStars, fight.LitStars));
        fight.Press(Key.Enter);

        Assert.False(fight.RatePopUp.ActiveSelf);
        Assert.True(fight.Rated);
        Assert.Equal([StorePage], fight.Opened);
    }
}
