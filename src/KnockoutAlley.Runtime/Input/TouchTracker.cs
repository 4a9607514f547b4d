using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

/// <summary>
/// Turns queued pointer events into one phase per finger per tick. An event that would be a second phase
/// change for a finger in the same tick (an up right after its down) waits for the next tick, together with
/// everything queued after it for that finger, so a fast tap shows both Began and Ended.
/// </summary>
internal sealed class TouchTracker
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 TickStart;
        public TouchPhase Phase;
        public bool ChangedThisTick;
    }

    private readonly List<Finger> _fingers = new();
    private readonly Stack<Finger> _spare = new();
    private readonly List<int> _blocked = new();
    private readonly List<Touch> _touches = new();
    private List<PointerEvent> _queue = new();
    private List<PointerEvent> _processing = new();

    public IReadOnlyList<Touch> Touches => _touches;

    public void Enqueue(PointerEvent e) => _queue.Add(e);

    /// <summary>A tick that takes no events and shows no touches; the queue waits for the next tick.</summary>
    public void BeginQuietTick() => _touches.Clear();

    public void BeginTick()
    {
        RetireFinished();
        foreach (var finger in _fingers)
        {
            finger.TickStart = finger.Position;
            finger.ChangedThisTick = false;
        }

        (_processing, _queue) = (_queue, _processing);
        _queue.Clear();
        _blocked.Clear();
        foreach (var e in _processing)
        {
            if (_blocked.Contains(e.FingerId)) { _queue.Add(e); continue; }
            if (Apply(e)) _blocked.Add(e.FingerId);
        }
        _processing.Clear();

        _touches.Clear();
        foreach (var finger in _fingers)
        {
            if (!finger.ChangedThisTick)
                finger.Phase = finger.Position != finger.TickStart ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(finger.Id, finger.Position, finger.Position - finger.TickStart, finger.Phase));
        }
    }

    /// <summary>Applies one event; true when it changed the finger's phase.</summary>
    private bool Apply(PointerEvent e)
    {
        var finger = Find(e.FingerId);
        switch (e.Action)
        {
            case PointerAction.Down when finger == null:
                finger = _spare.Count > 0 ? _spare.Pop() : new Finger();
                finger.Id = e.FingerId;
                finger.Position = finger.TickStart = e.Position;
                finger.Phase = TouchPhase.Began;
                finger.ChangedThisTick = true;
                _fingers.Add(finger);
                return true;
            case PointerAction.Down:
            case PointerAction.Move:
                // A second down for a held finger (a lost up) just moves it.
                if (finger != null) finger.Position = e.Position;
                return false;
            case PointerAction.Up:
            case PointerAction.Cancel:
                if (finger == null) return false;
                finger.Position = e.Position;
                finger.Phase = e.Action == PointerAction.Up ? TouchPhase.Ended : TouchPhase.Canceled;
                finger.ChangedThisTick = true;
                return true;
            default:
                return false;
        }
    }

    private void RetireFinished()
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            var finger = _fingers[i];
            if (finger.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) continue;
            _fingers.RemoveAt(i);
            _spare.Push(finger);
        }
    }

    private Finger? Find(int id)
    {
        foreach (var finger in _fingers)
            if (finger.Id == id) return finger;
        return null;
    }
}
