namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// How many fixed ticks the real time since the last frame owes, keeping the remainder for the next frame;
/// at most <see cref="GameRunner.MaxTicksPerFrame"/>, so a stalled frame is not caught up in one burst.
/// </summary>
internal sealed class TickPacer(TimeProvider time)
{
    private long _last = time.GetTimestamp();
    private double _owed;

    public int Due()
    {
        long now = time.GetTimestamp();
        _owed += time.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;
        int due = (int)(_owed / Clock.TickSeconds);
        _owed -= due * (double)Clock.TickSeconds;
        return Math.Min(due, GameRunner.MaxTicksPerFrame);
    }

    /// <summary>Forgets the time owed, as after a pause that real time must not be made up for.</summary>
    public void Restart()
    {
        _last = time.GetTimestamp();
        _owed = 0;
    }
}
