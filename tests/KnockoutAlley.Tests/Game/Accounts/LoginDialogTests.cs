/*
 * Runs the game headless with a script of timed key and button events, then inspects the final
 * dump of scene, preferences and objects. One test opens the Twitter dialog and answers it in
 * different ways; the other uses the login page's keyboard keys. Nothing is checked during the
 * run, so the script's events must have taken effect before its time is up.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>The social kits' login dialog, played from a script as a player would: the offered name, typing, logging in and cancelling.</summary>
[Collection(GameCollection.Name)]
public class LoginDialogTests
{
    [Theory]
    [InlineData("the offered name", "0.8 button SocialLoginConfirm", "Menu", 2, "alley_cat")]
    [InlineData("a name typed on to it", "0.6 type _ko\n0.8 key Enter", "Menu", 2, "alley_cat_ko")]
    [InlineData("the cancel button", "0.8 button SocialLoginCancel", "Login", -1, null)]
    [InlineData("Escape", "0.8 key Escape", "Login", -1, null)]
    public void The_twitter_dialog_logs_in_under_the_name_in_its_field_or_cancels(string what, string answer, string scene, int type, string? name)
    {
        using var folder = new TempFolder();
        // The dialog is opened at 0.2 seconds and answered from 0.6 or 0.8, leaving it time to
        // appear. The typed "_ko" is appended to the offered "alley_cat", giving "alley_cat_ko".
        var script = folder.Write("login.txt", "0.2 button TwitterButton\n" + answer + "\n");

        var end = HeadlessRun.Dump(folder, "--seconds", "2", "--data-dir", folder.File("data"), "--script", script);

        var prefs = end.GetProperty("prefs");
        Assert.True(scene == end.GetProperty("scene").GetString(), $"{what}: {end.GetProperty("scene").GetString()}");
        // A missing key reads as -1, so a cancelled login is told apart from any stored type.
        Assert.Equal(type, prefs.TryGetProperty(LoginHandler.AuthenticationTypeKey, out var stored) ? stored.GetInt32() : -1);
        Assert.Equal(name, prefs.TryGetProperty(LoginHandler.PlayerNameKey, out var player) ? player.GetString() : null);
        // After a cancel the page's button must be active again for another try; once the menu is
        // loaded it must no longer be found active.
        Assert.Equal(scene == LoginScene.Name, end.GetProperty("objects").EnumerateArray()
            .Any(o => o.GetProperty("path").GetString() == "LoginPage/LoginBoard/TwitterButton" && o.GetProperty("active").GetBoolean()));
    }

    /// <summary>
    /// Enter or Space alone leads to the menu with no type stored, as the guest button does. T
    /// opens the Twitter dialog, which Enter then confirms, storing type 2. F alone stays on the
    /// page here and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("0.2 key Enter", "Menu", -1)]
    [InlineData("0.2 key Space", "Menu", -1)]
    [InlineData("0.2 key T\n0.5 key Enter", "Menu", 2)]
    [InlineData("0.2 key F", "Login", -1)]
    public void The_login_page_answers_the_keyboard_as_its_buttons(string keys, string scene, int type)
    {
        using var folder = new TempFolder();
        var script = folder.Write("keys.txt", keys + "\n");

        var end = HeadlessRun.Dump(folder, "--seconds", "1.5", "--data-dir", folder.File("data"), "--script", script);

        Assert.Equal(scene, end.GetProperty("scene").GetString());
        Assert.Equal(type, end.GetProperty("prefs").TryGetProperty(LoginHandler.AuthenticationTypeKey, out var stored) ? stored.GetInt32() : -1);
    }
}
