namespace KnockoutAlley.Tests.Desktop;

/// <summary>Window tests need a display; without one they are skipped with a hint.</summary>
internal static class Display
{
    public const string SkipReason = "No display: run the window tests under Xvfb (xvfb-run)";

    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}

public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available) Skip = Display.SkipReason;
    }
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available) Skip = Display.SkipReason;
    }
}

/// <summary>raylib has one window per process: window tests share one and never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
