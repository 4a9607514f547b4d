using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Gives back what building a scene left behind: the managed garbage of its construction, collected before
/// its first frame uploads meshes, textures and font rasters on top of it, and the native heap the shader
/// compiler and uploads used and freed, which glibc otherwise keeps mapped, over the scene's first two
/// seconds, and the library code that loading and the shader compiler ran through
/// (<see cref="MappedFilePages"/>). Each pass is a pause of a few milliseconds at a scene's start; later the
/// native heap alone is trimmed every ten seconds or so (about a millisecond), since glibc keeps what the
/// driver frees in play too.
/// </summary>
internal sealed partial class LoadGarbage
{
    // Frames after a load at which to give memory back.
    private static readonly int[] Passes = [2, 30, 120];
    private const int TrimEveryFrames = 600;

    private Scene? _scene;
    private int _framesSinceLoad;
    private Task _releasingFilePages = Task.CompletedTask;

    /// <summary>Called before a frame is drawn: a new scene's building garbage goes before its uploads pile up.</summary>
    public void BeforeFrame(Scene active)
    {
        if (ReferenceEquals(active, _scene)) return;
        _scene = active;
        _framesSinceLoad = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Called once per drawn frame, after drawing.</summary>
    public void AfterFrame()
    {
        _framesSinceLoad++;
        if (_framesSinceLoad <= Passes[^1])
        {
            if (Array.IndexOf(Passes, _framesSinceLoad) >= 0)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                TrimNativeHeap();
                if (_releasingFilePages.IsCompleted) _releasingFilePages = Task.Run(ReleaseFilePages);
            }
        }
        else if (_framesSinceLoad % TrimEveryFrames == 0) TrimNativeHeap();
    }

    /// <summary>
    /// Off the drawing thread, since listing the mappings takes tens of milliseconds; the listing's own
    /// garbage goes with it, as no tick makes any that would bring a collection later.
    /// </summary>
    private static void ReleaseFilePages()
    {
        MappedFilePages.Release();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator returns memory its own way.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
