using System.Numerics;

namespace KnockoutAlley.Runtime.Tweens;

/// <summary>
/// Tweens of positions, scales, rotations, opacity and plain values, stepped once per tick in the tween
/// phase on game time (so a time scale of 0 freezes them) unless a tween asks for real time.
/// A new tween of the same property of the same element takes over from one still running, which stops
/// where it is without completing. Tweens started during the step, by a callback, begin on the next tick.
/// </summary>
public sealed class TweenEngine
{
    // Made up front: more than a busy screen or fight runs at once, so the first rush of tweens (a fight's
    // first blows, a menu page opening) finds them ready instead of growing the lists mid-play.
    private const int ReadyRuns = 64;

    private readonly World _world;
    private readonly List<TweenRun> _tweens = new(ReadyRuns);
    // Runs of stopped tweens, reused by the next ones so a warm engine starts tweens without allocating.
    private readonly Stack<TweenRun> _spare = new();
    private int _made;

    internal TweenEngine(World world)
    {
        _world = world;
        _spare.EnsureCapacity(ReadyRuns);
        for (; _made < ReadyRuns; _made++) _spare.Push(new TweenRun());
    }

    /// <summary>Tweens that have not yet completed, been cancelled or been taken over.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens) if (tween.IsRunning) count++;
            return count;
        }
    }

    /// <summary>Moves to a local position, or a world position with <see cref="TweenOptions.WorldSpace"/>.</summary>
    public Tween Move(SceneObject target, Vector3 to, TweenOptions? options = null)
    {
        options ??= TweenOptions.Defaults;
        var channel = options.WorldSpace ? TweenChannel.WorldPosition : TweenChannel.LocalPosition;
        return StartOn(target, channel, to, options, relative: false);
    }

    public Tween Scale(SceneObject target, Vector3 to, TweenOptions? options = null)
        => StartOn(target, TweenChannel.LocalScale, to, options ?? TweenOptions.Defaults, relative: false);

    /// <summary>Turns to local euler angles in degrees, each axis the short way round.</summary>
    public Tween Rotate(SceneObject target, Vector3 toEulerDegrees, TweenOptions? options = null)
        => StartOn(target, TweenChannel.LocalEuler, toEulerDegrees, options ?? TweenOptions.Defaults, relative: false);

    /// <summary>Turns by local euler angles in degrees from wherever it is at the start; 360 is a full spin.</summary>
    public Tween RotateBy(SceneObject target, Vector3 byEulerDegrees, TweenOptions? options = null)
        => StartOn(target, TweenChannel.LocalEuler, byEulerDegrees, options ?? TweenOptions.Defaults, relative: true);

    /// <summary>
    /// Fades to an alpha. A fadeable component stops with its object; for anything else (a material) pass
    /// the object it belongs to as <paramref name="boundTo"/> so the fade stops when that is destroyed.
    /// </summary>
    public Tween Fade(IFadeable target, float toAlpha, TweenOptions? options = null, SceneObject? boundTo = null)
    {
        if (target == null) return NotStarted("Fade", "no target");
        var component = target as Component;
        var tween = Take();
        tween.Reset(TweenChannel.Alpha, Checked(options), Vector3.Zero, new Vector3(toAlpha, 0f, 0f), fadeable: target);
        tween.Key = target;
        tween.BoundTo = boundTo ?? component?.SceneObject;
        tween.BoundComponent = component;
        return Launch(tween);
    }

    /// <summary>
    /// Runs a value from one number to another, handing each step's value to onUpdate. A tween with the same
    /// owner and id takes over; without an owner it never does. An owner that is a scene object or a
    /// component also stops the tween when it is destroyed.
    /// </summary>
    public Tween Value(float from, float to, Action<float> onUpdate, TweenOptions? options = null, object? owner = null, string? id = null)
    {
        if (onUpdate == null) return NotStarted("Value", "no update callback");
        var tween = Take();
        tween.Reset(TweenChannel.FloatValue, Checked(options), new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), onFloat: onUpdate);
        return LaunchOwned(tween, owner, id);
    }

    public Tween Value(Vector3 from, Vector3 to, Action<Vector3> onUpdate, TweenOptions? options = null, object? owner = null, string? id = null)
    {
        if (onUpdate == null) return NotStarted("Value", "no update callback");
        var tween = Take();
        tween.Reset(TweenChannel.VectorValue, Checked(options), from, to, onVector: onUpdate);
        return LaunchOwned(tween, owner, id);
    }

    /// <summary>Stops every tween bound to the object, without completion callbacks.</summary>
    public void Cancel(SceneObject target)
    {
        foreach (var tween in _tweens)
            if (tween.BoundTo == target) tween.Cancel();
    }

    public void CancelAll()
    {
        foreach (var tween in _tweens) tween.Cancel();
    }

    public bool IsTweening(SceneObject target)
    {
        foreach (var tween in _tweens)
            if (tween.IsRunning && tween.BoundTo == target) return true;
        return false;
    }

    internal void Step()
    {
        var clock = _world.Time;
        // Only the tweens there at the start of the step; those started by callbacks wait for the next tick.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsRunning) continue;
            if (tween.OwnerGone)
            {
                tween.Cancel();
                continue;
            }
            float dt = tween.UseRealTime ? clock.RealDeltaTime : clock.DeltaTime;
            if (dt <= 0f) continue;
            bool completed;
            try
            {
                completed = tween.Advance(dt);
            }
            catch (Exception e) when (e is not ComponentFaultException)
            {
                tween.Cancel();
                _world.Log.Error($"Tween stopped: its update failed: {e}");
                continue;
            }
            if (completed) Complete(tween);
        }
        RemoveStopped();
    }

    private void Complete(TweenRun tween)
    {
        if (tween.OnComplete == null) return;
        try
        {
            tween.OnComplete();
        }
        catch (Exception e) when (e is not ComponentFaultException)
        {
            _world.Log.Error($"Tween completion callback failed: {e}");
        }
    }

    private void RemoveStopped()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsRunning) _tweens[kept++] = tween;
            else
            {
                tween.Release();
                _spare.Push(tween);
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private Tween StartOn(SceneObject target, TweenChannel channel, Vector3 to, TweenOptions options, bool relative)
    {
        if (target == null) return NotStarted(channel.ToString(), "no target");
        var tween = Take();
        tween.Reset(channel, Checked(options), Vector3.Zero, to, target: target, relative: relative);
        tween.Key = target;
        tween.BoundTo = target;
        return Launch(tween);
    }

    private TweenRun Take()
    {
        if (_spare.Count > 0) return _spare.Pop();
        // Room for every run there is, so putting them back never grows the stack.
        _spare.EnsureCapacity(++_made);
        return new TweenRun();
    }

    private Tween LaunchOwned(TweenRun tween, object? owner, string? id)
    {
        var component = owner as Component;
        tween.Key = owner;
        tween.Id = id;
        tween.BoundTo = owner as SceneObject ?? component?.SceneObject;
        tween.BoundComponent = component;
        return Launch(tween);
    }

    /// <summary>
    /// Adds the run to the list even when its owner is already gone, stopped, so the end of the next step
    /// puts it back among the spare ones.
    /// </summary>
    private Tween Launch(TweenRun tween)
    {
        var handle = new Tween(tween);
        if (tween.OwnerGone) tween.Cancel();
        else
        {
            if (tween.Key != null) TakeOverFrom(tween);
            tween.BeginIfUndelayed();
        }
        _tweens.Add(tween);
        return handle;
    }

    private void TakeOverFrom(TweenRun newer)
    {
        int group = TweenChannels.Group(newer.Channel);
        foreach (var tween in _tweens)
        {
            if (!tween.IsRunning || tween.Key != newer.Key || tween.Id != newer.Id) continue;
            if (TweenChannels.Group(tween.Channel) == group) tween.Cancel();
        }
    }

    /// <summary>The options with a bad duration or delay replaced, and a warning saying so.</summary>
    private TweenOptions Checked(TweenOptions? options)
    {
        options ??= TweenOptions.Defaults;
        if (float.IsFinite(options.Duration) && options.Duration >= 0f && float.IsFinite(options.Delay) && options.Delay >= 0f)
            return options;
        _world.Log.Warning($"Tween duration {options.Duration} s or delay {options.Delay} s is not a finite, non-negative time; a bad duration becomes {TweenOptions.DefaultDuration} s and a bad delay none.");
        return options with
        {
            Duration = float.IsFinite(options.Duration) && options.Duration >= 0f ? options.Duration : TweenOptions.DefaultDuration,
            Delay = float.IsFinite(options.Delay) && options.Delay >= 0f ? options.Delay : 0f,
        };
    }

    private Tween NotStarted(string kind, string reason)
    {
        _world.Log.Warning($"{kind} tween not started: {reason}.");
        return default;
    }
}
