using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>One opponent: which side it came from, its health, and the push back of a finishing move.</summary>
public class EnemyCharacter : Component
{
    public bool fromLeft;
    public float healthVal = 100f;

    /// <summary>Steps back by the given distance, away from the player.</summary>
    public virtual void MoveBack(float step)
    {
    }
}
