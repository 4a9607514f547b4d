using System.Numerics;

namespace KnockoutAlley.Runtime.Tweens;

/// <summary>
/// The state of one running tween. The engine keeps stopped runs and reuses them for later tweens, so
/// starting one allocates nothing once warm; each reuse bumps <see cref="Generation"/>, which is how a
/// <see cref="Tween"/> handle kept from an earlier use knows that its tween is over.
/// </summary>
internal sealed class TweenRun
{
    // Sums of 1/60 s steps drift a little; an end this close counts as reached.
    private const double Epsilon = 1e-5;

    private TweenChannel _channel;
    private SceneObject? _target;
    private IFadeable? _fadeable;
    private Action<float>? _onFloat;
    private Action<Vector3>? _onVector;
    private bool _relative;
    private Vector3 _from;
    private Vector3 _to;
    private double _delayLeft;
    private double _elapsed;
    private bool _begun;

    public int Generation { get; private set; }

    /// <summary>Sets the run up afresh for a new tween; what it drove before is forgotten.</summary>
    public void Reset(TweenChannel channel, TweenOptions options, Vector3 from, Vector3 to, SceneObject? target = null,
        IFadeable? fadeable = null, Action<float>? onFloat = null, Action<Vector3>? onVector = null, bool relative = false)
    {
        Release();
        _channel = channel;
        _target = target;
        _fadeable = fadeable;
        _onFloat = onFloat;
        _onVector = onVector;
        _relative = relative;
        _from = from;
        _to = to;
        _delayLeft = options.Delay;
        _elapsed = 0d;
        _begun = false;
        Duration = options.Duration;
        Ease = options.Ease;
        Loop = options.Loop;
        OnComplete = options.OnComplete;
        UseRealTime = options.UseRealTime;
        IsRunning = true;
    }

    /// <summary>Drops the references of a stopped run so a kept run holds nothing alive.</summary>
    public void Release()
    {
        Generation++;
        IsRunning = false;
        _target = null;
        _fadeable = null;
        _onFloat = null;
        _onVector = null;
        OnComplete = null;
        Key = null;
        Id = null;
        BoundTo = null;
        BoundComponent = null;
    }

    /// <summary>False once the tween has completed, been cancelled or been taken over.</summary>
    public bool IsRunning { get; private set; }

    public float Duration { get; private set; }
    public Ease Ease { get; private set; }
    public TweenLoop Loop { get; private set; }
    public bool UseRealTime { get; private set; }

    public TweenChannel Channel => _channel;
    public Action? OnComplete { get; private set; }

    /// <summary>What takes-over are matched on: the object, fadeable or owner the tween drives.</summary>
    public object? Key { get; set; }
    public string? Id { get; set; }
    /// <summary>The scene object whose destruction or cancellation ends this tween.</summary>
    public SceneObject? BoundTo { get; set; }
    public Component? BoundComponent { get; set; }

    public bool OwnerGone
        => BoundTo is { } obj && (obj.IsDestroyed || obj.DestroyRequested)
        || BoundComponent is { } component && (component.IsDestroyed || component.DestroyRequested);

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>Starts at once when there is no delay, so the start value is the one at the call.</summary>
    public void BeginIfUndelayed()
    {
        if (_delayLeft <= Epsilon) Begin();
    }

    /// <summary>Moves the tween on by dt seconds; true when this step completed it.</summary>
    public bool Advance(float dt)
    {
        double step = dt;
        if (!_begun)
        {
            _delayLeft -= step;
            if (_delayLeft > Epsilon) return false;
            step = Math.Max(0d, -_delayLeft);
            Begin();
        }
        _elapsed += step;
        if (Loop == TweenLoop.None)
        {
            if (_elapsed < Duration - Epsilon)
            {
                Write(Interpolate((float)(_elapsed / Duration)));
                return false;
            }
            Write(_to);
            // The last update may have cancelled or replaced this very tween; then it does not complete.
            bool completed = IsRunning;
            IsRunning = false;
            return completed;
        }
        if (Duration <= 0f)
        {
            Write(_to);
            return false;
        }
        double cycle = Loop == TweenLoop.PingPong ? 2d * Duration : Duration;
        _elapsed %= cycle;
        double progress = _elapsed / Duration;
        if (progress > 1d) progress = 2d - progress;
        Write(Interpolate((float)progress));
        return false;
    }

    private void Begin()
    {
        _begun = true;
        if (_channel is TweenChannel.FloatValue or TweenChannel.VectorValue) return;
        var current = Read();
        if (_relative) _to = current + _to;
        else if (_channel == TweenChannel.LocalEuler) current = NearestTurn(current, _to);
        _from = current;
    }

    /// <summary>Each angle of from, moved by whole turns to within 180° of the target angle.</summary>
    private static Vector3 NearestTurn(Vector3 from, Vector3 to) => new(
        to.X - GameMath.DeltaAngle(from.X, to.X),
        to.Y - GameMath.DeltaAngle(from.Y, to.Y),
        to.Z - GameMath.DeltaAngle(from.Z, to.Z));

    private Vector3 Interpolate(float progress) => _from + (_to - _from) * Easing.Evaluate(Ease, progress);

    private Vector3 Read() => _channel switch
    {
        TweenChannel.LocalPosition => _target!.Transform.LocalPosition,
        TweenChannel.WorldPosition => _target!.Transform.Position,
        TweenChannel.LocalScale => _target!.Transform.LocalScale,
        TweenChannel.LocalEuler => _target!.Transform.LocalEulerAngles,
        TweenChannel.Alpha => new Vector3(_fadeable!.Alpha, 0f, 0f),
        _ => _from,
    };

    private void Write(Vector3 value)
    {
        switch (_channel)
        {
            case TweenChannel.LocalPosition: _target!.Transform.LocalPosition = value; break;
            case TweenChannel.WorldPosition: _target!.Transform.Position = value; break;
            case TweenChannel.LocalScale: _target!.Transform.LocalScale = value; break;
            case TweenChannel.LocalEuler: _target!.Transform.LocalEulerAngles = value; break;
            case TweenChannel.Alpha: _fadeable!.Alpha = value.X; break;
            case TweenChannel.FloatValue: _onFloat!(value.X); break;
            case TweenChannel.VectorValue: _onVector!(value); break;
        }
    }
}
