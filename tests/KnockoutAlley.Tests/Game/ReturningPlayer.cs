namespace KnockoutAlley.Tests.Game;

/// <summary>
/// A player who logged in with Twitter on an earlier start: start-up takes him past the login page, straight
/// on to the game's first scene, as tests of what lies beyond it expect.
/// </summary>
internal static class ReturningPlayer
{
    public const string Name = "alley_cat";

    public static void StoreLogin(StoredPreferences prefs)
    {
        prefs.SetInt(LoginHandler.AuthenticationTypeKey, (int)LoginHandler.LoginType.TWITTER);
        prefs.SetString(LoginHandler.PlayerNameKey, Name);
    }
}
