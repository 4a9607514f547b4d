namespace KnockoutAlley.Runtime.Input;

/// <summary>Held keys and this tick's presses and releases, with at most one change per key per tick.</summary>
internal sealed class KeyTracker
{
    /// <summary>
    /// Key values index the arrays, so they must run from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wentDown = new bool[KeyCount];
    private readonly bool[] _wentUp = new bool[KeyCount];
    private readonly bool[] _changed = new bool[KeyCount];
    private List<(Key Key, bool Down)> _queue = new();
    private List<(Key Key, bool Down)> _processing = new();

    public void Enqueue(Key key, bool down)
    {
        if ((uint)key < (uint)KeyCount) _queue.Add((key, down));
    }

    public void BeginTick()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        Array.Clear(_changed);
        (_processing, _queue) = (_queue, _processing);
        _queue.Clear();
        foreach (var (key, down) in _processing)
        {
            int k = (int)key;
            // Down, up, down queued together give a press, a release and a press over three ticks,
            // in order.
            if (_changed[k]) { _queue.Add((key, down)); continue; }
            // A repeated down for a held key is no new press and doesn't use up the tick's change.
            if (_held[k] == down) continue;
            _held[k] = down;
            _changed[k] = true;
            if (down) _wentDown[k] = true;
            else _wentUp[k] = true;
        }
        _processing.Clear();
    }

    /// <summary>A tick that takes no events: nothing goes down or up, the queue waits for the next tick.</summary>
    public void BeginQuietTick()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
    }

    public bool Held(Key key) => (uint)key < (uint)KeyCount && _held[(int)key];
    public bool WentDown(Key key) => (uint)key < (uint)KeyCount && _wentDown[(int)key];
    public bool WentUp(Key key) => (uint)key < (uint)KeyCount && _wentUp[(int)key];
}
