namespace KnockoutAlley.Platform;

/// <summary>The Twitter kit as the game calls it. Answers come later, on the main thread.</summary>
[NotRolledBack]
public interface ITwitterKit
{
    void Init();
    void LogIn(Action<TwitterSession> success, Action<string> failure);
    void LogOut();
}

public sealed record TwitterSession(string UserName);
