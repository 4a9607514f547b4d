/*
 * Starts the executable that lies beside the tests and gives it a log, a dump and a data folder
 * named after the instance. A test follows the run through the log, waits for the exit or kills
 * the process, and reads the dump afterwards. Disposing ends a game that is still running.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Online;

/// <summary>The built game run as a process of its own, headless, with a log and a state dump in its own folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    public GameProcess(TempFolder folder, string name, params string[] options)
    {
        Log = folder.File(name + ".log");
        DumpPath = folder.File(name + ".json");
        DataDir = folder.File(name);
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "knockout-alley.exe" : "knockout-alley");
        _process = Process.Start(new ProcessStartInfo(binary,
            ["--headless", "--data-dir", DataDir, "--log", Log, "--dump", DumpPath, .. options])
        { RedirectStandardError = true, RedirectStandardOutput = true })!;
        // Redirected output has to be read, or a full pipe would block the game; the lines
        // themselves are dropped.
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Log { get; }
    public string DumpPath { get; }
    public string DataDir { get; }

    public int WaitForExit(TimeSpan limit)
    {
        // On a timeout the process tree is killed before the failure is raised, so no game
        // outlives the test and the message can quote the log.
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not stop within {limit.TotalSeconds} s; its log:\n{LogText()}");
        }
        return _process.ExitCode;
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public string LogText() => File.Exists(Log) ? File.ReadAllText(Log) : "";

    /// <summary>Waits for a line of the log containing <paramref name="text"/>; false when it never came.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        // An exit ends the wait early, since a stopped game writes no more lines.
        while (DateTime.UtcNow < until && !_process.HasExited)
        {
            if (LogText().Contains(text)) return true;
            Thread.Sleep(50);
        }
        // One last read catches a line written after the previous look, for example just before
        // the game exited.
        return LogText().Contains(text);
    }

    public JsonElement Dump() => JsonDocument.Parse(File.ReadAllText(DumpPath)).RootElement;

    public static int FreeUdpPort()
    {
        // Port 0 lets the system pick a free port; the probe closes on return, which releases it
        // for the game to bind.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        // Disposing a Process only lets go of its handle, so a running game must be killed first.
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
