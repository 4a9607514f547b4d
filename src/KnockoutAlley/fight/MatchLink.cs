namespace KnockoutAlley.Fight;

/// <summary>
/// Where the link to the other device hears this fighter's gestures in a two-player match. No link to a
/// second device exists yet, so the gestures go no further; the fighter's message still has its receiver.
/// </summary>
public sealed class MatchLink : Component
{
    /// <summary>An accepted gesture of this device's fighter, for the other device to replay.</summary>
    public void SendSwipeDetail(swipes gesture)
    {
    }
}
