namespace KnockoutAlley.Runtime.Tweens;

/// <summary>
/// A handle to one tween, as returned by <see cref="TweenEngine"/>. The tween stops when it completes, when
/// it is cancelled, when a newer tween of the same property takes over, or when its object is destroyed;
/// a handle kept after that stays stopped and cancels nothing, even once the engine reuses the tween's
/// state for another. The default handle is a tween that never started.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRun? _run;
    private readonly int _generation;

    internal Tween(TweenRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    /// <summary>False once the tween has completed, been cancelled or been taken over.</summary>
    public bool IsRunning => Current is { IsRunning: true };

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Cancel() => Current?.Cancel();

    private TweenRun? Current => _run != null && _run.Generation == _generation ? _run : null;
}
