namespace KnockoutAlley.Runtime;

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
