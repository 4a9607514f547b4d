namespace KnockoutAlley.Runtime.Timing;

/// <summary>
/// The world's time. Every tick is 1/60 s of real time; game time advances by that times the time scale,
/// so a time scale of 0 freezes game time and everything that waits on it.
/// </summary>
public sealed class Clock
{
    public const int TicksPerSecond = 60;
    public const float TickSeconds = 1f / TicksPerSecond;

    private double _gameTime;
    private float _timeScale = 1f;

    /// <summary>Ticks begun so far; the tick being run is number TickCount - 1.</summary>
    public long TickCount { get; private set; }

    /// <summary>Scaled seconds since the world started, as of the start of this tick.</summary>
    public float Time => (float)_gameTime;
    public double TimePrecise => _gameTime;

    /// <summary>Scaled length of this tick.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since the world started: the current tick's number divided by 60.</summary>
    public float RealTime => (float)RealTimePrecise;
    public double RealTimePrecise => Math.Max(0, TickCount - 1) / (double)TicksPerSecond;
    public float RealDeltaTime => TickSeconds;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }

    /// <summary>Puts the clock where another world's stood between two ticks, so a replayed stretch runs on the same times.</summary>
    public void Restore(long tickCount, double gameTime, float deltaTime, float timeScale)
    {
        TickCount = tickCount;
        _gameTime = gameTime;
        DeltaTime = deltaTime;
        TimeScale = timeScale;
    }

    internal void BeginTick()
    {
        if (TickCount > 0) _gameTime += DeltaTime;
        DeltaTime = TickSeconds * _timeScale;
        TickCount++;
    }
}
