using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Lets go of the resident pages of read-only files mapped into the game (library code and constants)
/// once a scene has loaded. Loading runs the shader compiler's and the libraries' start-up code through
/// tens of megabytes that the frames after it never touch, and the kernel keeps them counted against the
/// game until memory runs short. The pages stay in the system's file cache, so whatever a frame does run
/// comes straight back on its first touch. See <see cref="FileMapping.CanLetGo"/> for what is let go.
/// </summary>
internal static partial class MappedFilePages
{
    private const int DontNeed = 4;

    /// <summary>Returns the bytes that were resident in the mappings let go; 0 where there is no /proc.</summary>
    public static long Release()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        long released = 0;
        try
        {
            foreach (var mapping in FileMapping.Parse(File.ReadLines("/proc/self/smaps")))
                if (mapping.CanLetGo && madvise((nint)mapping.Start, (nuint)mapping.Length, DontNeed) == 0) released += mapping.ResidentBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No /proc or no glibc: the kernel keeps the pages as it sees fit.
        }
        return released;
    }

    [LibraryImport("libc.so.6")]
    private static partial int madvise(nint address, nuint length, int advice);
}
