namespace KnockoutAlley.Runtime.Tweens;

/// <summary>What a tween does once it reaches its end.</summary>
public enum TweenLoop
{
    /// <summary>Stops at the end value and calls its completion callback.</summary>
    None,
    /// <summary>Jumps back to the start and runs again, forever.</summary>
    Loop,
    /// <summary>Runs back to the start, then forward again, forever.</summary>
    PingPong,
}

/// <summary>
/// How a tween runs. Leave out what the defaults cover: one second, no delay, easeOutExpo, no loop, game
/// time. <c>TweenOptions.Over(0.3f, Ease.EaseOutBack)</c> covers the usual case, and <c>with</c> the rest.
/// </summary>
public sealed record TweenOptions
{
    public const float DefaultDuration = 1f;

    /// <summary>Options with the defaults.</summary>
    public static readonly TweenOptions Defaults = new();

    /// <summary>Seconds from start to end (one way, for loops).</summary>
    public float Duration { get; init; } = DefaultDuration;

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public float Delay { get; init; }

    public Ease Ease { get; init; } = Easing.Default;

    /// <summary>The curve by its usual name ("easeInOutQuad"); an unknown name gives easeOutExpo.</summary>
    public string EaseName
    {
        get => Easing.NameOf(Ease);
        init => Ease = Easing.FromName(value);
    }

    public TweenLoop Loop { get; init; } = TweenLoop.None;

    /// <summary>Called once, after the step that delivers the end value; never for a looping tween.</summary>
    public Action? OnComplete { get; init; }

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused with a time scale of 0.</summary>
    public bool UseRealTime { get; init; }

    /// <summary>For moves: drive the world position instead of the position relative to the parent.</summary>
    public bool WorldSpace { get; init; }

    public static TweenOptions Over(float seconds, Ease ease = Easing.Default) => new() { Duration = seconds, Ease = ease };
}
