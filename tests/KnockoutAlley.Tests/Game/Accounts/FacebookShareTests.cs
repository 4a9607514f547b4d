/*
 * Drives Facebook shares from the menu of a returning player, with the login outcome and installed
 * apps set through a settings text. Online cases run on an embedded backend and read the result
 * from the device's share sheet; the offline case has no backend and expects a toast instead. The
 * stored login is checked as well, because signing in for a share must not replace the one the
 * player already has.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>A Facebook share: signed in first when need be, the configured link on the device's share sheet, and the answer.</summary>
[Collection(GameCollection.Name)]
public class FacebookShareTests
{
    /// <summary>
    /// With no argument the installedApps entry is left out altogether. With a name it becomes a
    /// list of that single app, which is how a device without the Facebook app is set up.
    /// </summary>
    private static string Settings(string? installed = null) =>
        $$"""{ "social": { "login": "success" } {{(installed == null ? "" : $", \"installedApps\": [\"{installed}\"]")}} }""";

    [Theory]
    [InlineData("DeviceSharePost", "Facebook:::: shared (SHARE)")]
    [InlineData("DeviceShareClose", "Facebook:::: share cancelled")]
    public void A_share_signs_in_and_puts_the_configured_link_on_the_share_sheet_without_storing_a_login(string press, string logged)
    {
        using var folder = new TempFolder();
        using var game = new LoginWorld(folder, Settings(), online: true, newPlayer: false);
        game.TickUntilScene(MenuScene.Name);
        var screens = DeviceScreens.Instance!;

        PluginManager.Instance!.FacebookLogin(FacebookHandler_Korvel.SignIn.SHARE);
        game.Ticks(30);

        Assert.True(screens.ShareSheetShown);
        Assert.Equal("Share to Facebook", screens.shareTitle!.Content);
        Assert.Equal(ServerDataHandler.Instance!.BaseData!.Share.FacebookShare, screens.shareText!.Content);
        game.Press(press);
        Assert.False(screens.ShareSheetShown);
        Assert.Contains(logged, game.Game.Lines.Messages);
        // The returning player was stored as a Twitter login. Type and name must survive the
        // Facebook sign-in, or sharing would silently change who the player is.
        Assert.Equal((int)LoginHandler.LoginType.TWITTER, game.Prefs.GetInt(LoginHandler.AuthenticationTypeKey));
        Assert.Equal(ReturningPlayer.Name, game.Prefs.GetString(LoginHandler.PlayerNameKey));

        // Signed in now: the next share goes straight to the sheet, though a new login would be refused.
        SocialKitSettings.Login = SocialKitSettings.LoginOutcome.Cancel;
        // New logins are now set to be cancelled, so the sheet can appear only if the session from
        // the first share is reused.
        PluginManager.Instance.FacebookLogin(FacebookHandler_Korvel.SignIn.SHAREPOPUP);
        game.Ticks(30);
        Assert.True(screens.ShareSheetShown);
    }

    [Fact]
    public void Without_the_facebook_app_the_share_opens_on_the_web()
    {
        using var folder = new TempFolder();
        using var game = new LoginWorld(folder, Settings(installed: "com.whatsapp"), online: true, newPlayer: false);
        game.TickUntilScene(MenuScene.Name);

        PluginManager.Instance!.FacebookLogin(FacebookHandler_Korvel.SignIn.SHARE);
        game.Ticks(30);

        // The installed list names another app, so the service must have switched to its web
        // dialog; the sheet's title shows the same choice to the player.
        Assert.True(FacebookHandler_Korvel.Instance!.service!.ShareDialogModeWeb);
        Assert.Equal("Share to Facebook on the web", DeviceScreens.Instance!.shareTitle!.Content);
    }

    [Fact]
    public void Offline_a_share_only_says_the_internet_is_not_available()
    {
        using var folder = new TempFolder();
        using var game = new LoginWorld(folder, Settings(), newPlayer: false);
        game.TickUntilScene(MenuScene.Name);

        PluginManager.Instance!.FacebookLogin(FacebookHandler_Korvel.SignIn.SHARE);
        game.Ticks(30);

        Assert.False(DeviceScreens.Instance!.ShareSheetShown);
        Assert.Contains("Toast:::: Internet Not Available", game.Game.Lines.Messages);
        // The pending request must be cleared after the refusal, so that it is not left waiting
        // for a later login.
        Assert.Equal(FacebookHandler_Korvel.SignIn.NONE, FacebookHandler_Korvel.Instance!.signIn);
    }
}
