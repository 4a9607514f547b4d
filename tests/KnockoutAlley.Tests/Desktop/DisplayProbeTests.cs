/*
 * Runs the built game as a separate process against a virtual X display that lacks what the window
 * needs. Each case starts its own Xvfb server, learns the display number from it, passes that to
 * the game through DISPLAY, and then checks the exit code and the error text.
 */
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

    [XvfbTheory]
    [InlineData("1280x720x8", "has only 8-bit colour and no OpenGL (GLX) with it; the window needs 24-bit colour")]
    [InlineData("1280x720x24 -extension GLX", "has no OpenGL (GLX) extension, which the window draws with")]
    public void A_display_without_OpenGL_or_enough_colour_exits_2_with_the_window_message(string screen, string expected)
    {
        // -displayfd has the server pick a free display number, so parallel runs never race for one.
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {screen}")
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        try
        {
            // The server writes the number to descriptor 1, its standard output; the read waits
            // until it has done so.
            var display = ":" + server.StandardOutput.ReadLine();
            var game = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "knockout-alley"),
                ["--scene", "Theme1", "--seconds", "1", "--data-dir", _folder.Root])
            { RedirectStandardError = true };
            game.Environment["DISPLAY"] = display;
            using var run = Process.Start(game)!;
            // Read to the end before waiting for the exit: a game blocked on a full error pipe
            // would never finish.
            var errors = run.StandardError.ReadToEnd();
            run.WaitForExit();

            Assert.Equal(Program.BadUsage, run.ExitCode);
            Assert.Contains("knockout-alley: cannot open the window", errors);
            Assert.Contains($"the X display '{display}' {expected}", errors);
        }
        finally
        {
            // Disposing a Process does not end it, so the server is stopped here even when an
            // assertion fails.
            server.Kill();
            server.WaitForExit();
        }
    }
}
