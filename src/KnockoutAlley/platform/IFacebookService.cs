namespace KnockoutAlley.Platform;

/// <summary>
/// The Facebook service's login, graph and link share as the game calls them (its start and app events are
/// <see cref="Analytics.IFacebookAppEvents"/>). Answers come later, on the main thread.
/// </summary>
[NotRolledBack]
public interface IFacebookService
{
    bool IsLoggedIn { get; }

    /// <summary>Shares open in a web page instead of the app; set when the app is not installed.</summary>
    bool ShareDialogModeWeb { get; set; }

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> answered);

    /// <summary>A graph request such as "me?fields=name"; the answer is the graph's JSON text.</summary>
    void API(string query, Action<FacebookGraphResult> answered);

    void ShareLink(string contentUrl, string title, string description, Action<FacebookShareResult> answered);
    void LogOut();
}

public sealed record FacebookLoginResult(bool LoggedIn, bool Cancelled, string? Error);

public sealed record FacebookGraphResult(string? Error, string RawResult);

public sealed record FacebookShareResult(bool Cancelled, string? Error);
