using System.Text;

namespace KnockoutAlley.Core;

/// <summary>
/// The services record's cloud copy: the saved game "GameName" holding the record's JSON text as ASCII.
/// Signing in for cloud data opens it, reads it and merges it with the local file (the local copy wins
/// where both exist), then start-up goes on through <c>continueStartUp</c> whatever the outcome.
/// </summary>
public sealed class GameDataCloudCopy
{
    public const string SavedGameName = "GameName";

    private readonly ISavedGameClient _client;
    private readonly GameDataHandler _handler;
    private readonly Action _continueStartUp;

    /// <summary>The opened saved game, kept for the commit.</summary>
    public ISavedGameMetadata? game;
    public ISavedGameClient? savedGameClient;

    /// <summary>A merge has ended, whether or not anything was read.</summary>
    public bool isInitialized;

    /// <param name="continueStartUp">The start-up's scene change, called once the merge has ended.</param>
    public GameDataCloudCopy(ISavedGameClient client, GameDataHandler handler, Action continueStartUp)
    {
        _client = client;
        _handler = handler;
        _continueStartUp = continueStartUp;
    }

    private Log Log => _handler.World.Log;

    public void OpenSavedGames(string filename)
    {
        _client.OpenWithAutomaticConflictResolution(filename, SavedGameDataSource.ReadCacheOrNetwork,
            SavedGameConflictResolution.UseMostRecentlySaved, OnSavedGameOpened);
    }

    public void OnSavedGameOpened(SavedGameRequestStatus status, ISavedGameMetadata? metadata)
    {
        if (status != SavedGameRequestStatus.Success || metadata == null)
        {
            Finish();
            return;
        }
        game = metadata;
        savedGameClient = _client;
        savedGameClient.ReadBinaryData(metadata, OnSavedGameDataRead);
    }

    public void OnSavedGameDataRead(SavedGameRequestStatus status, byte[]? data)
    {
        if (status == SavedGameRequestStatus.Success) Merge(data ?? []);
        Finish();
    }

    /// <summary>The outcome of a cloud write is not checked; the next merge sends the record again.</summary>
    public void OnSavedGameWritten(SavedGameRequestStatus status, ISavedGameMetadata? metadata)
    {
    }

    private void Merge(byte[] data)
    {
        var cloud = ReadableCloudText(Encoding.ASCII.GetString(data));
        var local = _handler.getLocalGameData(GameConstants_Korvel.LocalGameDataPath);
        if (local.Length > 0 && HoldsNothingOfThePlayer(local)) local = "";
        if (cloud.Length == 0 && local.Length == 0)
        {
            _handler.InitGameData();
            _handler.SetLocalData(GameConstants_Korvel.LocalGameDataPath, _handler.GameData);
            Commit();
            Log.Error("Local Data::::New Data");
            Log.Error("Cloud Data::::New Data");
        }
        else if (cloud.Length == 0)
        {
            _handler.LoadFromText(local);
            Commit();
            Log.Error("Local Data::::" + local);
        }
        else if (local.Length == 0)
        {
            _handler.LoadFromText(cloud);
            Log.Error("Cloud Data::::" + cloud);
        }
        else
        {
            _handler.LoadFromText(local);
            Commit();
            Log.Error("Local Data::::" + local);
            Log.Error("Cloud Data::::" + cloud);
        }
    }

    /// <summary>
    /// A new installation makes a record at its first start, before any sign-in; until the player rates
    /// the game or uses a promo code it holds nothing of his (the promotion list is the configuration's,
    /// copied again when it changes), so it must not replace the cloud's copy that his other device kept.
    /// </summary>
    private static bool HoldsNothingOfThePlayer(string local)
    {
        var record = JsonRecords.Deserialize<GameData>(local);
        return !record.isRated && !record.isPromoCodeApplied;
    }

    /// <summary>Cloud text that is no record counts as no cloud copy, so the local record replaces it.</summary>
    private string ReadableCloudText(string cloud)
    {
        if (cloud.Length == 0) return cloud;
        try
        {
            JsonRecords.Deserialize<GameData>(cloud);
            return cloud;
        }
        catch (RecordFormatException e)
        {
            Log.Warning($"Cloud Data:::: the saved game holds no record ({e.Message}); it is treated as empty.");
            return "";
        }
    }

    private void Commit()
    {
        if (savedGameClient == null || game == null || _handler.GameData == null) return;
        // The record's JSON escapes every character beyond ASCII, so one byte per character loses nothing.
        var data = Encoding.ASCII.GetBytes(JsonRecords.Serialize(_handler.GameData));
        savedGameClient.CommitUpdate(game, new SavedGameMetadataUpdate(), data, OnSavedGameWritten);
    }

    private void Finish()
    {
        isInitialized = true;
        _continueStartUp();
    }
}
