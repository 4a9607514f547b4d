namespace KnockoutAlley.Runtime.Animation;

/// <summary>How a clip moves from one key to the next.</summary>
public enum KeyInterpolation
{
    Linear,
    /// <summary>Eases out of this key and into the next.</summary>
    Smooth,
}

internal readonly record struct Keyframe<T>(float Time, T Value, KeyInterpolation Interpolation) where T : struct;

/// <summary>Keys of one channel, kept sorted by time; a key at an existing time replaces it.</summary>
internal sealed class KeyTrack<T> where T : struct
{
    private readonly List<Keyframe<T>> _keys = new();

    public int Count => _keys.Count;

    public void Set(float time, T value, KeyInterpolation interpolation)
    {
        var key = new Keyframe<T>(time, value, interpolation);
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < time) i++;
        if (i < _keys.Count && _keys[i].Time == time) _keys[i] = key;
        else _keys.Insert(i, key);
    }

    /// <summary>The keys either side of a time and how far between them it lies, already eased.</summary>
    public void Locate(float time, out T from, out T to, out float fraction)
    {
        int last = _keys.Count - 1;
        if (last <= 0 || time <= _keys[0].Time)
        {
            from = to = _keys[0].Value;
            fraction = 0f;
            return;
        }
        if (time >= _keys[last].Time)
        {
            from = to = _keys[last].Value;
            fraction = 0f;
            return;
        }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        if (a.Interpolation == KeyInterpolation.Smooth) t = t * t * (3f - 2f * t);
        from = a.Value;
        to = b.Value;
        fraction = t;
    }
}
