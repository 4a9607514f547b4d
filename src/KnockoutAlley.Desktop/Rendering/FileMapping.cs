using System.Globalization;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// One mapping of the process's address space as /proc/PID/smaps lists it, and whether its resident pages
/// can be let go with nothing lost: they must be the file's own pages, never a private copy. A shared
/// mapping that cannot be written only ever holds the file's pages. A private one may hold copies the
/// loader wrote (relocations), so it qualifies only when it holds none and belongs to a native library,
/// whose loader never writes a mapping again once it is read-only, while the runtime may still be laying
/// out an assembly's image as the list is read. Shared memory (the runtime's code heaps, the X server's
/// images) stays allocated however it is mapped, so it does not count as a file.
/// </summary>
internal readonly record struct FileMapping(ulong Start, ulong End, string Permissions, string Path, long ResidentBytes, long PrivateCopyBytes)
{
    public ulong Length => End - Start;

    public bool CanLetGo => ResidentBytes > 0 && PrivateCopyBytes == 0 && IsFileOnDisk && Permissions[1] == '-'
        && (Permissions[3] == 's' || IsNativeLibrary);

    private bool IsFileOnDisk => Path.StartsWith('/') && !Path.StartsWith("/memfd:", StringComparison.Ordinal)
        && !Path.StartsWith("/dev/", StringComparison.Ordinal) && !Path.EndsWith(" (deleted)", StringComparison.Ordinal);

    private bool IsNativeLibrary
    {
        get
        {
            string name = System.IO.Path.GetFileName(Path);
            return name.EndsWith(".so", StringComparison.Ordinal) || name.Contains(".so.", StringComparison.Ordinal);
        }
    }

    /// <summary>The mappings of an smaps listing, in its order.</summary>
    public static IEnumerable<FileMapping> Parse(IEnumerable<string> smapsLines)
    {
        FileMapping? current = null;
        foreach (var line in smapsLines)
        {
            if (TryParseHeader(line, out var header))
            {
                if (current is { } done) yield return done;
                current = header;
            }
            else if (current is { } open)
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) current = open with { ResidentBytes = Bytes(line) };
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal)) current = open with { PrivateCopyBytes = Bytes(line) };
            }
        }
        if (current is { } last) yield return last;
    }

    // "start-end perms offset dev inode [path]"; the detail lines ("Rss:    12 kB") never start with a hex range.
    private static bool TryParseHeader(string line, out FileMapping mapping)
    {
        mapping = default;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[1].Length != 4) return false;
        int dash = fields[0].IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0
            || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end)) return false;
        mapping = new FileMapping(start, end, fields[1], fields.Length > 5 ? fields[5].Trim() : "", 0, 0);
        return true;
    }

    private static long Bytes(string line)
    {
        var value = line.AsSpan(line.IndexOf(':', StringComparison.Ordinal) + 1).Trim();
        int space = value.IndexOf(' ');
        return long.Parse(space < 0 ? value : value[..space], CultureInfo.InvariantCulture) * 1024;
    }
}
