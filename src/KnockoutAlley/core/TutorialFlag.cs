namespace KnockoutAlley.Core;

/// <summary>
/// The stored texts of <see cref="StaticVariables.tutoShown"/>: while it reads <see cref="NotDone"/> the
/// training gates gestures, the opponent queue and the fight's set-up.
/// </summary>
public static class TutorialFlag
{
    public const string NotDone = "false";
    public const string Done = "true";

    /// <summary>The training has not been finished yet.</summary>
    public static bool Pending => StaticVariables.tutoShown == NotDone;
}
