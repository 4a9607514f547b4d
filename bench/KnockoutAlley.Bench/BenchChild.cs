using System.Diagnostics;

namespace KnockoutAlley.Bench;

/// <summary>
/// The benchmark's own code run again in a fresh process under the game's runtime settings (its garbage
/// collector and compiler options), as the game's binary would run, so nothing measured before counts.
/// </summary>
internal static class BenchChild
{
    /// <summary>Runs the child with its flag and returns what it printed and its exit code.</summary>
    public static (string Output, int ExitCode) Run(string flag)
    {
        var here = AppContext.BaseDirectory;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[]
        {
            "exec", "--runtimeconfig", Path.Combine(here, "knockout-alley.runtimeconfig.json"),
            "--depsfile", Path.Combine(here, "KnockoutAlley.Bench.deps.json"),
            Path.Combine(here, "KnockoutAlley.Bench.dll"), flag,
        })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        errors.Wait();
        child.WaitForExit();
        return (output, child.ExitCode);
    }

    /// <summary>A field of /proc/self/status in bytes (VmRSS, VmHWM, RssAnon, RssFile).</summary>
    public static long ResidentBytes(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(field.Length + 1).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        return 0;
    }
}
