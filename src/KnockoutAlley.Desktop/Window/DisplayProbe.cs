using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// Checks that a window can open before raylib tries: on Linux raylib crashes the process when GLFW finds
/// no X display, no OpenGL (GLX) on it, or no visual with enough colour, instead of failing the call.
/// So the probe asks the display what the window needs: the GLX extension and a double-buffered RGB
/// visual with a depth buffer.
/// An X server resets when its last client leaves and turns connections away for a moment while it does
/// (under Xvfb, a window closed just before is enough), so the probe tries again for a short while, and
/// keeps its own connection open until raylib has made its own, so the server never resets in between.
/// </summary>
internal static partial class DisplayProbe
{
    // The least GLFW settles for; an 8-bit display has no such visual (and, under Xvfb, no GLX at all).
    private const int ColourBits = 4;
    private const int DepthBufferBits = 16;

    private const int GlxRgba = 4, GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxDepthSize = 12;

    private const int OpenAttempts = 20;
    private static readonly TimeSpan OpenRetryWait = TimeSpan.FromMilliseconds(50);

    /// <summary>Why no window can open here, or null when one can (or this platform cannot tell).</summary>
    /// <param name="held">when a window can open, the probe's connection to the display: dispose it once the window is open</param>
    public static string? Problem(out IDisposable? held) => Problem(Environment.GetEnvironmentVariable("DISPLAY"), out held);

    /// <param name="display">the X display to ask, as DISPLAY names it</param>
    public static string? Problem(string? display, out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display))
            return "no X display is set (DISPLAY is empty); start the game from a graphical desktop or under xvfb-run";
        IntPtr handle;
        try
        {
            handle = Open(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 there is nothing to ask; raylib reports for itself.
            return null;
        }
        if (handle == IntPtr.Zero) return $"the X display '{display}' cannot be opened";
        var problem = OpenGlProblem(handle, display);
        if (problem != null) _ = XCloseDisplay(handle);
        else held = new Connection(handle);
        return problem;
    }

    private static IntPtr Open(string display)
    {
        for (int attempt = 1; ; attempt++)
        {
            var handle = XOpenDisplay(display);
            if (handle != IntPtr.Zero || attempt == OpenAttempts) return handle;
            Thread.Sleep(OpenRetryWait);
        }
    }

    private sealed class Connection(IntPtr handle) : IDisposable
    {
        private IntPtr _handle = handle;

        public void Dispose()
        {
            if (_handle == IntPtr.Zero) return;
            _ = XCloseDisplay(_handle);
            _handle = IntPtr.Zero;
        }
    }

    private static string? OpenGlProblem(IntPtr handle, string display)
    {
        int screen = XDefaultScreen(handle);
        int depth = XDefaultDepth(handle, screen);
        try
        {
            if (!glXQueryExtension(handle, out _, out _))
            {
                return depth < DepthBufferBits
                    ? $"the X display '{display}' has only {depth}-bit colour and no OpenGL (GLX) with it; the window needs 24-bit colour"
                    : $"the X display '{display}' has no OpenGL (GLX) extension, which the window draws with";
            }
            int[] wanted =
            [
                GlxRgba, GlxDoubleBuffer, GlxRedSize, ColourBits, GlxGreenSize, ColourBits, GlxBlueSize, ColourBits,
                GlxDepthSize, DepthBufferBits, 0,
            ];
            var visual = glXChooseVisual(handle, screen, wanted);
            if (visual == IntPtr.Zero)
                return $"the X display '{display}' has no OpenGL visual with double buffering and enough colour ({depth}-bit colour); the window needs 24-bit colour";
            _ = XFree(visual);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"OpenGL is not installed ({e.Message})";
        }
    }

    // Internal for the checks, which connect once as raylib does: with no second try.
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultDepth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXChooseVisual(IntPtr display, int screen, int[] attributes);
}
