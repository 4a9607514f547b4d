using System.Diagnostics;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>A display the window cannot use gets the plain message and exit 2, not a crash inside raylib.</summary>
public sealed class DisplayProbeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public sealed class XvfbTheoryAttribute : TheoryAttribute
    {
        public XvfbTheoryAttribute()
        {
            // Setting Skip makes xUnit report the cases as skipped, not failed, where the server
            // is missing.
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) Skip = "Needs Xvfb to make a display the window cannot use";
        }
    }

    public sealed class XvfbFactAttribute : FactAttribute
    {
        public XvfbFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) Skip = "Needs Xvfb to make a display of its own";
        }
    }

    /// <summary>
    /// An X server with no client left resets and turns connections away for a moment. The probe's own
    /// connection, closed just before raylib connected, made one window start in a dozen crash inside raylib.
    /// </summary>
    [XvfbFact]
    public void The_window_connects_right_after_the_probe_on_a_display_no_one_else_uses()
    {
        using var server = StartXvfb("1280x720x24", out var display);
        try
        {
            int refused = 0;
            for (int i = 0; i < 100; i++)
            {
                Assert.Null(DisplayProbe.Problem(display, out var held));
                // raylib's own connection: one try, as GLFW makes it.
                var window = DisplayProbe.XOpenDisplay(display);
                if (window == IntPtr.Zero) refused++;
                else _ = DisplayProbe.XCloseDisplay(window);
                held!.Dispose();
            }
            Assert.Equal(0, refused);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    private static Process StartXvfb(string screen, out string display)
    {
        // -displayfd has the server pick a free display number, so parallel runs never race for one.
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {screen}")
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        display = ":" + server.StandardOutput.ReadLine();
        return server;
    }

    [XvfbTheory]
    [InlineData("1280x720x8", "has only 8-bit colour and no OpenGL (GLX) with it; the window needs 24-bit colour")]
    [InlineData("1280x720x24 -extension GLX", "has no OpenGL (GLX) extension, which the window draws with")]
    public void A_display_without_OpenGL_or_enough_colour_exits_2_with_the_window_message(string screen, string expected)
    {
        using var server = StartXvfb(screen, out var display);
        try
        {
            var game = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "knockout-alley"),
                ["--scene", "Theme1", "--seconds", "1", "--data-dir", _folder.Root])
            { RedirectStandardError = true };
            game.Environment["DISPLAY"] = display;
            using var run = Process.Start(game)!;
            var errors = run.StandardError.ReadToEnd();
            run.WaitForExit();

            Assert.Equal(Program.BadUsage, run.ExitCode);
            Assert.Contains("knockout-alley: cannot open the window", errors);
            Assert.Contains($"the X display '{display}' {expected}", errors);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
