/*
 * Follows the welcome gift from its pop-up through the claim to the daily page that comes after
 * it. The pop-up holds the time scale at 0 and the daily page waits on game time, so its one
 * second starts to run when the claim sets the scale back to 1.
 */
namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>The welcome gift: once per installation, pausing the game, and holding the daily page back while it waits.</summary>
[Collection(GameCollection.Name)]
public sealed class WelcomeBonusTests
{
    [Fact]
    public void On_the_first_start_the_welcome_pause_holds_the_daily_page_until_a_second_after_the_claim()
    {
        var menu = new BonusMenu(welcomed: false);
        Assert.True(menu.Showing("WelcomeBonusPopUp"));
        Assert.Equal(0f, menu.TimeScale);

        menu.Run(5f);
        Assert.False(menu.Showing("DailyBonusPage"));

        menu.Click("WelcomeBonusClaimButton");
        Assert.False(menu.Showing("WelcomeBonusPopUp"));
        Assert.Equal(1f, menu.TimeScale);
        // The stored coins and the running total in StaticVariables must both receive the gift.
        Assert.Equal((500, 500), (menu.Coins, StaticVariables.totalScore));
        Assert.Equal("true", menu.Prefs.GetString(MyGamePrefs.ClaimWelcomeBonus));

        menu.Run(0.9f);
        Assert.False(menu.Showing("DailyBonusPage"));
        menu.Run(0.1f);
        Assert.True(menu.Showing("DailyBonusPage"));
        menu.Click("DailyBonusDay1Button");
        Assert.Equal(600, menu.Coins);
    }

    /// <summary>
    /// Having the key is what counts, not its text: a stored "false" keeps the gift away as well.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void Once_its_key_is_stored_the_welcome_gift_is_gone(string stored)
    {
        var menu = new BonusMenu(prefs =>
        {
            prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, stored);
            // With today's daily bonus already claimed, the daily page cannot add a pause or coins
            // of its own.
            BonusMenu.Streak(0, 1, claimed: true)(prefs);
        }, welcomed: false);

        Assert.False(menu.Showing("WelcomeBonusPopUp"));
        Assert.Equal(1f, menu.TimeScale);
        Assert.Equal(0, menu.Coins);
    }
}
