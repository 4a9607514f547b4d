namespace KnockoutAlley.Accounts;

/// <summary>
/// How the player came in: as a guest, or through Twitter or Facebook, remembered with the name that network
/// gave. A finished login moves on to the game's first scene; a failed social login leaves the player on the
/// login page with nothing stored. Lives on the persistent "PluginManager" object.
/// </summary>
public sealed class LoginHandler : Component
{
    public const string AuthenticationTypeKey = "login_page_authetication_type";
    public const string PlayerNameKey = "player_name";
    public const string GuestName = "Player";

    /// <summary>What <see cref="getAuthenticatedType"/> gives when no login is stored.</summary>
    public const LoginType NotAuthenticated = (LoginType)100;

    public enum LoginType
    {
        GUEST = 0,
        FACEBOOK = 1,
        TWITTER = 2,
    }

    public static LoginHandler? Instance;

    public LoginType loginType;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Whether a social login is stored; the login page comes first for anyone else.</summary>
    public static bool HasStoredLogin(World world) => world.Platform.Prefs.HasInt(AuthenticationTypeKey);

    /// <summary>
    /// The scene start-up opens instead of <paramref name="nextScene"/>: the login page for a player with no
    /// stored login, the scene itself for one who has.
    /// </summary>
    public static string SceneBefore(World world, string nextScene) => nextScene.Length == 0 || HasStoredLogin(world) ? nextScene : LoginScene.Name;

    public void Login(LoginType type)
    {
        loginType = type;
        switch (type)
        {
            case LoginType.TWITTER: TwitterHandler.Instance?.Login(); break;
            case LoginType.FACEBOOK: FacebookHandler_Korvel.Instance?.Login(FacebookHandler_Korvel.SignIn.Authenticattion); break;
            case LoginType.GUEST: OnAuthenticationFinished(false); break;
        }
    }

    public void OnAuthenticationFinished(bool success)
    {
        World.Log.Error(loginType.ToString());
        World.Log.Error(success ? "True" : "False");
        if (loginType == LoginType.GUEST || success) LoadNextScene();
        if (loginType == LoginType.GUEST || !success) return;
        var prefs = World.Platform.Prefs;
        prefs.SetInt(AuthenticationTypeKey, (int)loginType);
        if (loginType == LoginType.FACEBOOK) prefs.SetString(PlayerNameKey, FacebookHandler_Korvel.Instance?.userName ?? "");
        else if (loginType == LoginType.TWITTER) prefs.SetString(PlayerNameKey, TwitterHandler.Instance?.GetName() ?? "");
    }

    public bool isAuthenticated()
    {
        bool stored = HasStoredLogin(World);
        World.Log.Info("isAuthenticated:::" + (stored ? ((LoginType)World.Platform.Prefs.GetInt(AuthenticationTypeKey)).ToString() : ""));
        return stored;
    }

    public LoginType getAuthenticatedType()
    {
        var type = HasStoredLogin(World) ? (LoginType)World.Platform.Prefs.GetInt(AuthenticationTypeKey) : NotAuthenticated;
        World.Log.Info("getAuthenticatedType:::" + (int)type);
        return type;
    }

    public string GetName() => isAuthenticated() ? World.Platform.Prefs.GetString(PlayerNameKey) : GuestName;

    /// <summary>The Facebook profile picture, for a Facebook login whose picture has come; otherwise none.</summary>
    public Texture2D? getProfilePicture()
    {
        if (getAuthenticatedType() != LoginType.FACEBOOK) return null;
        return FacebookHandler_Korvel.Instance?.PlayerProfilePic is { } picture ? ConvertToSprite(picture) : null;
    }

    /// <summary>The whole picture; the canvas draws a sprite from its lower-left corner up, as the picture lies.</summary>
    public static Texture2D ConvertToSprite(Texture2D picture) => picture;

    public void SignOut()
    {
        switch (getAuthenticatedType())
        {
            case LoginType.TWITTER: TwitterHandler.Instance?.SignOut(); break;
            case LoginType.FACEBOOK: FacebookHandler_Korvel.Instance?.SignOut(); break;
        }
        World.Platform.Prefs.DeleteKey(AuthenticationTypeKey);
        World.Platform.Prefs.DeleteKey(PlayerNameKey);
        World.Log.Info("Sign OUt Successfully");
    }

    /// <summary>The coordinator's first scene; the menu when the login page was entered without a coordinator.</summary>
    private void LoadNextScene()
    {
        var next = PluginManager.Instance?.NextScene is { Length: > 0 } named ? named : StartupScene.FirstScene;
        if (World.Scenes.LoadSceneAsync(next) == null) World.Scenes.LoadSceneAsync(StartupScene.FirstScene);
    }
}
