namespace KnockoutAlley;

public enum enemycharacterState
{
    idle,
    run,
    hitting,
    readytoHitPlayer,
    movingBack,
}
