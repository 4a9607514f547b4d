namespace KnockoutAlley.Accounts;

/// <summary>The login page's three buttons. The guest's login moves on at once, so only it shows the busy indicator.</summary>
public sealed class LoginSceneCalls : Component
{
    /// <summary>The page's busy indicator.</summary>
    public SceneObject? Loading;

    public void Guest()
    {
        Loading?.SetActive(true);
        LoginHandler.Instance?.Login(LoginHandler.LoginType.GUEST);
    }

    public void Twitter() => LoginHandler.Instance?.Login(LoginHandler.LoginType.TWITTER);

    public void Facebook() => LoginHandler.Instance?.Login(LoginHandler.LoginType.FACEBOOK);
}
