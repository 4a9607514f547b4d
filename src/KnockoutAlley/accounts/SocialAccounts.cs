namespace KnockoutAlley.Accounts;

/// <summary>Puts the login and the two social kits' wrappers on an object, with the kits' login dialog drawn over the game.</summary>
public static class SocialAccounts
{
    public static void AddTo(World world, SceneObject owner)
    {
        if (SocialLoginScreen.Instance == null && world.Find(SocialLoginScreenBuilder.Name) == null) SocialLoginScreenBuilder.Build(world);
        owner.AddComponent<LoginHandler>();
        owner.AddComponent<TwitterHandler>();
        // The coordinator's analytics brought the Facebook wrapper already; a login page on its own brings one.
        if (owner.GetComponent<FacebookHandler_Korvel>() == null) owner.AddComponent<FacebookHandler_Korvel>();
    }
}
