namespace KnockoutAlley.Platform;

/// <summary>
/// The Twitter kit on the desktop: a login asks through the login dialog (or ends as the "social" setting
/// says) and answers on the main thread. The session lives as long as the process, as the kit's would
/// until the player logs out.
/// </summary>
public sealed class DesktopTwitterKit : ITwitterKit, IDisposable
{
    public static readonly Color Blue = Color.Hex("#1D9BF0");

    private readonly StandInWorker _worker;
    private volatile string? _session;

    public DesktopTwitterKit(World world) => _worker = new StandInWorker(world, "Twitter kit");

    public bool Initialized { get; private set; }

    public void Init() => Initialized = true;

    public void LogIn(Action<TwitterSession> success, Action<string> failure)
    {
        _worker.Post(() =>
        {
            switch (SocialKitSettings.Login)
            {
                case SocialKitSettings.LoginOutcome.Success: Answer(SocialKitSettings.TwitterUser, success, failure); break;
                case SocialKitSettings.LoginOutcome.Cancel: Answer(null, success, failure); break;
                case SocialKitSettings.LoginOutcome.Error: StandInWorker.OnMain(() => failure("Failed to get request token: the network could not be reached")); break;
                default:
                    StandInWorker.OnMain(() =>
                    {
                        if (SocialLoginScreen.Instance is { } screen)
                            screen.Show("Twitter", Blue, SocialKitSettings.TwitterUser, name => _worker.Post(() => Answer(name, success, failure)));
                        else failure("The login screen is not available");
                    });
                    break;
            }
        });
    }

    public void LogOut() => _session = null;

    public void Dispose() => _worker.Dispose();

    private void Answer(string? name, Action<TwitterSession> success, Action<string> failure)
    {
        _session = name;
        StandInWorker.OnMain(name == null ? () => failure("Authorization was cancelled by the user") : () => success(new TwitterSession(name)));
    }
}
