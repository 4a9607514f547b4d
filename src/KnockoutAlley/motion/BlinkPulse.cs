using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// An endless blink: the element grows to its first size and fades in, then every second swaps between
/// two sizes, each new scale taking over from the one still under way, for as long as it exists.
/// </summary>
public abstract class BlinkPulse : Component
{
    private const float PulseSeconds = 2f;
    private const float PulseGapSeconds = 1f;

    /// <summary>x and y the element grows to when it starts; z keeps its value.</summary>
    protected abstract Vector2 StartScale { get; }
    /// <summary>The size of the first pulse, and the one the element settles at.</summary>
    protected abstract Vector3 Blink1Scale { get; }
    protected abstract Vector3 Blink2Scale { get; }

    protected override void Start()
    {
        var tweens = World.Tweens;
        var scale = Transform.LocalScale;
        tweens.Scale(SceneObject, new Vector3(StartScale, scale.Z), TweenOptions.Over(0.5f, Ease.Linear));
        tweens.FadeRendered(SceneObject, 1f, TweenOptions.Over(0.5f, Ease.Linear));
        Invoke(nameof(youBlink1), PulseGapSeconds);
    }

    public void youBlink1()
    {
        World.Tweens.Scale(SceneObject, Blink1Scale, TweenOptions.Over(PulseSeconds, Ease.EaseOutExpo));
        Invoke(nameof(youBlink2), PulseGapSeconds);
    }

    public void youBlink2()
    {
        World.Tweens.Scale(SceneObject, Blink2Scale, TweenOptions.Over(PulseSeconds, Ease.EaseOutExpo));
        Invoke(nameof(youBlink1), PulseGapSeconds);
    }

    /// <summary>Settles the element at its first pulse's size, fully shown.</summary>
    public void OnComplete()
    {
        World.Tweens.Scale(SceneObject, Blink1Scale, new TweenOptions { Duration = 0.8f, Delay = 1f, Ease = Ease.EaseOutExpo });
        World.Tweens.FadeRendered(SceneObject, 1f, new TweenOptions { Duration = 0.2f, Delay = 1f, Ease = Ease.EaseInCubic });
    }

    public void OnComplete1() => OnComplete();
}
