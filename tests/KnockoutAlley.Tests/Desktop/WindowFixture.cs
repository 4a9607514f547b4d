namespace KnockoutAlley.Tests.Desktop;

/// <summary>
/// The one window every window test draws into. raylib cannot be trusted to open a window again in a
/// process that closed one: a later InitWindow crashed the test host inside rlglInit. It is opened on
/// first use, so a run without a display, whose window tests are skipped, never opens it.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private readonly Lazy<RaylibWindow> _window;

    public WindowFixture()
    {
        var log = new Log();
        log.AddSink(Lines);
        _window = new(() => new RaylibWindow("Knockout Alley tests", Width, Height, enableAudio: false, log));
    }

    /// <summary>Everything the window has logged since it opened; a test reads the lines after its own mark.</summary>
    public MemoryLogSink Lines { get; } = new();

    public RaylibWindow Window => _window.Value;

    public void Dispose()
    {
        if (_window.IsValueCreated) _window.Value.Dispose();
    }
}
