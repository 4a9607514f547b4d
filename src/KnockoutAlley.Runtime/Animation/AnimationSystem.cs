namespace KnockoutAlley.Runtime;

public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world) => _world = world;

    internal void Advance(float deltaTime) { }
}
