namespace KnockoutAlley.Accounts;

/// <summary>The Twitter login: the kit's session name, reported to <see cref="LoginHandler"/>. Lives on the persistent "PluginManager" object.</summary>
public sealed class TwitterHandler : Component
{
    public static TwitterHandler? Instance;

    public ITwitterKit? kit;

    /// <summary>The Twitter user name of the current session (it hides the object's name, which nothing here needs).</summary>
    public new string Name = "";

    protected override void Awake()
    {
        Instance ??= this;
        kit ??= new DesktopTwitterKit(World);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        (kit as IDisposable)?.Dispose();
    }

    protected override void Start() => kit?.Init();

    public void Login()
    {
        if (kit == null) return;
        kit.LogIn(LoginCompleteWithCompose, error =>
        {
            World.Log.Error(error);
            LoginHandler.Instance?.OnAuthenticationFinished(false);
        });
    }

    public void LoginCompleteWithCompose(TwitterSession session)
    {
        Name = session.UserName;
        World.Log.Error(Name);
        LoginHandler.Instance?.OnAuthenticationFinished(true);
    }

    public string GetName() => Name;

    public void SignOut() => kit?.LogOut();
}
