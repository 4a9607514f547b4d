/*
 * Follows the services record through starts, pauses and quits on a real temporary folder.
 * RecordWorld.Start resets the static state and runs one tick, in which the handler loads the
 * file, so starting twice on the same folder acts as a restart of the process. Many tests start
 * once just to set up the path and folder, put their own bytes in the file and start again. Files
 * that cannot be read are moved aside, and the game carries on with defaults.
 */
namespace KnockoutAlley.Tests.Game.ServicesRecord;

/// <summary>When the services record is read from and written to "/GameData.dat", and what a bad file does.</summary>
[Collection(GameCollection.Name)]
public class GameDataHandlerTests
{
    [Fact]
    public void A_first_run_writes_a_record_of_defaults_before_the_first_scene_change()
    {
        using var folder = new TempFolder();
        // Stays null if start-up is never left, and the later Assert.True fails on null as well as
        // on false.
        bool? fileWhenLeavingStartUp = null;

        var game = RecordWorld.Start(folder.File("data"), scene =>
        {
            // Only the first scene after start-up sets the value, so a file written later cannot
            // hide a late save.
            if (scene.Name != StartupScene.Name) fileWhenLeavingStartUp ??= File.Exists(RecordWorld.FilePath);
        });
        // Without network start-up hands on to the menu itself, in the background.
        for (int i = 0; i < 120 && game.World.Scenes.Active.Name == StartupScene.Name; i++) game.World.Tick();

        Assert.Equal(MenuScene.Name, game.World.Scenes.Active.Name);
        Assert.True(fileWhenLeavingStartUp);
        Assert.Equal(folder.File("data") + "/GameData.dat", RecordWorld.FilePath);
        Assert.Equivalent(new GameData(), RecordWorld.ReadFile(), strict: true);
        Assert.Equivalent(new GameData(), game.Handler.GameData, strict: true);
    }

    [Fact]
    public void The_record_in_the_file_becomes_the_live_record_at_start()
    {
        using var folder = new TempFolder();
        RecordWorld.Start(folder.File("data"));
        var stored = new GameData { isRated = true, miniMoregames = ["com.korvel.racer"], miniMoregamesVersion = 4 };
        // Overwrites the defaults saved by the first start, so the values found later can only
        // come from this file.
        RecordWorld.WriteFile(stored);

        var game = RecordWorld.Start(folder.File("data"));

        Assert.Equivalent(stored, game.Handler.GameData, strict: true);
        Assert.Equivalent(stored, RecordWorld.ReadFile(), strict: true);
    }

    [Fact]
    public void A_pause_then_a_forced_stop_keeps_what_changed_before_the_pause_and_loses_what_came_after()
    {
        using var folder = new TempFolder();
        var first = RecordWorld.Start(folder.File("data"));
        first.Handler.GameData!.isRated = true;
        first.World.Tick();
        // A tick alone does not save; the change so far exists only in memory.
        Assert.False(RecordWorld.ReadFile().isRated);

        // Pausing saves the live record. Resuming does not, so the promo code change made in
        // between stays out of the file.
        first.World.NotifyPause(true);
        first.Handler.GameData.isPromoCodeApplied = true;
        first.World.NotifyPause(false);
        first.World.Tick();
        // The process is killed here: no quit, no further pause.

        var second = RecordWorld.Start(folder.File("data"));
        // The second start drops the first world without a quit, leaving only what the pause had
        // saved.
        Assert.True(second.Handler.GameData!.isRated);
        Assert.False(second.Handler.GameData.isPromoCodeApplied);
    }

    [Fact]
    public void Quitting_saves_the_live_record()
    {
        using var folder = new TempFolder();
        var game = RecordWorld.Start(folder.File("data"));
        game.Handler.GameData!.miniMoregames = ["com.korvel.chess"];

        // No pause comes before it, so the quit alone must write the file.
        game.World.NotifyQuit();

        Assert.Equal(["com.korvel.chess"], RecordWorld.ReadFile().miniMoregames);
    }

    [Fact]
    public void A_disk_that_refuses_the_save_keeps_the_last_good_file_and_a_later_pause_saves_again()
    {
        using var folder = new TempFolder();
        bool diskFull = false;
        var game = RecordWorld.Start(folder.File("data"), writeHook: (step, path) =>
        {
            // Throws once the temporary file is written, so the save breaks off before the real
            // file is replaced. The flag is off during the start, letting the first save through.
            if (diskFull && step == DurableWriteStep.TempWritten && path == RecordWorld.FilePath) throw new IOException("No space left on device");
        });
        diskFull = true;
        game.Handler.GameData!.isRated = true;

        game.World.NotifyPause(true);
        // A second failing pause shows that the handler survives the first one; together they may
        // log only one line.
        game.World.NotifyPause(true);

        Assert.False(RecordWorld.ReadFile().isRated);
        // The failed save leaves the live record changed, which is what lets the later pause write
        // it.
        Assert.True(game.Handler.GameData.isRated);
        Assert.Single(game.Log.Messages, m => m.StartsWith("Local Data:::: could not save"));
        diskFull = false;
        game.World.NotifyPause(true);
        Assert.True(RecordWorld.ReadFile().isRated);
    }

    /// <summary>
    /// Shares two field names with GameData, so its serialized form can be told apart only if the
    /// reader checks more than the field names.
    /// </summary>
    public sealed class PlayerCard
    {
        public bool isPromoCodeApplied;
        public bool isRated;
    }

    /// <summary>
    /// The cut-short row drops the last four bytes of a valid record, so it begins correctly and
    /// fails only towards the end.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "not a record at all", "GameData, honestly"u8.ToArray() },
        { "cut short", BinaryRecords.Serialize(new GameData { isRated = true, miniMoregames = ["com.korvel.racer"] })[..^4] },
        { "a record of another type with the same fields", BinaryRecords.Serialize(new PlayerCard { isRated = true }) },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_no_record_is_kept_aside_untouched_and_the_game_goes_on_with_a_new_record(string why, byte[] contents)
    {
        using var folder = new TempFolder();
        RecordWorld.Start(folder.File("data"));
        File.WriteAllBytes(RecordWorld.FilePath, contents);

        var game = RecordWorld.Start(folder.File("data"));
        // Ticks on to the menu, with 120 ticks as the limit, to show that the bad file does not
        // stop start-up.
        for (int i = 0; i < 120 && game.World.Scenes.Active.Name != MenuScene.Name; i++) game.World.Tick();

        var aside = RecordWorld.FilePath + ".broken";
        Assert.True(File.Exists(aside), why);
        // The bytes set aside must be identical, so that nothing of the player's file is lost.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Local Data::::") && m.Contains(aside));
        // A new file of defaults takes the old path, so the next start finds a readable record.
        Assert.Equivalent(new GameData(), RecordWorld.ReadFile(), strict: true);
        Assert.Equivalent(new GameData(), game.Handler.GameData, strict: true);
        Assert.Equal(MenuScene.Name, game.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_second_bad_file_does_not_replace_the_first_one_kept_aside()
    {
        using var folder = new TempFolder();
        RecordWorld.Start(folder.File("data"));
        File.WriteAllBytes(RecordWorld.FilePath, [1]);
        // Moves [1] aside to ".broken" and writes a fresh record, which the next line spoils
        // again.
        RecordWorld.Start(folder.File("data"));
        File.WriteAllBytes(RecordWorld.FilePath, [2]);

        RecordWorld.Start(folder.File("data"));

        Assert.Equal([1], File.ReadAllBytes(RecordWorld.FilePath + ".broken"));
        // The first name is taken, so the second file gets the suffix "-2" and both survive.
        Assert.Equal([2], File.ReadAllBytes(RecordWorld.FilePath + ".broken-2"));
    }
}
