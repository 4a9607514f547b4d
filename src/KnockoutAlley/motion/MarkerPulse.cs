using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// Swells and settles a marker for as long as it is shown. It runs on real time, because the pages that
/// carry markers (the daily bonus) stand over a game paused at a time scale of 0, where the game-time
/// blink pulses would stand still.
/// </summary>
public sealed class MarkerPulse : Component
{
    public const float Swell = 1.08f;
    public const float HalfBeatSeconds = 0.6f;

    private Vector3 _restingScale = Vector3.One;

    protected override void OnEnable()
    {
        _restingScale = Transform.LocalScale;
        World.Tweens.Scale(SceneObject, new Vector3(_restingScale.X * Swell, _restingScale.Y * Swell, _restingScale.Z),
            new TweenOptions { Duration = HalfBeatSeconds, Ease = Ease.EaseInOutSine, Loop = TweenLoop.PingPong, UseRealTime = true });
    }

    protected override void OnDisable()
    {
        World.Tweens.Cancel(SceneObject);
        Transform.LocalScale = _restingScale;
    }
}
