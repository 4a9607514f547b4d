namespace KnockoutAlley.Fight;

/// <summary>
/// Where the link to the other device hears this fighter's accepted gestures in a two-player match. On one
/// machine there is no other device. Online, what crosses is each tick's input, sent before the move is
/// taken (<see cref="OnlineFighters"/>): whether a gesture becomes a move depends on the fight's state,
/// which a rollback may still change, so the other device replays the input and takes the same move
/// itself. The fighter's message keeps its receiver, which only counts what went out this way.
/// </summary>
public sealed class MatchLink : Component
{
    /// <summary>Gestures of this device's fighter accepted as moves.</summary>
    public int gesturesSent;

    /// <summary>An accepted gesture of this device's fighter.</summary>
    public void SendSwipeDetail(swipes gesture) => gesturesSent++;
}
