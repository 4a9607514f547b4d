using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Whether OpenGL will be drawn by a software rasteriser (Mesa's llvmpipe, as under Xvfb), where every
/// "GPU" buffer lives in system memory and every pixel costs CPU time. Asked before the window opens, since
/// multisampling can only be chosen then: Mesa draws in software when told to, or when the X server offers
/// no direct rendering (no DRI2 or DRI3 extension) to hand the work to a GPU. NVIDIA's own driver has
/// neither but draws on its GPU, and says so with its NV-GLX extension.
/// </summary>
internal static partial class SoftwareRendering
{
    public static bool Expected()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return false;
            try
            {
                return !HasExtension(display, "DRI3") && !HasExtension(display, "DRI2") && !HasExtension(display, "NV-GLX");
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool HasExtension(IntPtr display, string name) => XQueryExtension(display, name, out _, out _, out _) != 0;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
