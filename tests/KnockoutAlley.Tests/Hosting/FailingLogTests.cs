namespace KnockoutAlley.Tests.Hosting;

/// <summary>A log file that cannot be written never stops the game, and the exit says the file is short.</summary>
[Collection(HostCollection.Name)]
public sealed class FailingLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_log_file_that_fails_mid_run_leaves_the_game_running_and_fails_the_exit()
    {
        var stderr = new StringWriter();

        int exit = Program.Run(["--headless", "--seconds", "1", "--data-dir", _folder.Root, "--log", "/dev/full"],
            new StringWriter(), stderr, new TickCounterGame(), null);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Equal(60, TickCounterStatics.TotalTicks);
        var errors = stderr.ToString();
        Assert.Single(errors.Split('\n'), l => l.StartsWith("[Error] cannot write to the log file '/dev/full'"));
        Assert.Matches(@"the log file '/dev/full' is missing \d+ lines that could not be written\.", errors);
    }
}
