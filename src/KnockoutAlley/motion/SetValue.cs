namespace KnockoutAlley.Motion;

/// <summary>A value receiver that scenes may bind; it changes nothing.</summary>
public sealed class SetValue : Component
{
    public SceneObject? TargetObj;

    public void SetValueTo(float value)
    {
    }
}
