namespace KnockoutAlley.Motion;

/// <summary>A marker that scenes may carry; it does nothing.</summary>
public sealed class NewBehaviourScript : Component
{
}
