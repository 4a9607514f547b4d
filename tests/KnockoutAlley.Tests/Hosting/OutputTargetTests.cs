/*
 * Checks that an unusable path for a dump, log or screenshot is refused before the game runs, and
 * that a failed write at the end still turns the exit code into an error. Run builds a command
 * line for TickCounterGame, collects the error stream in _stderr and returns the exit code. The
 * tests then look at the message, the number of ticks played and the files left in the data
 * folder.
 */
namespace KnockoutAlley.Tests.Hosting;

/// <summary>The files a run writes are checked before it starts; failing to write them at the end fails the run.</summary>
[Collection(HostCollection.Name)]
public sealed class OutputTargetTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _stderr = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// This only names the folder; a test that needs it to exist beforehand has to create it.
    /// </summary>
    private string Data => _folder.File("data");

    /// <summary>
    /// A bar separates arguments in the test data, and {dir} and {data} stand for folders known
    /// only at run time. They are filled in before the split, so "--dump|{dir}" becomes two
    /// arguments.
    /// </summary>
    private int Run(string args, bool headless = true)
    {
        var argv = new List<string> { "--seconds", "1", "--data-dir", Data };
        if (headless) argv.Add("--headless");
        argv.AddRange(args.Replace("{dir}", _folder.Root).Replace("{data}", Data).Split('|'));
        return Program.Run([.. argv], new StringWriter(), _stderr, new TickCounterGame(), null);
    }

    [Theory]
    [InlineData("--dump|{dir}", "--dump '{dir}' is a folder; name a file in it.")]
    [InlineData("--log|{dir}/", "--log '{dir}/' is a folder; name a file in it.")]
    [InlineData("--dump|{dir}/missing/dump.json", "--dump '{dir}/missing/dump.json': there is no folder '{dir}/missing'.")]
    [InlineData("--dump|{data}/prefs.json", "--dump '{data}/prefs.json' is one of the game's own files; write it somewhere else.")]
    [InlineData("--dump|{data}/prefs.json.bak", "is one of the game's own files")]
    [InlineData("--log|{data}/instance.lock", "is one of the game's own files")]
    [InlineData("--log|{data}/logs/tick-counter.log", "--log '{data}/logs/tick-counter.log' is one of the game's own files")]
    [InlineData("--dump|{dir}/out.json|--log|{dir}/out.json", "--dump and --log both name '{dir}/out.json'; give each its own file.")]
    public void A_bad_output_path_exits_2_before_the_run_touches_anything(string args, string expected)
    {
        // With these folders in place, a path inside them cannot be refused for lying in a missing
        // folder, only for being one of the game's own files.
        Directory.CreateDirectory(Path.Combine(Data, "logs"));
        var progress = "{\"format\":1,\"values\":{\"totalScore\":{\"type\":\"int\",\"value\":9}}}";
        File.WriteAllText(Path.Combine(Data, "prefs.json"), progress);

        Assert.Equal(Program.BadUsage, Run(args));

        Assert.Contains(expected.Replace("{dir}", _folder.Root).Replace("{data}", Data), _stderr.ToString());
        Assert.Equal(0, TickCounterStatics.TotalTicks);
        Assert.Equal(progress, File.ReadAllText(Path.Combine(Data, "prefs.json")));
        // GetFiles does not go into subfolders, so the logs folder does not count. A lock file or
        // a dump left behind by the refused run would appear here.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Data).Select(Path.GetFileName));
    }

    [Fact]
    public void A_bad_screenshot_path_stops_a_window_run_before_the_window_opens()
    {
        Assert.Equal(Program.BadUsage, Run($"--screenshot|{_folder.Root}", headless: false));

        Assert.Contains($"--screenshot '{_folder.Root}' is a folder", _stderr.ToString());
    }

    [Fact]
    public void A_dump_that_fails_at_the_end_fails_the_exit_and_keeps_the_progress()
    {
        // On Linux this device can be opened but every write to it fails for lack of space, so the
        // path passes the early check and the error comes only when the snapshot is written.
        Assert.Equal(Program.BadUsage, Run("--dump|/dev/full"));

        // One second at 60 ticks: the run was played to its end before the dump failed.
        Assert.Equal(60, TickCounterStatics.TotalTicks);
        Assert.Contains("cannot write the state snapshot '/dev/full'", _stderr.ToString());
    }
}
