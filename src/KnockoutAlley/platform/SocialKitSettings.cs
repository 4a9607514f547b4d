using System.Text.Json;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Platform;

/// <summary>
/// How the desktop's social kits stand in for the phone's, and where the maker's social pages are: the
/// "social" setting, an object whose keys are all optional. "login" decides how a login ends: "dialog"
/// (the default: the kit's login dialog asks), "success" (at once, as the named user), "cancel" or "error";
/// "twitterUser" and "facebookUser" are the names the dialog offers; "facebookPage", "videoChannel" and
/// "twitterPage" are the pages the social buttons open.
/// </summary>
public static partial class SocialKitSettings
{
    public const string Key = "social";
    public const int MaxUserNameLength = 24;

    public enum LoginOutcome { Dialog, Success, Cancel, Error }

    public const string DefaultTwitterUser = "alley_cat";
    public const string DefaultFacebookUser = "Alley Fighter";
    public const string DefaultFacebookPage = "https://korvel.example/social/facebook";
    public const string DefaultVideoChannel = "https://korvel.example/social/videos";
    public const string DefaultTwitterPage = "https://korvel.example/social/twitter";

    public static LoginOutcome Login = LoginOutcome.Dialog;
    public static string TwitterUser = DefaultTwitterUser;
    public static string FacebookUser = DefaultFacebookUser;
    public static string FacebookPage = DefaultFacebookPage;
    public static string VideoChannel = DefaultVideoChannel;
    public static string TwitterPage = DefaultTwitterPage;

    private static readonly string[] Known = ["login", "twitterUser", "facebookUser", "facebookPage", "videoChannel", "twitterPage"];

    public static void Reset()
    {
        Login = LoginOutcome.Dialog;
        TwitterUser = DefaultTwitterUser;
        FacebookUser = DefaultFacebookUser;
        FacebookPage = DefaultFacebookPage;
        VideoChannel = DefaultVideoChannel;
        TwitterPage = DefaultTwitterPage;
    }

    /// <summary>A user name a social network would take: letters, digits, spaces, '.', '_' and '-', at most 24 characters.</summary>
    public static bool IsUserName(string? text) => text != null && UserNamePattern().IsMatch(text);

    /// <exception cref="HostingException">naming the key, when a value is not what it must be</exception>
    public static void Apply(JsonElement value, Log log)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new HostingException($"settings: \"{Key}\" must be an object such as {{\"login\": \"success\"}}, not {value.GetRawText()}.");
        foreach (var entry in value.EnumerateObject())
        {
            switch (entry.Name)
            {
                case "login": Login = Outcome(entry); break;
                case "twitterUser": TwitterUser = UserName(entry); break;
                case "facebookUser": FacebookUser = UserName(entry); break;
                case "facebookPage": FacebookPage = Page(entry); break;
                case "videoChannel": VideoChannel = Page(entry); break;
                case "twitterPage": TwitterPage = Page(entry); break;
                default:
                    log.Warning($"settings: unknown key \"{Key}.{entry.Name}\" is ignored; the known keys are: {string.Join(", ", Known)}.");
                    break;
            }
        }
    }

    private static LoginOutcome Outcome(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.String && Enum.TryParse<LoginOutcome>(entry.Value.GetString(), ignoreCase: true, out var outcome)
            && Enum.IsDefined(outcome) && !char.IsDigit(entry.Value.GetString()![0]))
            return outcome;
        throw new HostingException($"settings: \"{Key}.login\" must be \"dialog\", \"success\", \"cancel\" or \"error\", not {entry.Value.GetRawText()}.");
    }

    private static string UserName(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.String && IsUserName(entry.Value.GetString())) return entry.Value.GetString()!;
        throw new HostingException($"settings: \"{Key}.{entry.Name}\" must be a user name of 1 to {MaxUserNameLength} letters, digits, spaces, '.', '_' or '-', not {entry.Value.GetRawText()}.");
    }

    private static string Page(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.String && WebAddress.TryParseHttp(entry.Value.GetString(), out _)) return entry.Value.GetString()!;
        throw new HostingException($"settings: \"{Key}.{entry.Name}\" must be an http or https address, not {entry.Value.GetRawText()}.");
    }

    [GeneratedRegex(@"^[\p{L}\p{Nd}][\p{L}\p{Nd} ._-]{0,23}\z")]
    private static partial Regex UserNamePattern();
}
