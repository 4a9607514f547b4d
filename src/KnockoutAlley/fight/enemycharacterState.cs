/*
 * Tracks what an opponent is doing; a new one starts idle, the zero value.
 */
namespace KnockoutAlley.Fight;

public enum enemycharacterState
{
    idle,
    run,
    hitting,
    readytoHitPlayer,
    movingBack,
}
