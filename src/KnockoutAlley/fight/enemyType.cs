namespace KnockoutAlley.Fight;

/// <summary>The five kinds of opponent; <see cref="_enemy5"/> is the heavy one.</summary>
public enum enemyType
{
    _enemy1,
    _enemy2,
    _enemy3,
    _enemy4,
    _enemy5,
}
