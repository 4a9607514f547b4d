namespace KnockoutAlley.Runtime;

public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world) => _world = world;

    internal void Step() { }
}
