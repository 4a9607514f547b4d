using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Which per-tick hooks a component type overrides. Only components that override Update or LateUpdate
/// are put on the world's update lists, so idle components cost nothing per tick.
/// </summary>
[NotRolledBack]
internal sealed class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, t => new LifecycleHooks
    {
        HasUpdate = Overrides(t, "Update"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
