using System.Collections;
using System.Text.Json;

namespace KnockoutAlley.Services.Analytics;

/// <summary>
/// The Facebook wrapper's social half: it signs in, fetches the player's name and profile picture, and
/// shares the configured link. A sign-in carries its purpose (<see cref="SignIn"/>): a login for the login
/// page, or a share. The SDK's start and its app events are the other half's.
/// </summary>
public sealed partial class FacebookHandler_Korvel
{
    public const string LogPrefix = "Facebook::::";
    public const string NameQuery = "me?fields=name";
    public const string PictureQuery = "/me/picture?g&width=128&height=128&redirect=false";
    public static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    public enum SignIn
    {
        NONE = 0,
        Authenticattion = 1,
        SHARE = 2,
        SHAREPOPUP = 3,
    }

    public string userName = "";
    public SignIn signIn = SignIn.NONE;
    public Texture2D? PlayerProfilePic;

    /// <summary>Login, graph and share; made when first needed.</summary>
    public IFacebookService? service;

    private bool Online => PluginManager.Instance?.isInternetAvailable ?? false;

    private IFacebookService Service => service ??= new DesktopFacebookService(World);

    protected override void OnDestroy() => (service as IDisposable)?.Dispose();

    public void Login(SignIn signIn)
    {
        var service = Service;
        if (!(KorvelLibHandler_Korvel.Instance?.IsGameAlreadyInstalled(GameConstants.FB_PACKAGENAME) ?? false)) service.ShareDialogModeWeb = true;
        if (!Online)
        {
            Toast.Show(World, KorvelLibHandler_Korvel.InternetNotAvailable);
            return;
        }
        this.signIn = signIn;
        if (service.IsLoggedIn)
        {
            LoadProfilePicture();
            OnFacebookAuthenticated(signIn);
            return;
        }
        service.LogInWithReadPermissions(ReadPermissions, AuthCallback);
    }

    public void AuthCallback(FacebookLoginResult result)
    {
        if (!result.LoggedIn || !Service.IsLoggedIn)
        {
            World.Log.Info($"{LogPrefix} login {(result.Cancelled ? "cancelled" : "failed: " + result.Error)}");
            OnFacebookAuthenticationFailed(signIn);
            return;
        }
        if (Online) LoadProfilePicture();
        LoadName();
    }

    public void LoadName() => Service.API(NameQuery, NameCallBack);

    /// <summary>
    /// The name from the graph's answer. An answer that is an error or not the graph's JSON keeps the name
    /// as it was (empty on a first login) and the login goes on: the player is signed in either way.
    /// </summary>
    public void NameCallBack(FacebookGraphResult result)
    {
        if (ReadString(result, "name") is { } name) userName = name;
        OnFacebookAuthenticated(signIn);
    }

    public void OnFacebookAuthenticated(SignIn signIn)
    {
        switch (signIn)
        {
            case SignIn.SHARE or SignIn.SHAREPOPUP: MainThread.Call(FacebookshareMainThread); break;
            case SignIn.Authenticattion: LoginHandler.Instance?.OnAuthenticationFinished(true); break;
        }
    }

    public void OnFacebookAuthenticationFailed(SignIn signIn)
    {
        if (signIn == SignIn.Authenticattion) LoginHandler.Instance?.OnAuthenticationFinished(false);
    }

    public void LoadProfilePicture() => Service.API(PictureQuery, result =>
    {
        if (result.Error != null)
        {
            World.Log.Error($"{LogPrefix} {result.Error}");
            return;
        }
        if (PictureAddress(result) is { } url) StartRoutine(DownloadPicture(url));
    });

    public void FacebookshareMainThread()
    {
        if (ServerDataHandler.Instance?.BaseData is not { } data) return;
        Service.ShareLink(data.Share.FacebookShare, "", "", ShareCallback);
    }

    /// <summary>An error is toasted; an answer without one has nothing to toast, so none shows.</summary>
    public void ShareCallback(FacebookShareResult result)
    {
        if (!string.IsNullOrEmpty(result.Error)) PluginManager.Instance?.ShowToast(result.Error);
        if (result.Error == null && !result.Cancelled)
        {
            World.Log.Info($"{LogPrefix} shared ({signIn})");
            BridgeManager_Korvel.Instance?.OnFacebookShare(signIn);
        }
        else World.Log.Info($"{LogPrefix} share {(result.Cancelled ? "cancelled" : "failed: " + result.Error)}");
    }

    public void SignOut()
    {
        if (service is { IsLoggedIn: true }) service.LogOut();
    }

    private IEnumerator DownloadPicture(string url)
    {
        var request = World.Platform.Web.Get(url);
        yield return request;
        if (request.Error != null)
        {
            World.Log.Error($"{LogPrefix} the profile picture could not be downloaded: {request.Error}");
            yield break;
        }
        var picture = PictureDecoding.TryDecode("FacebookProfilePicture", request.Bytes, out var problem);
        if (picture == null)
        {
            World.Log.Error($"{LogPrefix} the profile picture could not be read: {problem}");
            yield break;
        }
        PlayerProfilePic = picture;
        World.Log.Info($"Facebook Profile Picture Loaded:::{picture} ({picture.Width} × {picture.Height})");
    }

    /// <summary>The picture's address in the graph's answer: "data", member "url".</summary>
    private string? PictureAddress(FacebookGraphResult result)
    {
        try
        {
            using var answer = JsonDocument.Parse(result.RawResult);
            if (answer.RootElement.ValueKind == JsonValueKind.Object && answer.RootElement.TryGetProperty("data", out var data)
                && data.ValueKind == JsonValueKind.Object && data.TryGetProperty("url", out var url) && url.ValueKind == JsonValueKind.String)
                return url.GetString();
        }
        catch (JsonException)
        {
        }
        World.Log.Error($"{LogPrefix} the picture answer has no address: {LogText.Quote(result.RawResult)}");
        return null;
    }

    private string? ReadString(FacebookGraphResult result, string member)
    {
        if (result.Error == null)
            try
            {
                using var answer = JsonDocument.Parse(result.RawResult);
                if (answer.RootElement.ValueKind == JsonValueKind.Object && answer.RootElement.TryGetProperty(member, out var value)
                    && value.ValueKind == JsonValueKind.String)
                    return value.GetString();
            }
            catch (JsonException)
            {
            }
        World.Log.Error($"{LogPrefix} no {member} in the graph's answer: {result.Error ?? LogText.Quote(result.RawResult)}");
        return null;
    }
}
