using System.Text;

namespace KnockoutAlley.Runtime.Platform.Web;

/// <summary>
/// One web request. The answer arrives on another thread; everything but <see cref="IsDone"/> is only
/// meaningful once IsDone is true, and from then on it no longer changes.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _completing;
    private bool _done;
    private string? _error;
    private int _statusCode;
    private byte[] _bytes = [];
    private string? _text;

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => Volatile.Read(ref _done);
    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Null on success; otherwise a short reason, such as a time-out or an HTTP status.</summary>
    public string? Error => _error;

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int StatusCode => _statusCode;

    public byte[] Bytes => _bytes;
    public string Text => IsDone ? _text ??= Encoding.UTF8.GetString(_bytes) : "";

    /// <summary>Blocks until the request is done or the time has passed; for tools and tests, never the game loop.</summary>
    public bool WaitForCompletion(TimeSpan timeout) => _completion.Task.Wait(timeout);

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.Fail(error);
        return request;
    }

    /// <summary>A status outside 200–299 is a failure, though its body is kept.</summary>
    internal void Answer(int statusCode, string? reason, byte[] bytes)
    {
        bool success = statusCode is >= 200 and <= 299;
        Publish(statusCode, bytes, success ? null : string.IsNullOrEmpty(reason) ? $"HTTP {statusCode}" : $"HTTP {statusCode} {reason}");
    }

    internal void Fail(string error, int statusCode = 0) => Publish(statusCode, [], error);

    private void Publish(int statusCode, byte[] bytes, string? error)
    {
        if (Interlocked.Exchange(ref _completing, 1) != 0) return;
        _statusCode = statusCode;
        _bytes = bytes;
        _error = error;
        // The release write makes the fields above visible to any thread that then reads IsDone as true.
        Volatile.Write(ref _done, true);
        _completion.SetResult();
    }
}
