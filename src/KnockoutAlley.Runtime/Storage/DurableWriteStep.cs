namespace KnockoutAlley.Runtime.Storage;

/// <summary>
/// The moments inside one durable write between which the disk holds a different state: what a kill or a
/// power cut at that moment leaves behind. Tests watch them to stop a write there or make it fail.
/// </summary>
public enum DurableWriteStep
{
    /// <summary>Nothing of this write is on disk yet.</summary>
    Starting,

    /// <summary>The new contents are on disk in the temporary file; the old file is untouched.</summary>
    TempWritten,

    /// <summary>The old file has become the backup; the new one is not yet in its place.</summary>
    OldKeptAsBackup,

    /// <summary>The new file is in place.</summary>
    Replaced,
}

/// <summary>Called at each step of every durable write; an exception thrown here fails the write as a full disk would.</summary>
public delegate void DurableWriteHook(DurableWriteStep step, string path);
