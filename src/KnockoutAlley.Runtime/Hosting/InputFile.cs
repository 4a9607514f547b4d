using System.Runtime.InteropServices;
using System.Text;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Reads a file named on the command line only when it is a regular file of bounded size: a device such as
/// /dev/zero would otherwise be read for ever, and a named pipe would block the start until someone writes.
/// </summary>
public static class InputFile
{
    /// <exception cref="HostingException">naming <paramref name="what"/>, when the file cannot be read, is not a regular file or is larger than <paramref name="maxBytes"/></exception>
    public static string ReadText(string path, string what, long maxBytes)
    {
        if (Directory.Exists(path)) throw new HostingException($"the {what} '{path}' is a folder, not a file.");
        if (!File.Exists(path)) throw new HostingException($"cannot read the {what} '{path}': there is no such file.");
        if (!IsRegularFile(path)) throw new HostingException($"the {what} '{path}' is not a regular file (a device or a pipe?); give a file.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!stream.CanSeek) throw new HostingException($"the {what} '{path}' is not a regular file; give a file.");
            using var contents = new MemoryStream();
            var chunk = new byte[81920];
            // Counted as read rather than trusted from the size, which a growing file or /proc gets wrong.
            for (int n; (n = stream.Read(chunk)) > 0;)
            {
                if (contents.Length + n > maxBytes)
                    throw new HostingException($"the {what} '{path}' is larger than {maxBytes / 1024 / 1024} MiB; that is more than any run needs.");
                contents.Write(chunk, 0, n);
            }
            return Encoding.UTF8.GetString(contents.GetBuffer(), 0, (int)contents.Length).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot read the {what} '{path}': {e.Message}", e);
        }
    }

    private static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var status = new byte[256];
        try
        {
            if (Native.Statx(AtCurrentFolder, path, 0, StatxType, status) != 0) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without statx: the size limit still bounds the read.
            return true;
        }
        ushort mode = BitConverter.ToUInt16(status, StatxModeOffset);
        return (mode & FileTypeMask) == RegularFile;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    private static class Native
    {
        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        public static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
    }
}
