/*
 * Launches the game's executable twice, as host and as guest, each with its own key script, data
 * folder and log. Nothing is measured here directly: once the waits are over, the figures are
 * parsed from the summary line each process wrote to its log. The length of the match sets the
 * play time, the number of scripted key presses and the limit on waiting, so these change
 * together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Bench;

/// <summary>
/// The bandwidth of an online match: two game processes in their windows (so both play at 60 ticks a
/// second of real time, as players do) on loopback, each player pressing a move about every 0.6 s; what
/// each link sent and received, LiteNetLib's own acknowledgements and pings included, per second of match.
/// </summary>
public static partial class OnlineBenchmark
{
    private const int MatchSeconds = 30;

    public static string Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Online: skipped, no display (run under xvfb-run -a).";
        var folder = Directory.CreateTempSubdirectory("knockout-alley-online-");
        try
        {
            int port = FreePort();
            using var host = Start(folder.FullName, "host", "D", ["--versus-host", port.ToString(CultureInfo.InvariantCulture)]);
            using var guest = Start(folder.FullName, "guest", "A", ["--versus-join", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture)]);
            // The limit is 120 s for each side against 30 s of play, which leaves room for
            // start-up and connecting. The logs are read only after both waits.
            host.WaitForExit(TimeSpan.FromSeconds(MatchSeconds * 4));
            guest.WaitForExit(TimeSpan.FromSeconds(MatchSeconds * 4));
            var h = Figures(Path.Combine(folder.FullName, "host.log"));
            var g = Figures(Path.Combine(folder.FullName, "guest.log"));
            if (h == null || g == null) return "Online: a side ended without its figures; see its log.";
            // The host's tick count is the time base for both directions: 1800 ticks make 30 s,
            // and the guest's bytes and packets are divided by the same value.
            double seconds = h.Value.Ticks / 60.0;
            return $"Online match over loopback, {seconds:F0} s at 60 ticks/s, input delay {OnlineChoice.DefaultInputDelay}: " +
                   $"host to guest {h.Value.BytesSent / seconds:F0} B/s in {h.Value.PacketsSent / seconds:F1} packets/s, " +
                   $"guest to host {g.Value.BytesSent / seconds:F0} B/s in {g.Value.PacketsSent / seconds:F1} packets/s; " +
                   $"rollbacks host {h.Value.Rollbacks} (deepest {h.Value.Deepest}), guest {g.Value.Rollbacks} (deepest {g.Value.Deepest}); stalls {h.Value.Stalls} / {g.Value.Stalls}";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process Start(string folder, string name, string key, string[] side)
    {
        var script = Path.Combine(folder, name + ".txt");
        // Integer arithmetic gives 27 * 10 / 6 = 45 presses, timed from 2.00 to 2 + 44 * 0.6 =
        // 28.40 s, so the last falls before the match ends at 30 s.
        File.WriteAllLines(script, Enumerable.Range(0, (MatchSeconds - 3) * 10 / 6).Select(i => string.Create(CultureInfo.InvariantCulture, $"{2 + i * 0.6:F2} key {key}")));
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "knockout-alley.exe" : "knockout-alley");
        var start = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["--window", "480x270", "--services", "off", "--seconds", MatchSeconds.ToString(CultureInfo.InvariantCulture),
                     "--script", script, "--data-dir", Path.Combine(folder, name), "--log", Path.Combine(folder, name + ".log"), .. side])
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Redirected output has to be drained, or the game would block once a pipe filled up. No
        // handler is attached, so the lines are dropped.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Takes the last matching line of the log; null means the log is missing or holds no summary.
    /// </summary>
    private static (long Ticks, long Rollbacks, long Deepest, long Stalls, long BytesSent, long PacketsSent)? Figures(string log)
    {
        if (!File.Exists(log)) return null;
        var match = File.ReadLines(log).Select(l => Summary().Match(l)).LastOrDefault(m => m.Success);
        if (match == null) return null;
        long At(string group) => long.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return (At("ticks"), At("rollbacks"), At("deepest"), At("stalls"), At("bytes"), At("packets"));
    }

    /// <summary>
    /// Tied to the wording of the game's log line: if that changes, nothing matches and Figures
    /// returns null. The total of ticks inside the parentheses is matched but not captured.
    /// </summary>
    [GeneratedRegex(@"Online: .*?; (?<ticks>\d+) ticks, (?<rollbacks>\d+) rollbacks \(\d+ ticks, deepest (?<deepest>\d+)\), (?<stalls>\d+) stalls, .* sent (?<bytes>\d+) B in (?<packets>\d+) packets")]
    private static partial Regex Summary();

    /// <summary>
    /// Binding UDP port 0 makes the system choose a free port; disposing the probe on return
    /// releases it for the host to bind.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
