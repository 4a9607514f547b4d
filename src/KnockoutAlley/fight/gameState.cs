namespace KnockoutAlley.Fight;

/// <summary>How a fight level stands.</summary>
public enum gameState
{
    playing,
    levelCompleted,
    levelFailed,
}
