using System.Numerics;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Plays an input script into a world: call <see cref="Feed"/> before every tick. An event is delivered on
/// the first tick at or after its time; taps and key presses release on the next tick, swipes move every
/// tick and lift at their end. Script positions are scaled from 1280 × 720 to the world's screen size.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    private const int Finger = 0;

    private readonly InputScript _script;
    private readonly World _world;
    private readonly Action<PointerEvent> _pointer;
    private readonly Action<Key, bool> _key;
    private readonly List<Release> _releases = new();
    private readonly List<ActiveSwipe> _swipes = new();
    private readonly long _startTick;
    private int _next;

    public InputScriptPlayer(InputScript script, World world)
        : this(script, world, world.Input.Enqueue, world.Input.EnqueueKey)
    {
    }

    /// <param name="startTick">the tick count the script's time 0 stands for (a replay starts where its recording did)</param>
    public InputScriptPlayer(InputScript script, World world, long startTick)
        : this(script, world, world.Input.Enqueue, world.Input.EnqueueKey) => _startTick = startTick;

    internal InputScriptPlayer(InputScript script, World world, Action<PointerEvent> pointer, Action<Key, bool> key)
    {
        _script = script;
        _world = world;
        _pointer = pointer;
        _key = key;
    }

    /// <summary>Every event of the script has been delivered, releases and swipes included.</summary>
    public bool Finished => _next >= _script.Events.Count && _releases.Count == 0 && _swipes.Count == 0;

    /// <summary>Queues the input due on the tick about to run.</summary>
    public void Feed()
    {
        long tick = _world.Time.TickCount - _startTick;
        DeliverReleases(tick);
        AdvanceSwipes(tick);
        var events = _script.Events;
        while (_next < events.Count && TickTime.FirstTickAtOrAfter(events[_next].Time) <= tick)
            Start(events[_next++], tick);
    }

    private void Start(in InputScriptEvent e, long tick)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.Down: Pointer(PointerAction.Down, ToScreen(e.Position), e.Finger); break;
            case ScriptEventKind.Move: Pointer(PointerAction.Move, ToScreen(e.Position), e.Finger); break;
            case ScriptEventKind.Up: Pointer(PointerAction.Up, ToScreen(e.Position), e.Finger); break;
            case ScriptEventKind.Cancel: Pointer(PointerAction.Cancel, ToScreen(e.Position), e.Finger); break;
            case ScriptEventKind.Press: _key(e.Key, true); break;
            case ScriptEventKind.Release: _key(e.Key, false); break;
            case ScriptEventKind.Tap: Tap(ToScreen(e.Position), tick); break;
            case ScriptEventKind.Swipe:
                Pointer(PointerAction.Down, ToScreen(e.Position));
                long end = Math.Max(tick + 1, TickTime.FirstTickAtOrAfter(e.Time + e.Duration));
                _swipes.Add(new ActiveSwipe(tick, end, e.Position, e.End));
                break;
            case ScriptEventKind.Key:
                _key(e.Key, true);
                _releases.Add(new Release(tick + 1, default, e.Key));
                break;
            case ScriptEventKind.Button: PressButton(e, tick); break;
            case ScriptEventKind.Type:
                foreach (char c in e.Text!) _world.Input.EnqueueText(c);
                break;
        }
    }

    /// <summary>A button that is not there stops the run: the rest of the script was written for a screen that is not showing.</summary>
    private void PressButton(in InputScriptEvent e, long tick)
    {
        if (_world.Ui.TryGetButtonCentre(e.ButtonName!, out var centre)) Tap(centre, tick);
        else throw new HostingException($"{_script.FileName}:{e.Line}: no active button '{e.ButtonName}' at {_world.Time.RealTimePrecise:0.###} s");
    }

    private void Tap(Vector2 screenPosition, long tick)
    {
        Pointer(PointerAction.Down, screenPosition);
        _releases.Add(new Release(tick + 1, screenPosition, Key.None));
    }

    /// <summary>Pending releases and swipes looked at so far: the player's work, which grows with the events, never with their square.</summary>
    internal long ItemsVisited { get; private set; }

    // Both lists are compacted in one pass, keeping their order: removing finished items one by one
    // shifts the rest each time, and thousands due on one tick then cost their square.
    private void DeliverReleases(long tick)
    {
        int kept = 0;
        for (int i = 0; i < _releases.Count; i++)
        {
            ItemsVisited++;
            var release = _releases[i];
            if (release.Tick > tick)
            {
                _releases[kept++] = release;
                continue;
            }
            if (release.Key == Key.None) Pointer(PointerAction.Up, release.Position);
            else _key(release.Key, false);
        }
        _releases.RemoveRange(kept, _releases.Count - kept);
    }

    private void AdvanceSwipes(long tick)
    {
        int kept = 0;
        for (int i = 0; i < _swipes.Count; i++)
        {
            ItemsVisited++;
            var swipe = _swipes[i];
            if (tick >= swipe.EndTick)
            {
                Pointer(PointerAction.Up, ToScreen(swipe.To));
                continue;
            }
            _swipes[kept++] = swipe;
            float along = (float)(tick - swipe.StartTick) / (swipe.EndTick - swipe.StartTick);
            Pointer(PointerAction.Move, ToScreen(Vector2.Lerp(swipe.From, swipe.To, along)));
        }
        _swipes.RemoveRange(kept, _swipes.Count - kept);
    }

    private void Pointer(PointerAction action, Vector2 screenPosition, int finger = Finger) => _pointer(new PointerEvent(finger, action, screenPosition));

    private Vector2 ToScreen(Vector2 reference) => reference * _world.Input.ScreenSize / InputScript.ReferenceScreen;

    private readonly record struct Release(long Tick, Vector2 Position, Key Key);

    private readonly record struct ActiveSwipe(long StartTick, long EndTick, Vector2 From, Vector2 To);
}
