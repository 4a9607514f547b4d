namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// The animator's tick: pick a transition, move the play head, fire the events it crossed, write the pose.
/// The machine is always in exactly one state; a cross-fade only blends the pose, so the new state's
/// transitions (any-state ones included) are live from the tick it was entered.
/// </summary>
public sealed partial class Animator
{
    // A very long tick on a short looping clip fires at most this many passes of its events.
    private const int MaxEventPassesPerTick = 8;

    private readonly PoseBinding _pose = new();
    private AnimationState? _state;
    private double _elapsed;
    private bool _eventsAtStartDue;
    private float _blendDuration;
    private float _blendElapsed;
    private int _entryCount;

    internal void Advance(float deltaTime)
    {
        if (_state == null || _controller == null) return;
        EnsureBound();
        TakeTransition();

        var state = _state;
        float step = deltaTime * _speed;
        double from = _elapsed;
        _elapsed += step * state.Speed;
        if (_blendElapsed < _blendDuration) _blendElapsed = Math.Min(_blendElapsed + step, _blendDuration);
        bool includeStart = _eventsAtStartDue;
        _eventsAtStartDue = false;
        FireEvents(state, from, _elapsed, includeStart);

        if (_state != null && IsActiveAndEnabled) WritePose();
    }

    private bool EnsureBound()
    {
        if (_controller == null) return false;
        if (!_pose.IsBoundTo(_controller)) _pose.Bind(Transform, _controller, World.Log);
        return true;
    }

    private void TakeTransition()
    {
        var transition = ChooseTransition();
        if (transition == null) return;
        transition.ConsumeTriggers(_values);
        Enter(transition.Destination, transition.BlendDuration);
    }

    private AnimatorTransition? ChooseTransition()
    {
        var state = _state!;
        double normalized = _elapsed / state.Clip.Length;
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == state && !t.CanReenter) continue;
            if (t.CanFire(_values, normalized)) return t;
        }
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (own[i].CanFire(_values, normalized)) return own[i];
        return null;
    }

    private void Enter(AnimationState state, float blendSeconds)
    {
        if (blendSeconds > 0f && _controller != null && _pose.IsBoundTo(_controller))
        {
            _pose.BeginBlend();
            _blendDuration = blendSeconds;
        }
        else _blendDuration = 0f;
        _blendElapsed = 0f;
        _state = state;
        _elapsed = 0;
        _eventsAtStartDue = true;
        _entryCount++;
    }

    private void WritePose()
    {
        // An event handler may have swapped the controller, which needs its own binding.
        if (!EnsureBound()) return;
        var state = _state!;
        float weight = _blendElapsed < _blendDuration ? _blendElapsed / _blendDuration : 1f;
        _pose.Apply(state, state.Clip.ClipTime(_elapsed), weight);
    }

    /// <summary>Fires events the play head crossed between two elapsed times, pass by pass for a looping clip.</summary>
    private void FireEvents(AnimationState state, double from, double to, bool includeFrom)
    {
        var clip = state.Clip;
        if (clip.Events.Count == 0) return;
        double length = clip.Length;
        if (!clip.Loop)
        {
            FireWindow(clip, Math.Min(from, length), Math.Min(to, length), includeFrom);
            return;
        }
        long firstPass = (long)Math.Floor(from / length);
        long lastPass = (long)Math.Floor(to / length);
        if (lastPass - firstPass >= MaxEventPassesPerTick)
        {
            firstPass = lastPass - MaxEventPassesPerTick + 1;
            from = firstPass * length;
            includeFrom = true;
        }
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double start = pass * length;
            bool first = pass == firstPass;
            double lo = first ? from - start : 0;
            double hi = pass == lastPass ? to - start : length;
            if (!FireWindow(clip, lo, hi, !first || includeFrom)) return;
        }
    }

    /// <summary>False once a handler has moved the animator to another state or switched it off.</summary>
    private bool FireWindow(AnimationClip clip, double lo, double hi, bool includeLo)
    {
        var events = clip.Events;
        int entry = _entryCount;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > hi) break;
            if (e.Time < lo || (e.Time == lo && !includeLo)) continue;
            Send(clip, e);
            if (_entryCount != entry || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Send(AnimationClip clip, AnimationEvent e)
    {
        // A receiver that throws is its own component's fault; an event nobody takes is the clip's.
        if (SceneObject.Deliver(e.MethodName, e.Argument, clip.Name)) return;
        if (World.FirstMiss(clip, "", e.MethodName))
            World.ReportMissingReceiver($"Clip '{clip.Name}' on '{SceneObject.Path}' fired the event '{e.MethodName}', and no component there has a method to take it.");
    }
}
