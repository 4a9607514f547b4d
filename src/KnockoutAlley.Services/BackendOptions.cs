using Microsoft.Extensions.Logging;

namespace KnockoutAlley.Services;

/// <summary>How one backend server runs: where it listens, where it keeps its data, and how much it logs.</summary>
public sealed class BackendOptions
{
    /// <summary>Where the server listens when nothing else is said: loopback only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The folder of the database and the configuration documents; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The addresses to listen on, such as http://127.0.0.1:5080.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>The clock the time endpoint reads; null is the machine's own.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>The quietest framework log lines written.</summary>
    public LogLevel MinimumLogLevel { get; init; } = LogLevel.Information;

    /// <summary>Where the framework's log lines go; null writes them to the console.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}
