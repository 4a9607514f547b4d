/*
 * Follows the login page from start-up to the menu and back through signing out. Most tests use
 * LoginWorld, which can run on an embedded backend, while two use StartupWorld with a stub backend
 * to control what the server offers. Results are read from the stored preferences, the login
 * handler, the log and the profile badge. A test must wait for the login scene before pressing its
 * buttons, and for the menu before reading what a successful login stored.
 */
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>The login page: who meets it, what each way in stores, and signing out again.</summary>
[Collection(GameCollection.Name)]
public class LoginPageTests
{
    /// <summary>
    /// Sets one login outcome for both kits, with a different user name for each, so a name stored
    /// from the wrong kit would show.
    /// </summary>
    private static string Social(string login) => $$"""{ "social": { "login": "{{login}}", "twitterUser": "ko_queen", "facebookUser": "Rosa Mendes" } }""";

    /// <summary>
    /// The two flags act separately: being online adds BaseScene after Startup, and being a new
    /// player puts Login where Menu would have been.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "Startup", "BaseScene", "Login" })]
    [InlineData(false, true, new[] { "Startup", "Login" })]
    [InlineData(true, false, new[] { "Startup", "BaseScene", "Menu" })]
    [InlineData(false, false, new[] { "Startup", "Menu" })]
    public void Only_a_player_without_a_stored_login_meets_the_login_page_before_the_first_scene(bool online, bool newPlayer, string[] scenes)
    {
        using var folder = new TempFolder();
        using var backend = new StartupStubBackend().Healthy();
        // Offline is simulated by passing no address; the stub backend is started in both cases
        // but then goes unused.
        using var game = new StartupWorld(folder.File("data"), online ? backend.Address : null, newPlayer: newPlayer);

        game.TickUntil(() => game.Loaded.Contains(LoginScene.Name) || game.Loaded.Contains(MenuScene.Name));

        Assert.Equal(scenes, game.Loaded);
        // Even when the login page comes first, the menu is already set as the scene to follow it.
        Assert.Equal(MenuScene.Name, game.Coordinator.NextScene);
    }

    [Fact]
    public void The_guest_button_shows_the_busy_indicator_and_moves_on_storing_nothing()
    {
        using var folder = new TempFolder();
        using var login = new LoginWorld(folder);
        login.TickUntilScene(LoginScene.Name);

        login.World.Find("GuestButton")!.GetComponent<Button>()!.Click();
        // Checked right after the click, before any tick, because the indicator belongs to the
        // page that is about to be left.
        Assert.NotNull(login.World.Find("LoginLoading"));
        login.TickUntilScene(MenuScene.Name);

        var handler = LoginHandler.Instance!;
        Assert.False(login.Prefs.HasKey(LoginHandler.AuthenticationTypeKey));
        Assert.False(login.Prefs.HasKey(LoginHandler.PlayerNameKey));
        Assert.False(handler.isAuthenticated());
        // Without a login the handler gives a special type, whose number 100 is checked separately
        // because a change of the enum would slip past the named comparison.
        Assert.Equal(LoginHandler.NotAuthenticated, handler.getAuthenticatedType());
        Assert.Equal(100, (int)handler.getAuthenticatedType());
        Assert.Equal("Player", handler.GetName());
        // The badge belongs to the newly loaded menu and needs a moment to take up the name.
        login.Ticks(2);
        Assert.Equal("Player", login.World.FindObjectOfType<ProfileBadge>()!.playerName!.Content);
        // Fixes the number, order and error level of these two lines; other log lines are filtered
        // out first.
        Assert.Equal([(LogLevel.Error, "GUEST"), (LogLevel.Error, "False")], login.Game.Lines.Lines.Where(l => l.Message is "GUEST" or "False"));
    }

    /// <summary>-1: the key is not stored; null: no name stored.</summary>
    [Theory]
    [InlineData("TwitterButton", "success", false, "Menu", 2, "ko_queen", null)]
    [InlineData("TwitterButton", "cancel", false, "Login", -1, null, "Authorization was cancelled by the user")]
    [InlineData("TwitterButton", "error", false, "Login", -1, null, "Failed to get request token: the network could not be reached")]
    [InlineData("FacebookButton", "success", true, "Menu", 1, "Rosa Mendes", null)]
    [InlineData("FacebookButton", "cancel", true, "Login", -1, null, "Facebook:::: login cancelled")]
    [InlineData("FacebookButton", "error", true, "Login", -1, null, "Facebook:::: login failed: Network connection error")]
    [InlineData("FacebookButton", "success", false, "Login", -1, null, "Toast:::: Internet Not Available")]
    public void A_social_login_stores_its_type_and_name_and_a_failed_one_stays_on_the_page_storing_nothing(
        string button, string outcome, bool online, string scene, int storedType, string? storedName, string? logged)
    {
        using var folder = new TempFolder();
        using var login = new LoginWorld(folder, Social(outcome), online);
        login.TickUntilScene(LoginScene.Name);

        login.Press(button);
        // A successful login is awaited until the menu is active. A failed one has no scene to
        // wait for, so it relies on the 30 ticks that Press runs after the click.
        if (scene == MenuScene.Name) login.TickUntilScene(scene);

        Assert.Equal(scene, login.Scene);
        // The fallback of -1 shows that no type is stored, which matters because a default of 0
        // could be mistaken for a real value.
        Assert.Equal(storedType, login.Prefs.GetInt(LoginHandler.AuthenticationTypeKey, -1));
        Assert.Equal(storedName, login.Prefs.HasKey(LoginHandler.PlayerNameKey) ? login.Prefs.GetString(LoginHandler.PlayerNameKey) : null);
        if (logged != null) Assert.Contains(logged, login.Game.Lines.Messages);
        if (storedName != null) Assert.Equal(storedName, LoginHandler.Instance!.GetName());
    }

    [Fact]
    public void A_facebook_login_brings_the_name_and_the_profile_picture_from_the_backend()
    {
        using var folder = new TempFolder();
        using var login = new LoginWorld(folder, Social("success"), online: true);
        login.TickUntilScene(LoginScene.Name);

        // Stops with a clear message if the kit was not ready after start-up, so that fault is not
        // reported as a failed login.
        login.Press(FacebookHandler_Korvel.Instance!.IsInitialized ? "FacebookButton" : throw new InvalidOperationException("Facebook was not initialised at start-up"));
        login.TickUntilScene(MenuScene.Name);
        // The picture arrives separately from the login and may come after the menu has opened, so
        // it is awaited on its own.
        login.Game.TickUntil(() => FacebookHandler_Korvel.Instance!.PlayerProfilePic != null);

        var picture = LoginHandler.Instance!.getProfilePicture();
        Assert.NotNull(picture);
        Assert.Equal((128, 128), (picture.Width, picture.Height));
        // The corner is fully transparent while a point near the middle of an edge is opaque, as
        // in a picture cut to a circle: (0, 0) lies about 90 pixels from the centre, (64, 4) just
        // 60.
        Assert.Equal(0f, picture.GetPixel(0, 0).A);
        Assert.Equal(1f, picture.GetPixel(64, 4).A, 2);
        Assert.Equal("Rosa Mendes", FacebookHandler_Korvel.Instance!.userName);
        Assert.Contains(login.Game.Lines.Messages, m => m.StartsWith("Facebook Profile Picture Loaded:::"));
        login.Ticks(2);
        var badge = login.World.FindObjectOfType<ProfileBadge>()!;
        Assert.Equal("Rosa Mendes", badge.playerName!.Content);
        // The badge must show the very picture the handler returns, not another one of equal size.
        Assert.Same(picture, badge.picture!.Sprite);
    }

    [Fact]
    public void A_facebook_login_whose_name_cannot_be_fetched_still_signs_in_with_an_empty_name()
    {
        using var folder = new TempFolder();
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(folder.File("data"), backend.Address, settings: Social("success"), newPlayer: true);
        game.TickUntil(() => game.World.Scenes.Active.Name == LoginScene.Name);

        game.World.Find("FacebookButton")!.GetComponent<Button>()!.Click();
        game.TickUntil(() => game.World.Scenes.Active.Name == MenuScene.Name);

        Assert.Equal(MenuScene.Name, game.World.Scenes.Active.Name);
        Assert.Equal(1, game.World.Platform.Prefs.GetInt(LoginHandler.AuthenticationTypeKey, -1));
        // The fallback text separates an empty stored name from a missing one: if the key had not
        // been written, this would read "absent".
        Assert.Equal("", game.World.Platform.Prefs.GetString(LoginHandler.PlayerNameKey, "absent"));
        Assert.Null(FacebookHandler_Korvel.Instance!.PlayerProfilePic);
    }

    [Theory]
    [InlineData("TwitterButton")]
    [InlineData("FacebookButton")]
    public void Signing_out_forgets_the_login_and_the_next_start_meets_the_login_page_again(string button)
    {
        using var folder = new TempFolder();
        // The block disposes the first game before another is started on the same folder, so the
        // second start sees what signing out left on disk.
        using (var login = new LoginWorld(folder, Social("success"), online: true))
        {
            login.TickUntilScene(LoginScene.Name);
            login.Press(button);
            login.TickUntilScene(MenuScene.Name);
            var handler = LoginHandler.Instance!;
            Assert.True(handler.isAuthenticated());

            handler.SignOut();
            login.Ticks(1);

            Assert.False(handler.isAuthenticated());
            Assert.Equal(100, (int)handler.getAuthenticatedType());
            Assert.Equal("Player", handler.GetName());
            Assert.False(login.Prefs.HasKey(LoginHandler.PlayerNameKey));
            // No service at all counts as signed out too, which covers the Twitter case if the
            // Facebook service was never created.
            Assert.False(FacebookHandler_Korvel.Instance!.service?.IsLoggedIn ?? false);
            Assert.Contains("Sign OUt Successfully", login.Game.Lines.Messages);
        }
        using var again = new LoginWorld(folder, Social("success"));
        // Reaching this scene is the whole check: with a login still stored, start-up would go to
        // the menu and the wait would fail.
        again.TickUntilScene(LoginScene.Name);
    }
}
