namespace KnockoutAlley.Runtime;

public sealed class PlatformServices
{
    private readonly World _world;

    internal PlatformServices(World world, WorldOptions options) => _world = world;
}
