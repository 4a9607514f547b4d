/*
 * Runs the merge of the local record and the cloud copy against a fake saved-games client, with no
 * network. SignIn prepares the local file, starts the game, loads the fake with cloud bytes and
 * opens the saved game; the Merge it returns lets a test compare the live record, the file, the
 * cloud bytes, the commits and the log. The table covers which copies exist, and the other tests
 * cover the open and commit arguments, failed requests and unreadable cloud bytes. In each case
 * start-up must continue exactly once.
 */
using System.Text;

namespace KnockoutAlley.Tests.Game.ServicesRecord;

/// <summary>Signing in for cloud data merges the saved game "GameName" with "/GameData.dat"; start-up then goes on.</summary>
[Collection(GameCollection.Name)]
public class CloudMergeTests
{
    /// <summary>
    /// Shared by the tests as static instances. The game gets them only in serialised form, through
    /// the file or the cloud bytes, so a merge cannot change them for the next test.
    /// </summary>
    private static readonly GameData Local = new() { isRated = true, miniMoregames = ["com.korvel.racer"], miniMoregamesVersion = 2 };
    private static readonly GameData Cloud = new() { isPromoCodeApplied = true, miniMoregames = ["com.korvel.chess", "com.korvel.darts"], miniMoregamesVersion = 5 };
    /// <summary>
    /// Its version 7 is higher than the cloud's 5, yet the cloud must win: the choice rests on what
    /// the player did, not on the version number.
    /// </summary>
    private static readonly GameData NothingOfThePlayer = new() { miniMoregames = ["com.korvel.racer"], miniMoregamesVersion = 7 };
    private static string Text(GameData record) => JsonRecords.Serialize(record);

    private sealed class Merge
    {
        public required RecordWorld Game { get; init; }
        public required FakeSavedGames Client { get; init; }
        public required GameDataCloudCopy Copy { get; init; }
        /// <summary>
        /// Counts the calls of the continue callback; a count, unlike a flag, also shows a second
        /// call.
        /// </summary>
        public int Continued;

        public string[] ErrorLines => Game.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        /// <summary>
        /// Empty bytes stand for no cloud copy and give null, so the parser never sees them.
        /// </summary>
        public GameData? CloudRecord => Client.Cloud.Length == 0 ? null : JsonRecords.Deserialize<GameData>(Encoding.ASCII.GetString(Client.Cloud));
    }

    /// <summary>Starts the game on a local file holding <paramref name="local"/> (none when null), then signs in for cloud data.</summary>
    private static Merge SignIn(TempFolder folder, GameData? local, byte[] cloud, Action<FakeSavedGames>? arrange = null)
    {
        if (local != null)
        {
            // WriteFile takes no folder and uses the game's static path, so a first start on this
            // folder comes before the write. The second start below then loads the written record.
            RecordWorld.Start(folder.File("data"));
            RecordWorld.WriteFile(local);
        }
        var game = RecordWorld.Start(folder.File("data"));
        // Deleted only after the start, so the handler already holds a record in memory while the
        // merge finds no file on disk.
        if (local == null) File.Delete(RecordWorld.FilePath);
        var client = new FakeSavedGames { Cloud = cloud };
        arrange?.Invoke(client);
        Merge? merge = null;
        // The callback reads merge when it runs, not when it is made. The variable is assigned
        // before OpenSavedGames is called, so a callback fired during the opening finds the
        // object.
        merge = new Merge { Game = game, Client = client, Copy = new GameDataCloudCopy(client, game.Handler, () => merge!.Continued++) };
        merge.Copy.OpenSavedGames(GameDataCloudCopy.SavedGameName);
        return merge;
    }

    /// <summary>
    /// Columns after the name: cloud before, local before, live record and file after, cloud after,
    /// and the expected Error-level lines in order. Cloud stands before local, and both are of one
    /// type, so a swap would compile.
    /// </summary>
    public static TheoryData<string, GameData?, GameData?, GameData, GameData?, string[]> Table => new()
    {
        { "neither copy", null, null, new GameData(), new GameData(), ["Local Data::::New Data", "Cloud Data::::New Data"] },
        { "only the local copy", null, Local, Local, Local, ["Local Data::::" + Text(Local)] },
        { "only the cloud copy (a new device)", Cloud, null, Cloud, Cloud, ["Cloud Data::::" + Text(Cloud)] },
        { "both copies: the local one wins", Cloud, Local, Local, Local, ["Local Data::::" + Text(Local), "Cloud Data::::" + Text(Cloud)] },
        { "a new device's record with nothing of the player yields to the cloud", Cloud, NothingOfThePlayer, Cloud, Cloud, ["Cloud Data::::" + Text(Cloud)] },
        { "a record at its defaults and no cloud copy", null, new GameData(), new GameData(), new GameData(), ["Local Data::::New Data", "Cloud Data::::New Data"] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void The_merge_settles_the_live_record_the_file_and_the_cloud_copy_by_which_copies_exist(
        string rowName, GameData? cloud, GameData? local, GameData live, GameData? cloudAfter, string[] lines)
    {
        using var folder = new TempFolder();

        var merge = SignIn(folder, local, cloud == null ? [] : Encoding.ASCII.GetBytes(Text(cloud)));

        Assert.Equivalent(live, merge.Game.Handler.GameData, strict: true);
        Assert.Equivalent(live, RecordWorld.ReadFile(), strict: true);
        Assert.Equivalent(cloudAfter, merge.CloudRecord, strict: true);
        // The first line tells which side won. When it starts with "Cloud Data" the cloud already
        // holds the result and nothing is committed; otherwise, as with "Local Data::::New Data"
        // for neither copy, one commit is due.
        Assert.Equal(lines[0].StartsWith("Cloud Data", StringComparison.Ordinal) ? 0 : 1, merge.Client.Commits.Count);
        Assert.Equal(lines, merge.ErrorLines);
        Assert.True(merge.Copy.isInitialized, rowName);
        Assert.Equal(1, merge.Continued);
    }

    [Fact]
    public void The_saved_game_is_opened_by_name_from_cache_or_network_keeping_the_latest_and_written_with_no_metadata()
    {
        using var folder = new TempFolder();

        var merge = SignIn(folder, Local, []);

        Assert.Equal([("GameName", SavedGameDataSource.ReadCacheOrNetwork, SavedGameConflictResolution.UseMostRecentlySaved)], merge.Client.Opens);
        var (game, update) = Assert.Single(merge.Client.Commits);
        Assert.Same(merge.Copy.game, game);
        Assert.Same(merge.Client, merge.Copy.savedGameClient);
        Assert.Equal(new SavedGameMetadataUpdate(), update);
        Assert.Equal(Encoding.ASCII.GetBytes(Text(Local)), merge.Client.Cloud);
    }

    [Theory]
    [InlineData(SavedGameRequestStatus.TimeoutError, SavedGameRequestStatus.Success)]
    [InlineData(SavedGameRequestStatus.Success, SavedGameRequestStatus.InternalError)]
    public void A_failed_open_or_read_keeps_the_local_record_writes_nothing_and_start_up_goes_on(
        SavedGameRequestStatus open, SavedGameRequestStatus read)
    {
        using var folder = new TempFolder();
        var cloud = Encoding.ASCII.GetBytes(Text(Cloud));

        // The statuses are set before the saved game is opened, so the failure strikes on the
        // first request.
        var merge = SignIn(folder, Local, cloud, c => (c.OpenStatus, c.ReadStatus) = (open, read));

        Assert.Equivalent(Local, merge.Game.Handler.GameData, strict: true);
        Assert.Empty(merge.Client.Commits);
        Assert.Equal(cloud, merge.Client.Cloud);
        Assert.Empty(merge.ErrorLines);
        Assert.True(merge.Copy.isInitialized);
        Assert.Equal(1, merge.Continued);
    }

    [Theory]
    [InlineData("{\"isRated\":tru")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void Cloud_data_that_is_no_record_counts_as_no_cloud_copy_and_is_replaced_by_the_local_one(string cloudText)
    {
        using var folder = new TempFolder();

        var merge = SignIn(folder, Local, Encoding.ASCII.GetBytes(cloudText));

        Assert.Equivalent(Local, merge.Game.Handler.GameData, strict: true);
        Assert.Equivalent(Local, merge.CloudRecord, strict: true);
        // No "Cloud Data" line appears, just as in the table's row with only a local copy.
        Assert.Equal(["Local Data::::" + Text(Local)], merge.ErrorLines);
        Assert.Equal(1, merge.Continued);
    }
}
