/*
 * Checks how a Linux smaps listing is parsed into FileMapping entries, which of those may have
 * their pages dropped, and that MappedFilePages.Release really drops them. The first two tests
 * read the fixed listing below, so they run on any system. The last one maps a real file and
 * follows its resident size through the kernel's own listing, before and after the release.
 */
using System.IO.MemoryMappedFiles;
using KnockoutAlley.Tests.Fixtures;

namespace KnockoutAlley.Tests.Desktop;

public class MappedFilePagesTests
{
    // One mapping of each kind the game's process holds, as the kernel lists them.
    private const string Listing = """
        7f0000000000-7f0000100000 r-xp 00000000 08:01 11 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:               1024 kB
        Rss:                 800 kB
        Anonymous:             0 kB
        7f0000100000-7f0000180000 r--p 00100000 08:01 11 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                 512 kB
        Anonymous:           512 kB
        7f0000180000-7f0000190000 rw-p 00180000 08:01 11 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                  64 kB
        Anonymous:            40 kB
        7f0000190000-7f00001a0000 r--p 00000000 08:01 12 /usr/lib/dri/swrast_dri.so
        Rss:                  64 kB
        Anonymous:             0 kB
        7f00001a0000-7f00001b0000 r--p 00000000 08:01 13 /usr/lib/dri/idle_dri.so
        Rss:                   0 kB
        Anonymous:             0 kB
        7f0000200000-7f0000400000 r--s 00000000 08:01 14 /usr/share/dotnet/System.Private.CoreLib.dll
        Rss:                 320 kB
        Anonymous:             0 kB
        7f0000400000-7f0000500000 r-xp 00001000 08:01 14 /usr/share/dotnet/System.Private.CoreLib.dll
        Rss:                 700 kB
        Anonymous:             0 kB
        7f0000500000-7f0000510000 r-xs 00000000 00:01 15 /memfd:doublemapper (deleted)
        Rss:                  64 kB
        Anonymous:             0 kB
        7f0000510000-7f0000520000 r--s 00000000 00:05 16 /SYSV00000000 (deleted)
        Rss:                  64 kB
        Anonymous:             0 kB
        7f0000520000-7f0000530000 rw-s 00000000 08:01 17 /home/player/.local/share/KnockoutAlley/prefs
        Rss:                  64 kB
        Anonymous:             0 kB
        7f0000530000-7f0000540000 r--s 00000000 00:06 18 /dev/dri/card0
        Rss:                  64 kB
        Anonymous:             0 kB
        7f0000600000-7f0000700000 rw-p 00000000 00:00 0 [heap]
        Rss:                1024 kB
        Anonymous:          1024 kB
        7f0000700000-7f0000710000 r--p 00000000 00:00 0
        Rss:                  64 kB
        Anonymous:             0 kB
        """;

    /// <summary>
    /// A mapping may be let go only when its pages can be read back unchanged from the file.
    /// Permissions alone do not settle it: the second mapping is read-only, yet all 512 kB resident
    /// are anonymous, so the file does not hold those bytes. The library's code and the assembly's
    /// private code are both r-xp with nothing anonymous, yet only the library's is let go.
    /// </summary>
    [Theory]
    [InlineData(0x7f0000000000, true)]  // a library's code
    [InlineData(0x7f0000100000, false)] // its constants as relocated: private copies
    [InlineData(0x7f0000180000, false)] // its data, writable
    [InlineData(0x7f0000190000, true)]  // a library's read-only constants, as on disk
    [InlineData(0x7f00001a0000, false)] // nothing resident
    [InlineData(0x7f0000200000, true)]  // an assembly's file, shared and read-only
    [InlineData(0x7f0000400000, false)] // an assembly's code, private: the runtime may be writing it
    [InlineData(0x7f0000500000, false)] // the runtime's code heap
    [InlineData(0x7f0000510000, false)] // the X server's shared image
    [InlineData(0x7f0000520000, false)] // a file mapped for writing
    [InlineData(0x7f0000530000, false)] // a device
    [InlineData(0x7f0000600000, false)] // the native heap
    [InlineData(0x7f0000700000, false)] // anonymous memory
    public void Only_pages_that_are_a_files_own_are_let_go(ulong start, bool letGo)
    {
        var mappings = FileMapping.Parse(Listing.Split('\n')).ToList();
        // One entry for each address line, including the last one, which has no path. Field lines
        // such as Size must not start an entry of their own.
        Assert.Equal(13, mappings.Count);
        // Single also fails if two entries share a start address, so each row above tests exactly
        // one mapping.
        var mapping = mappings.Single(m => m.Start == start);
        Assert.Equal(letGo, mapping.CanLetGo);
    }

    [Fact]
    public void A_listing_is_read_into_its_ranges_sizes_and_paths()
    {
        var first = FileMapping.Parse(Listing.Split('\n')).First();
        // Sizes are listed in kB and kept in bytes, so 800 kB resident becomes 819200. The last
        // argument is the anonymous amount, zero here.
        Assert.Equal(new FileMapping(0x7f0000000000, 0x7f0000100000, "r-xp", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 800 * 1024, 0), first);
        // The end address is exclusive: the difference is 0x100000 bytes, the 1024 kB that the
        // listing gives as Size.
        Assert.Equal(0x100000UL, first.Length);
    }

    [Fact]
    public void A_read_only_file_mapping_leaves_memory_and_reads_the_same_after()
    {
        // /proc/self/smaps exists only on Linux; elsewhere the test returns early and counts as
        // passed.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var bytes = new byte[1 << 20];
        // Random bytes, so pages that came back zeroed would show up in the final comparison; the
        // fixed seed keeps runs alike.
        new Random(7).NextBytes(bytes);
        var path = folder.File("picture.bin");
        File.WriteAllBytes(path, bytes);
        // Opened for reading only, since a file mapped for writing is not let go. The view and the
        // mapping are disposed before the folder, as using declarations unwind in reverse order.
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        long sum = 0;
        // Mapped pages are loaded when first touched, so one byte from every 4096 is enough to
        // bring in the whole 1 MiB, in 256 reads.
        for (int i = 0; i < bytes.Length; i += 4096) sum += view.ReadByte(i);
        // Without this check, the zero expected after the release could pass merely because
        // nothing was ever loaded.
        Assert.True(Resident(path) >= bytes.Length / 2, "the pages read are resident");

        // Takes no path: it works on the mappings of the whole test process, so the result may
        // cover other files as well.
        Assert.True(MappedFilePages.Release() > 0);

        // Has to come before the bytes are read again, because reading loads the pages back into
        // memory.
        Assert.Equal(0, Resident(path));
        var back = new byte[bytes.Length];
        // The view stays valid after the release; touching it makes the kernel fetch the pages
        // from the file again.
        view.ReadArray(0, back, 0, back.Length);
        Assert.Equal(bytes, back);
    }

    /// <summary>
    /// Resident bytes of this process's mappings of the file, summed because one file may be mapped
    /// in several ranges. The result is also 0 when the file is not mapped at all, so the view must
    /// still be open when this is called.
    /// </summary>
    private static long Resident(string path)
        => FileMapping.Parse(File.ReadLines("/proc/self/smaps")).Where(m => m.Path == path).Sum(m => m.ResidentBytes);
}
