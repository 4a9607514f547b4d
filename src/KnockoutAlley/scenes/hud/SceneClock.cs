using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>Counts the scenes loaded, for the picture shelves that date their pictures by it.</summary>
public sealed class SceneClock
{
    /// <summary>The game's clock, moved on by every scene any world loads.</summary>
    public static readonly SceneClock Game = new();

    private readonly ConcurrentBag<Action<long>> _forgetters = new();
    private long _scenesLoaded;

    public long ScenesLoaded => Interlocked.Read(ref _scenesLoaded);

    internal void OnSceneLoaded(Action<long> forgetOlderThan) => _forgetters.Add(forgetOlderThan);

    /// <summary>
    /// Called when a scene has been built: what was asked for while the previous scene ran (its loading
    /// steps, this scene's build) stays; what only earlier scenes wanted goes.
    /// </summary>
    public void SceneLoaded()
    {
        long now = Interlocked.Increment(ref _scenesLoaded);
        foreach (var forget in _forgetters) forget(now - 1);
    }
}
