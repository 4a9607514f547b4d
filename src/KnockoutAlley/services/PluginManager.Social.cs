namespace KnockoutAlley.Services;

/// <summary>The Facebook sign-in for any screen: a login, or a sign-in made for a share.</summary>
public sealed partial class PluginManager
{
    public void FacebookLogin(FacebookHandler_Korvel.SignIn signIn) => FacebookHandler_Korvel.Instance?.Login(signIn);
}
