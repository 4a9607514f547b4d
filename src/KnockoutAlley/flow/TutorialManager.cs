using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The training fight: which gesture the current step expects.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>Between steps: the player's gestures are ignored until the next step shows.</summary>
    public static bool tutoDone;

    public direcctionForTuto _direction;

    public direcctionForTuto direction => _direction;

    /// <summary>The expected gesture was made: hold further gestures until the next step.</summary>
    public void ClearTextAndImage()
    {
        tutoDone = true;
    }
}
