/*
 * Launches the game's binary several times in turn and takes each start-up time from the log that
 * run writes, not from a stopwatch here. Run gathers the numbers FirstFrame captures, then sorts
 * them for the median, best and worst.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Bench;

/// <summary>
/// The game's own binary started afresh into its start-up scene, a few times over: the time from the
/// process's start to its first drawn frame, as the game logs it, against the budget of 1 s.
/// </summary>
public static partial class ColdStartBenchmark
{
    private const int Runs = 5;

    public static string Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Cold start: skipped, no display (run under xvfb-run -a).";
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "knockout-alley.exe" : "knockout-alley");
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            // Each run gets a new, empty data directory, so it finds no saved data or log from the
            // run before.
            var data = Directory.CreateTempSubdirectory("knockout-alley-start-");
            try
            {
                var log = Path.Combine(data.FullName, "run.log");
                var start = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var arg in new[] { "--seconds", "0.5", "--data-dir", data.FullName, "--log", log }) start.ArgumentList.Add(arg);
                using var game = Process.Start(start)!;
                game.StandardOutput.ReadToEnd();
                game.StandardError.ReadToEnd();
                game.WaitForExit();
                // A missing log gives Match.Empty, whose Success is false, so that run is left out
                // instead of counting as zero.
                var match = File.Exists(log) ? FirstFrame().Match(File.ReadAllText(log)) : Match.Empty;
                if (match.Success) times.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        if (times.Count == 0) return "Cold start: the game logged no first frame.";
        var sorted = times.Order().ToList();
        // With five times the median is index 2; with four it is also index 2, the slower of the
        // middle pair.
        return $"Cold start to the first drawn frame, {times.Count} fresh runs of the game's binary: median {sorted[sorted.Count / 2]:F0} ms, " +
               $"best {sorted[0]:F0} ms, worst {sorted[^1]:F0} ms (budget 1000 ms)";
    }

    /// <summary>
    /// Must match the game's log wording, or every run is dropped.
    /// </summary>
    [GeneratedRegex(@"First frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}
