namespace KnockoutAlley.Core;

/// <summary>
/// The saved-games side of the games services, as the services record uses it. Answers may come on
/// another thread; an implementation hands them to the main thread before calling back.
/// </summary>
public interface ISavedGameClient
{
    /// <summary>Opens <paramref name="filename"/>, resolving conflicting versions by itself with <paramref name="strategy"/>.</summary>
    void OpenWithAutomaticConflictResolution(string filename, SavedGameDataSource source, SavedGameConflictResolution strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed);

    void ReadBinaryData(ISavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> completed);

    /// <summary>Replaces the saved game's data and applies <paramref name="update"/> to its metadata.</summary>
    void CommitUpdate(ISavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> completed);
}

/// <summary>An opened saved game, as the client handed it out.</summary>
public interface ISavedGameMetadata
{
    string Filename { get; }
}

public enum SavedGameRequestStatus { Success, TimeoutError, AuthenticationError, BadInputError, InternalError }

public enum SavedGameDataSource { ReadCacheOrNetwork, ReadNetworkOnly }

public enum SavedGameConflictResolution { UseMostRecentlySaved, UseLongestPlaytime, UseOriginal, UseUnmerged }

/// <summary>Changes to a saved game's metadata; a null member leaves it as it is.</summary>
public sealed record SavedGameMetadataUpdate(string? Description = null, byte[]? CoverImage = null, TimeSpan? PlayedTime = null);
