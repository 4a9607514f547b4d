/*
 * Stands in for the saved-games service by keeping one byte array and invoking each completion
 * callback before the call returns. Tests set the slot and the statuses beforehand, then read
 * Opens and Commits to see what was asked of it. An open has to come before a read, since the read
 * checks the metadata handed out by the open.
 */
namespace KnockoutAlley.Tests.Game.ServicesRecord;

/// <summary>A saved-games client with one cloud slot that answers at once, as the main-thread queue would.</summary>
internal sealed class FakeSavedGames : ISavedGameClient
{
    private sealed record Metadata(string Filename) : ISavedGameMetadata;

    /// <summary>The saved game's data; empty for one that was never written.</summary>
    public byte[] Cloud = [];
    public SavedGameRequestStatus OpenStatus = SavedGameRequestStatus.Success;
    public SavedGameRequestStatus ReadStatus = SavedGameRequestStatus.Success;

    public readonly List<(string Filename, SavedGameDataSource Source, SavedGameConflictResolution Strategy)> Opens = [];
    public readonly List<(ISavedGameMetadata Game, SavedGameMetadataUpdate Update)> Commits = [];
    private ISavedGameMetadata? _opened;

    public void OpenWithAutomaticConflictResolution(string filename, SavedGameDataSource source, SavedGameConflictResolution strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed)
    {
        Opens.Add((filename, source, strategy));
        // A failed open hands out null metadata, and a failed read null data, so callers must
        // check the status first.
        _opened = OpenStatus == SavedGameRequestStatus.Success ? new Metadata(filename) : null;
        completed(OpenStatus, _opened);
    }

    public void ReadBinaryData(ISavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> completed)
    {
        // Fails the test if the caller reads with metadata other than the instance from the latest
        // open.
        Assert.Same(_opened, game);
        completed(ReadStatus, ReadStatus == SavedGameRequestStatus.Success ? Cloud : null);
    }

    public void CommitUpdate(ISavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed)
    {
        Commits.Add((game, update));
        // Replaces the whole slot, so a later read returns the committed bytes; a commit has no
        // failure setting.
        Cloud = data;
        completed(SavedGameRequestStatus.Success, game);
    }
}
