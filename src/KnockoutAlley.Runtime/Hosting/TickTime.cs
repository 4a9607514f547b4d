namespace KnockoutAlley.Runtime.Hosting;

/// <summary>Converts seconds of real time to the fixed ticks that run at k / 60 s.</summary>
public static class TickTime
{
    // Decimal times like 0.1 s land a hair past their tick once multiplied by 60.
    private const double Tolerance = 1e-6;

    /// <summary>The first tick at or after a time; also how many ticks run before that time.</summary>
    public static long FirstTickAtOrAfter(double seconds) => (long)Math.Ceiling(seconds * Clock.TicksPerSecond - Tolerance);
}
