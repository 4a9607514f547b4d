namespace KnockoutAlley.Tests.Fixtures;

/// <summary>
/// The bytes a warm, steady stretch of work allocates on this thread. Under a loaded test run a single
/// window now and then shows a few kilobytes the work itself never asked for (seen early in full runs,
/// never alone); a second window tells the two apart: steady work that allocates does so every time.
/// </summary>
public static class SteadyAllocation
{
    public static long Of(Action window)
    {
        long first = Measure(window);
        return first == 0 ? 0 : Math.Min(first, Measure(window));
    }

    private static long Measure(Action window)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
