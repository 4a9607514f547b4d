/*
 * Stands in for Facebook by doing its slow work on a worker thread and handing results back
 * through StandInWorker.OnMain. The one piece of shared state is the name of the logged-in user: a
 * login sets it, LogOut clears it, and graph requests need it. A graph query is split into path
 * and parameters, turned into a request to the backend, and its reply is filtered or passed
 * through. Link sharing needs neither the worker nor a login, only the device's share sheet.
 */
using System.Text.Json;

namespace KnockoutAlley.Platform;

/// <summary>
/// The Facebook service on the desktop. A login asks through the login dialog (or ends as the "social"
/// setting says); the graph's "me" and "me/picture" are the backend's public profile of the user logged in;
/// a link share is the device's share sheet. Every answer comes on the main thread. Without a backend the
/// graph answers with a network error, as the phone's would offline.
/// </summary>
public sealed class DesktopFacebookService : IFacebookService, IDisposable
{
    public static readonly Color Blue = Color.Hex("#1877F2");

    private readonly StandInWorker _worker;
    /// <summary>
    /// Volatile because the worker writes it after a login while LogOut and the property getters
    /// touch it from the caller's thread. Null means nobody is logged in.
    /// </summary>
    private volatile string? _user;

    public DesktopFacebookService(World world) => _worker = new StandInWorker(world, "Facebook service");

    public bool IsLoggedIn => _user != null;
    public bool ShareDialogModeWeb { get; set; }

    /// <summary>The user logged in, or null.</summary>
    public string? UserName => _user;

    /// <summary>
    /// The permissions are not looked at: the result depends on the login setting alone, or on what
    /// the player enters in the dialog.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> answered)
    {
        _worker.Post(() =>
        {
            switch (SocialKitSettings.Login)
            {
                case SocialKitSettings.LoginOutcome.Success: Answer(SocialKitSettings.FacebookUser, answered); break;
                case SocialKitSettings.LoginOutcome.Cancel: Answer(null, answered); break;
                case SocialKitSettings.LoginOutcome.Error: StandInWorker.OnMain(() => answered(new FacebookLoginResult(false, false, "Network connection error"))); break;
                default:
                    // The dialog has to be shown on the main thread, and its answer is posted back
                    // to the worker so that this path ends in the same Answer call as the preset
                    // outcomes. A null name from the screen counts as a cancel.
                    StandInWorker.OnMain(() =>
                    {
                        if (SocialLoginScreen.Instance is { } screen)
                            screen.Show("Facebook", Blue, SocialKitSettings.FacebookUser, name => _worker.Post(() => Answer(name, answered)));
                        else answered(new FacebookLoginResult(false, false, "The login screen is not available"));
                    });
                    break;
            }
        });
    }

    public void API(string query, Action<FacebookGraphResult> answered) => _worker.Post(() =>
    {
        // Graph may block for seconds waiting for the web, so it runs here on the worker and only
        // the finished result crosses to the main thread.
        var result = Graph(query);
        StandInWorker.OnMain(() => answered(result));
    });

    public void ShareLink(string contentUrl, string title, string description, Action<FacebookShareResult> answered)
    {
        StandInWorker.OnMain(() =>
        {
            // The sheet reports whether the text was posted, and the result wants the opposite, so
            // posted = true gives false as its first value.
            if (DeviceScreens.Instance is { } screens) screens.ShowShareSheet(ShareDialogModeWeb ? "Facebook on the web" : "Facebook", contentUrl, posted => answered(new FacebookShareResult(!posted, null)));
            else answered(new FacebookShareResult(false, "The share dialog is not available"));
        });
    }

    public void LogOut() => _user = null;

    public void Dispose() => _worker.Dispose();

    private void Answer(string? name, Action<FacebookLoginResult> answered)
    {
        // The user is set before the callback is queued, so the game already sees IsLoggedIn as
        // true inside it. A cancel leaves an earlier login in place.
        if (name != null) _user = name;
        StandInWorker.OnMain(() => answered(new FacebookLoginResult(name != null, name == null, null)));
    }

    /// <summary>The two graph requests the game makes, answered from the backend's profile of the user.</summary>
    private FacebookGraphResult Graph(string query)
    {
        // The name is copied to a local once, so a LogOut during the request cannot change the
        // user it is made for.
        if (_user is not { } user) return new FacebookGraphResult("An active access token must be used to query information about the current user.", "");
        if (_worker.World.Platform.BackendAddress is not { } backend) return new FacebookGraphResult("Network connection error", "");
        // For example "/me/picture?width=128&redirect=false" gives the path "me/picture" and two
        // parameters, which Pass then copies into the backend address.
        var (path, parameters) = Split(query);
        string? address = path switch
        {
            "me" => $"social/facebook/profile?user={Uri.EscapeDataString(user)}",
            "me/picture" => $"social/facebook/picture?user={Uri.EscapeDataString(user)}{Pass(parameters, "width")}{Pass(parameters, "height")}{Pass(parameters, "redirect")}",
            _ => null,
        };
        if (address == null) return new FacebookGraphResult($"Unsupported graph request: {LogText.Quote(query)}", "");
        var request = _worker.World.Platform.Web.Get(new Uri(backend, address).AbsoluteUri, 10f);
        // Waits one second longer than the request's own limit of 10, so a timeout there can still
        // be reported as the request's error.
        request.WaitForCompletion(TimeSpan.FromSeconds(11));
        if (!request.IsDone) return new FacebookGraphResult("The graph did not answer in time", "");
        if (request.Error != null) return new FacebookGraphResult(request.Error, request.Text);
        try
        {
            // Only the profile is cut down to the requested fields; the picture reply goes through
            // untouched.
            return new FacebookGraphResult(null, path == "me" ? FieldsOnly(request.Text, parameters) : request.Text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return new FacebookGraphResult("The graph's answer could not be read: " + e.Message, request.Text);
        }
    }

    private static (string Path, Dictionary<string, string> Parameters) Split(string query)
    {
        int mark = query.IndexOf('?');
        var path = (mark < 0 ? query : query[..mark]).Trim('/');
        var parameters = new Dictionary<string, string>();
        if (mark >= 0)
            foreach (var pair in query[(mark + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int equals = pair.IndexOf('=');
                // Splits at the first equals sign, so "a=b=c" gives "a" the value "b=c". A name
                // without one gets an empty value, and a repeated name keeps its last value.
                parameters[equals < 0 ? pair : pair[..equals]] = equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..]);
            }
        return (path, parameters);
    }

    private static string Pass(Dictionary<string, string> parameters, string name)
        => parameters.TryGetValue(name, out var value) ? $"&{name}={Uri.EscapeDataString(value)}" : "";

    /// <summary>The graph answers with the fields asked for, and the id.</summary>
    private static string FieldsOnly(string profile, Dictionary<string, string> parameters)
    {
        var fields = parameters.TryGetValue("fields", out var list) ? list.Split(',') : ["id", "name"];
        using var document = JsonDocument.Parse(profile);
        var answer = new Dictionary<string, string?>();
        // A requested field that the profile lacks is left out of the answer. GetString throws
        // InvalidOperationException on a number or an object, which Graph turns into an error
        // result.
        foreach (var property in document.RootElement.EnumerateObject())
            if (property.Name == "id" || fields.Contains(property.Name)) answer[property.Name] = property.Value.GetString();
        return JsonSerializer.Serialize(answer);
    }
}
