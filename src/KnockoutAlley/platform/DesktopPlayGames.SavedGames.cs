using System.Net;

namespace KnockoutAlley.Platform;

/// <summary>
/// Saved games by name, each with a version. The server keeps one copy per name and refuses a write that
/// is not newer than it, so of two installations writing from the same version the one that saved first
/// stays: the most recently saved version wins without a conflict to resolve here.
/// </summary>
public sealed partial class DesktopPlayGames : ISavedGameClient
{
    /// <summary>An opened saved game: its name, the version read and the data that came with it.</summary>
    public sealed record OpenedSave(string Filename, long Version, byte[] Data) : ISavedGameMetadata;

    public void OpenWithAutomaticConflictResolution(string filename, SavedGameDataSource source, SavedGameConflictResolution strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed)
    {
        Post(() =>
        {
            if (!_authenticated || Credential.Current is not { } saved)
            {
                OnMain(() => completed(SavedGameRequestStatus.AuthenticationError, null));
                return;
            }
            var answer = Send(HttpMethod.Get, "games/saves/" + Uri.EscapeDataString(filename), null, saved.token);
            // A name never saved opens as a new, empty saved game.
            OpenedSave? opened = answer.Status switch
            {
                HttpStatusCode.OK when answer.Body is { } body => new OpenedSave(filename, body.GetProperty("version").GetInt64(),
                    Convert.FromBase64String(body.GetProperty("data").GetString() ?? "")),
                HttpStatusCode.NotFound => new OpenedSave(filename, 0, []),
                _ => null,
            };
            if (opened == null) _world.Log.Warning($"{LogPrefix} the saved game \"{filename}\" could not be opened: {answer.Problem}");
            var status = opened != null ? SavedGameRequestStatus.Success : Failure(answer.Status);
            OnMain(() => completed(status, opened));
        });
    }

    public void ReadBinaryData(ISavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> completed)
    {
        Post(() =>
        {
            if (game is OpenedSave opened) OnMain(() => completed(SavedGameRequestStatus.Success, opened.Data));
            else OnMain(() => completed(SavedGameRequestStatus.BadInputError, null));
        });
    }

    public void CommitUpdate(ISavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed)
    {
        Post(() =>
        {
            if (game is not OpenedSave opened || Credential.Current is not { } saved || !_authenticated)
            {
                OnMain(() => completed(SavedGameRequestStatus.AuthenticationError, null));
                return;
            }
            var written = opened with { Version = opened.Version + 1, Data = data };
            var answer = Send(HttpMethod.Put, "games/saves/" + Uri.EscapeDataString(opened.Filename),
                new { version = written.Version, data = Convert.ToBase64String(data) }, saved.token);
            if (answer.Status != HttpStatusCode.OK)
                _world.Log.Warning($"{LogPrefix} the saved game \"{opened.Filename}\" was not written: {answer.Problem}");
            var status = answer.Status == HttpStatusCode.OK ? SavedGameRequestStatus.Success : Failure(answer.Status);
            OnMain(() => completed(status, status == SavedGameRequestStatus.Success ? written : null));
        });
    }

    private static SavedGameRequestStatus Failure(HttpStatusCode status) => status switch
    {
        0 => SavedGameRequestStatus.TimeoutError,
        HttpStatusCode.Unauthorized => SavedGameRequestStatus.AuthenticationError,
        HttpStatusCode.BadRequest => SavedGameRequestStatus.BadInputError,
        _ => SavedGameRequestStatus.InternalError,
    };
}
