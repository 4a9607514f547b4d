/*
 * Checks that each games button of the main menu is there at first, signs in before its own screen
 * opens, and is gone two seconds after the settings are opened.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

[Collection(GameCollection.Name)]
public sealed class MenuGamesButtonsTests
{
    [Theory]
    [InlineData(GamesButtonsPanel.AchievementsButton, "ShowAchievementsUI")]
    [InlineData(GamesButtonsPanel.LeaderboardButton, "ShowLeaderboardUI leaderboard_best_fighter")]
    public void The_main_menus_games_buttons_sign_in_and_open_their_screen_and_go_with_the_main_menu(string button, string screen)
    {
        var menu = new Shop.ShopMenu(openUpgrades: false);
        Assert.True(menu.Shown(button));

        menu.Tap(button);

        // The filter drops the client's set-up calls, so the equality proves both the order and
        // that neither call happened twice.
        Assert.Equal(["Authenticate", screen], menu.Games.Client.Calls.Where(c => c.StartsWith("Authenticate", StringComparison.Ordinal) || c.StartsWith("Show", StringComparison.Ordinal)));
        menu.Menu.OnSettingsClick();
        menu.Run(2f);
        Assert.False(menu.Shown(button));
    }
}
