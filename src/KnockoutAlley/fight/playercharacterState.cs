/*
 * Tells a fighter in play from one dead or waiting; playing is the default.
 */
namespace KnockoutAlley.Fight;

public enum playercharacterState
{
    playing,
    dead,
    waiting,
}
