using System.Numerics;

namespace KnockoutAlley.Runtime.Tweens;

/// <summary>
/// One running tween, as returned by <see cref="TweenEngine"/>. It stops when it completes, when it is
/// cancelled, when a newer tween of the same property takes over, or when its object is destroyed.
/// </summary>
public sealed class Tween
{
    // Sums of 1/60 s steps drift a little; an end this close counts as reached.
    private const double Epsilon = 1e-5;

    private readonly TweenChannel _channel;
    private readonly SceneObject? _target;
    private readonly IFadeable? _fadeable;
    private readonly Action<float>? _onFloat;
    private readonly Action<Vector3>? _onVector;
    private readonly bool _relative;
    private Vector3 _from;
    private Vector3 _to;
    private double _delayLeft;
    private double _elapsed;
    private bool _begun;

    internal Tween(TweenChannel channel, TweenOptions options, Vector3 from, Vector3 to, SceneObject? target = null,
        IFadeable? fadeable = null, Action<float>? onFloat = null, Action<Vector3>? onVector = null, bool relative = false)
    {
        _channel = channel;
        _target = target;
        _fadeable = fadeable;
        _onFloat = onFloat;
        _onVector = onVector;
        _relative = relative;
        _from = from;
        _to = to;
        Duration = options.Duration;
        _delayLeft = options.Delay;
        Ease = options.Ease;
        Loop = options.Loop;
        OnComplete = options.OnComplete;
        UseRealTime = options.UseRealTime;
        IsRunning = true;
    }

    /// <summary>False once the tween has completed, been cancelled or been taken over.</summary>
    public bool IsRunning { get; private set; }

    public float Duration { get; }
    public Ease Ease { get; }
    public TweenLoop Loop { get; }
    public bool UseRealTime { get; }

    internal TweenChannel Channel => _channel;
    internal Action? OnComplete { get; }

    /// <summary>What takes-over are matched on: the object, fadeable or owner the tween drives.</summary>
    internal object? Key { get; init; }
    internal string? Id { get; init; }
    /// <summary>The scene object whose destruction or cancellation ends this tween.</summary>
    internal SceneObject? BoundTo { get; init; }
    internal Component? BoundComponent { get; init; }

    internal bool OwnerGone
        => BoundTo is { } obj && (obj.IsDestroyed || obj.DestroyRequested)
        || BoundComponent is { } component && (component.IsDestroyed || component.DestroyRequested);

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>Starts at once when there is no delay, so the start value is the one at the call.</summary>
    internal void BeginIfUndelayed()
    {
        if (_delayLeft <= Epsilon) Begin();
    }

    /// <summary>Moves the tween on by dt seconds; true when this step completed it.</summary>
    internal bool Advance(float dt)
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
