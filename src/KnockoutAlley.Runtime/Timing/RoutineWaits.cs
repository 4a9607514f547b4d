namespace KnockoutAlley.Runtime.Timing;

/// <summary>Something a routine can yield to pause until it is satisfied.</summary>
public interface IRoutineWait
{
    /// <summary>Asked once per tick; false lets the routine go on.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Pauses a routine for scaled game seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Pauses a routine for real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Pauses a routine until the condition holds; checked once per tick.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}
