using System.Runtime.InteropServices;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Gives back what building a scene left behind: the managed garbage of its construction and the native
/// heap the shader compiler and uploads used and freed, which glibc otherwise keeps mapped. Run just after
/// a newly loaded scene's first frame is on screen (not before it, so the scene shows as soon as it can),
/// and again once its late first uses (new shader variants, effects) are over; each is one short pause at
/// a scene's start, never during play.
/// </summary>
internal sealed partial class LoadGarbage
{
    private const int FirstPassAfterFrames = 2;
    private const int SecondPassAfterFrames = 120;

    private Scene? _scene;
    private int _framesSinceLoad;

    /// <summary>Called once per drawn frame, after drawing.</summary>
    public void AfterFrame(Scene active)
    {
        if (!ReferenceEquals(active, _scene))
        {
            _scene = active;
            _framesSinceLoad = 0;
        }
        _framesSinceLoad++;
        if (_framesSinceLoad is FirstPassAfterFrames or SecondPassAfterFrames) Release();
    }

    private static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
