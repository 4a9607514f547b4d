/*
 * Runs the headless host on script and settings paths it must refuse, and checks the exit code
 * together with the message on the error stream. Each test puts its input in a TempFolder and
 * hands the path to Run, which calls Program.Run inside the test process for zero seconds. The
 * last test covers the accepted side, with a byte order mark and a file of exactly the largest
 * size.
 */
using System.Diagnostics;

namespace KnockoutAlley.Tests.Hosting;

/// <summary>--script and --settings read only regular files of a bounded size.</summary>
[Collection(HostCollection.Name)]
public sealed class InputFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The game's data goes to a subfolder, so what the host stores there stays apart from the
    /// input files in the root.
    /// </summary>
    private (int Exit, string Errors) Run(string option, string path)
    {
        var stderr = new StringWriter();
        int exit = Program.Run(["--headless", "--seconds", "0", "--data-dir", _folder.File("data"), option, path],
            new StringWriter(), stderr, new TickCounterGame(), null);
        return (exit, stderr.ToString());
    }

    /// <summary>
    /// SetLength gives the file its size without a buffer of that size being filled and written.
    /// </summary>
    private string Sparse(string name, long length)
    {
        var path = _folder.File(name);
        using var file = File.Create(path);
        file.SetLength(length);
        return path;
    }

    [Theory]
    [InlineData("--script", "input script", InputScript.MaxFileBytes)]
    [InlineData("--settings", "settings file", SettingsFile.MaxFileBytes)]
    public void A_file_past_the_size_limit_exits_2_naming_it(string option, string what, long limit)
    {
        // One byte over is the smallest size that must be refused; the last test shows that the
        // limit itself is accepted.
        var path = Sparse("huge", limit + 1);

        var (exit, errors) = Run(option, path);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains($"the {what} '{path}' is larger than {limit / 1024 / 1024} MiB", errors);
    }

    [Theory]
    [InlineData("--script", "/dev/zero", "is not a regular file")]
    [InlineData("--settings", "/dev/zero", "is not a regular file")]
    [InlineData("--script", "{dir}", "is a folder, not a file")]
    [InlineData("--settings", "{fifo}", "is not a regular file")]
    [InlineData("--script", "{fifo}", "is not a regular file")]
    public void A_device_a_pipe_or_a_folder_exits_2_without_reading_it(string option, string path, string expected)
    {
        // Nothing ever opens the writing end of this pipe, so a host that opened it for reading
        // would hang instead of failing an assertion.
        var fifo = _folder.File("pipe");
        using (var mkfifo = Process.Start("mkfifo", [fifo])) mkfifo.WaitForExit();
        path = path.Replace("{dir}", _folder.Root).Replace("{fifo}", fifo);

        var (exit, errors) = Run(option, path);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains($"'{path}' {expected}", errors);
    }

    [Fact]
    public void A_script_just_under_the_limit_and_one_with_a_byte_order_mark_read()
    {
        // If the mark were kept, it would stick to the first field and "0.5" would no longer read
        // as a number.
        var script = _folder.Write("bom.txt", "\uFEFF0.5 tap 640 360\n");

        Assert.Single(InputScript.Load(script).Events);
        var comment = _folder.File("comment.txt");
        using (var file = File.Create(comment))
        {
            // The leading # turns the whole block into one comment line of exactly MaxFileBytes,
            // so only the size check could refuse it.
            var line = new byte[InputScript.MaxFileBytes];
            Array.Fill(line, (byte)'x');
            line[0] = (byte)'#';
            file.Write(line);
        }
        Assert.Equal(0, Run("--script", comment).Exit);
    }
}
