namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// Keeps a second game process off a data folder: two processes saving one preferences file would each
/// overwrite the other's progress. The lock is the operating system's (flock on Unix, a sharing lock on
/// Windows), so it goes with the process however the process ends, a crash or a kill included.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    // errno EWOULDBLOCK on Unix; ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    private static readonly int[] HeldElsewhere = [11, 32, 33];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Locks <paramref name="dataFolder"/> (creating it) for the life of the process; null when another process holds it.</summary>
    /// <exception cref="IOException">the folder or its lock file cannot be made</exception>
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult & 0xFFFF))
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
