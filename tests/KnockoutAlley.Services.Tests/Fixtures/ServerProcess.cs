/*
 * Runs the server as a child process, either kept alive behind an HTTP client (Start) or run until
 * it exits (RunToExit). Start learns the port from the server's own output, since it asks for port
 * 0. Both output pipes are drained in each case, because a child blocks once a redirected pipe is
 * full.
 */
using System.Diagnostics;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>The standalone server as its own process (`dotnet KnockoutAlley.Services.dll`), on a port the system chose.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string ListeningLine = "Now listening on: ";
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Client = new HttpClient { BaseAddress = address };
    }

    public HttpClient Client { get; }

    public static ServerProcess Start(string dataFolder)
    {
        // The server's dll is expected beside the test assembly.
        var serverDll = Path.Combine(AppContext.BaseDirectory, "KnockoutAlley.Services.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { serverDll, "--urls", "http://127.0.0.1:0", "--data", dataFolder }) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // The handler discards the text; reading it is what keeps the error pipe from filling.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();

        // ReadLine blocks, so it runs on a task and the wait for it can be limited to StartWait.
        var listening = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is string line)
            {
                int at = line.IndexOf(ListeningLine, StringComparison.Ordinal);
                if (at >= 0) return line[(at + ListeningLine.Length)..].Trim();
            }
            return null;
        });
        // Result is read only once Wait has succeeded; otherwise it would block past the limit.
        if (!listening.Wait(StartWait) || listening.Result is not string address)
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("the server process did not report where it listens");
        }
        // Keep reading its output, so a full pipe never stalls the server.
        _ = Task.Run(() => { while (process.StandardOutput.ReadLine() != null) { } });
        return new ServerProcess(process, new Uri(address));
    }

    /// <summary>Runs the server with these arguments until it exits by itself; its exit code and standard error.</summary>
    public static (int Exit, string Error) RunToExit(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KnockoutAlley.Services.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both reads start before the wait, so a talkative process can still reach its exit.
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(StartWait))
        {
            process.Kill();
            throw new InvalidOperationException("the server kept running: " + string.Join(' ', args));
        }
        return (process.ExitCode, error.Result);
    }

    /// <summary>Stops the process as kill -9 does: no shutdown, no flush, nothing it can catch.</summary>
    public void KillHard()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Client.Dispose();
        // After a test's own KillHard the process has exited, so only the handle is released.
        if (!_process.HasExited) KillHard();
        _process.Dispose();
    }
}
