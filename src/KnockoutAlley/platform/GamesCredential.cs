using System.Text.Json;

namespace KnockoutAlley.Platform;

/// <summary>
/// The games service's sign-in kept on this installation: the player and his token, in the data folder,
/// readable and writable by the user alone (mode 600 where files have modes). The password is never kept.
/// A world without a data folder keeps it in memory.
/// </summary>
[NotRolledBack]
public sealed class GamesCredential
{
    public const string FileName = "games-services.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string? _path;
    private readonly Log _log;
    private readonly object _gate = new();
    private Saved? _saved;

    public GamesCredential(string? dataFolder, Log log)
    {
        _path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);
        _log = log;
        _saved = Read();
    }

    public sealed record Saved(string playerId, string displayName, string token);

    public Saved? Current
    {
        get { lock (_gate) return _saved; }
    }

    public void Store(Saved credential)
    {
        lock (_gate)
        {
            _saved = credential;
            if (_path == null) return;
            try
            {
                Write(_path, JsonSerializer.SerializeToUtf8Bytes(credential));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Games services:::: the sign-in could not be kept in {_path} (it holds for this run): {e.Message}");
            }
        }
    }

    public void Forget()
    {
        lock (_gate)
        {
            _saved = null;
            if (_path == null) return;
            try
            {
                File.Delete(_path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Games services:::: {_path} could not be removed: {e.Message}");
            }
        }
    }

    private Saved? Read()
    {
        if (_path == null || !File.Exists(_path)) return null;
        try
        {
            // A copy that others could read is closed again before the token is used.
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(_path) & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(_path, OwnerOnly);
                _log.Warning($"Games services:::: {_path} was readable by others; it is now the user's alone.");
            }
            var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllBytes(_path));
            if (saved is { playerId.Length: > 0, token.Length: > 0 } && saved.displayName != null) return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Warning($"Games services:::: {_path} could not be read ({e.Message}); the player signs in again.");
            return null;
        }
        _log.Warning($"Games services:::: {_path} holds no sign-in; the player signs in again.");
        return null;
    }

    // Made owner-only from its creation, so the token is never readable by others, not even for a moment.
    private static void Write(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, OwnerOnly);
        File.Move(temporary, path, overwrite: true);
    }
}
