namespace KnockoutAlley.Runtime;

/// <summary>What the world reaches outside itself: storage, web, device facts, addresses.</summary>
public sealed class PlatformServices
{
    private readonly World _world;

    internal PlatformServices(World world, WorldOptions options)
    {
        _world = world;
        Prefs = new StoredPreferences();
    }

    public StoredPreferences Prefs { get; }
}
