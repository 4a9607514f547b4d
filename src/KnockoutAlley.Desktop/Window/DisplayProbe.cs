using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// Checks that a window can open before raylib tries: on Linux raylib crashes the process when GLFW
/// finds no X display, instead of failing the call.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when one can (or this platform cannot tell).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no X display is set (DISPLAY is empty); start the game from a graphical desktop or under xvfb-run";
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return $"the X display '{display}' cannot be opened";
            _ = XCloseDisplay(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 there is nothing to ask; raylib reports for itself.
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
