using System.Runtime.InteropServices;

namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// Replaces a small file so that a power cut or a killed process leaves either the old contents or the
/// new ones: the new text goes to a temporary file beside it, reaches the disk, and is renamed into place.
/// </summary>
public static class DurableFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>; the file it replaces becomes
    /// <paramref name="backupPath"/> (none is kept when it is null). A failed write leaves the old file as it was.
    /// </summary>
    public static void Replace(string path, string? backupPath, byte[] contents, DurableWriteHook? hook = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempPathFor(path);
        hook?.Invoke(DurableWriteStep.Starting, path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            hook?.Invoke(DurableWriteStep.TempWritten, path);
        }
        catch
        {
            // A half-written temp file on a full disk only takes the room the next try needs.
            TryDelete(temp);
            throw;
        }
        if (backupPath != null && File.Exists(path))
        {
            File.Move(path, backupPath, overwrite: true);
            hook?.Invoke(DurableWriteStep.OldKeptAsBackup, path);
        }
        File.Move(temp, path, overwrite: true);
        SyncFolder(folder);
        hook?.Invoke(DurableWriteStep.Replaced, path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next load removes a stray temp file.
        }
    }

    /// <summary>Makes renames inside the folder survive a power cut; Windows commits them with the file.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd;
        try
        {
            fd = Native.Open(folder, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException($"Could not sync folder {folder}: {e.Message}", e);
        }
        if (fd < 0) throw new IOException($"Could not open folder {folder} to sync it (errno {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (Native.Fsync(fd) != 0) throw new IOException($"Could not sync folder {folder} (errno {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Native.Close(fd);
        }
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        public static extern int Close(int fd);
    }
}
