namespace KnockoutAlley.Motion;

/// <summary>
/// A piece of debris that blows apart: a moment after it starts, its parent leaves the object holding it
/// and the piece is pushed away from its own centre.
/// </summary>
public sealed class Test : Component
{
    private const float FuseSeconds = 0.8f;
    private const float Force = 2000f;
    private const float Radius = 100f;

    protected override void Start() => Invoke(nameof(Blow), FuseSeconds);

    public void Blow()
    {
        Transform.Parent?.SetParent(null);
        GetComponent<Rigidbody>()?.AddExplosionForce(Force, Transform.Position, Radius);
    }
}
