/*
 * Checks that a data folder serves one running game at a time and becomes free again when its
 * holder lets go or is killed. The first test holds the folder with DataFolderLock in the test
 * process; the second starts the real program as a separate process. In both, RunSecond plays the
 * late arrival and returns its exit code and error text.
 */
using System.Diagnostics;

namespace KnockoutAlley.Tests.Hosting;

/// <summary>One game process per data folder: a second one says so and leaves the folder alone.</summary>
[Collection(HostCollection.Name)]
public sealed class SecondInstanceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// This runs inside the test process, so the lock must also refuse a second holder within the
    /// process that already has it.
    /// </summary>
    private (int Exit, string Errors) RunSecond()
    {
        var stderr = new StringWriter();
        int exit = Program.Run(["--headless", "--seconds", "1", "--data-dir", _folder.Root], new StringWriter(), stderr, new TickCounterGame(), null);
        return (exit, stderr.ToString());
    }

    /// <summary>
    /// Contents are keyed by full path, so an added, removed or changed file makes two results
    /// differ. The lock file is left out of the comparison.
    /// </summary>
    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(_folder.Root, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != DataFolderLock.FileName).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void A_second_instance_on_a_folder_in_use_exits_2_and_writes_nothing_there()
    {
        File.WriteAllText(_folder.File("prefs.json"), "{\"format\":1,\"values\":{\"totalScore\":{\"type\":\"int\",\"value\":700}}}");
        // Leaving this block disposes the lock, and the run after it must then succeed on the same
        // folder.
        using (var first = DataFolderLock.TryAcquire(_folder.Root))
        {
            Assert.NotNull(first);
            var before = Files();

            var (exit, errors) = RunSecond();

            Assert.Equal(Program.BadUsage, exit);
            Assert.Contains($"the data folder '{_folder.Root}' is in use by another Tick Counter", errors);
            Assert.Contains("--data-dir", errors);
            Assert.Equal(before, Files());
        }

        Assert.Equal(0, RunSecond().Exit);
    }

    [Fact]
    public void A_killed_game_leaves_its_folder_free_for_the_next_one()
    {
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "knockout-alley.exe" : "knockout-alley");
        // The very long run time keeps the game going until the test kills it, so the folder is
        // still held when the second run tries it.
        using var game = Process.Start(new ProcessStartInfo(binary,
            ["--headless", "--autoplay", "--seconds", "100000", "--seed", "3", "--data-dir", _folder.Root])
        { RedirectStandardError = true, RedirectStandardOutput = true })!;
        // The first commit comes after the game took the folder.
        var prefs = _folder.File("prefs.json");
        // Waits up to 600 × 50 ms, about 30 seconds, and stops early if the game exits, so a
        // failed start does not use up the whole wait.
        for (int i = 0; i < 600 && !File.Exists(prefs) && !game.HasExited; i++) Thread.Sleep(50);
        Assert.True(File.Exists(prefs), "the game never saved its first-run values");

        var (exit, errors) = RunSecond();
        game.Kill();
        // Kill only asks for the end of the process; its hold on the folder is sure to be gone
        // only once it has exited, so the lock is tried after this.
        game.WaitForExit();

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("is in use by another Tick Counter", errors);
        using var next = DataFolderLock.TryAcquire(_folder.Root);
        Assert.NotNull(next);
    }
}
