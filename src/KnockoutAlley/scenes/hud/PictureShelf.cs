using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// Keeps painted pictures for the scenes that ask for them, and lets go of the ones no scene asked for
/// since the scene before the one just loaded: a picture is painted once while it is in use, but the
/// menu's boards do not stay in memory through a fight. A scene that asks again later gets it painted
/// anew; a picture still on screen lives on in whatever shows it. A picture waits packed
/// (<see cref="Texture2D.Park"/>) until something draws it: many are painted ahead and never shown.
/// </summary>
public sealed class PictureShelf<TKey> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Entry> _entries = new();
    private readonly SceneClock _clock;

    /// <param name="clock">the scene count the shelf dates its pictures by; the game's own when null</param>
    public PictureShelf(SceneClock? clock = null)
    {
        _clock = clock ?? SceneClock.Game;
        _clock.OnSceneLoaded(ForgetOlderThan);
    }

    /// <summary>The picture under that key, painted the first time it is asked for since it was let go.</summary>
    public Texture2D Get(TKey key, Func<TKey, Texture2D> paint)
    {
        var entry = _entries.GetOrAdd(key, k =>
        {
            var picture = paint(k);
            picture.Park();
            return new Entry(picture);
        });
        Volatile.Write(ref entry.LastWanted, _clock.ScenesLoaded);
        return entry.Picture;
    }

    private void ForgetOlderThan(long scenesLoaded)
    {
        foreach (var pair in _entries)
            if (Volatile.Read(ref pair.Value.LastWanted) < scenesLoaded) _entries.TryRemove(pair);
    }

    private sealed class Entry(Texture2D picture)
    {
        public readonly Texture2D Picture = picture;
        public long LastWanted;
    }
}
