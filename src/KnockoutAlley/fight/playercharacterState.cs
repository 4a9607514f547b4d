namespace KnockoutAlley;

public enum playercharacterState
{
    playing,
    dead,
    waiting,
}
