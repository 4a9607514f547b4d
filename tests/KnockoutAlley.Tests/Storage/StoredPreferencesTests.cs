
/*
 * Exercises preferences kept in prefs.json, with a prefs.json.bak backup, inside a temporary
 * folder that each test gets for itself. Tests change values, Commit them, and then call Open
 * again to see what a restart would read from disk. Damage is simulated by writing or deleting the
 * files directly, and disk failure by a callback that runs at each step of the write. The
 * in-memory log sink shows whether a recovery or failure was reported, or that a normal start
 * stayed silent.
 */
namespace KnockoutAlley.Tests.Storage;

public sealed class StoredPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public StoredPreferencesTests() => _log.AddSink(_sink);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call builds a separate instance on the same folder, so values not yet committed by an
    /// earlier instance are not visible to it.
    /// </summary>
    private StoredPreferences Open() => new(_folder.Root, _log);

    private string PrefsFile => _folder.File("prefs.json");
    private string BackupFile => _folder.File("prefs.json.bak");

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        var prefs = Open();
        // Non-ASCII text and quotes check encoding and escaping; the infinity below has no
        // standard JSON number form and needs its own representation.
        prefs.SetString("Name", "Zoë \"The Hammer\"");
        prefs.SetInt("Coins", -120);
        prefs.SetFloat("Volume", 0.1f);
        prefs.SetFloat("Record", float.PositiveInfinity);
        prefs.SetInt("Gone", 1);
        prefs.DeleteKey("Gone");
        prefs.Commit();

        var reloaded = Open();

        Assert.Equal(prefs.Snapshot(), reloaded.Snapshot());
        Assert.Equal("Zoë \"The Hammer\"", reloaded.GetString("Name"));
        Assert.Equal(-120, reloaded.GetInt("Coins"));
        Assert.Equal(0.1f, reloaded.GetFloat("Volume"));
        Assert.Equal(float.PositiveInfinity, reloaded.GetFloat("Record"));
        Assert.False(reloaded.HasKey("Gone"));
        // The type is stored beside the value, which lets an int and a float with the same digits
        // be told apart on reload.
        Assert.Contains("\"type\": \"int\"", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void DeleteAll_is_saved_too()
    {
        var prefs = Open();
        prefs.SetInt("Coins", 5);
        prefs.Commit();
        // Clearing must count as a change, or the second Commit would leave Coins in the file.
        prefs.DeleteAll();
        prefs.Commit();

        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        var prefs = new StoredPreferences();
        prefs.SetString("S", "7");
        prefs.SetInt("I", 7);
        prefs.SetFloat("F", 7f);

        Assert.Equal(0, prefs.GetInt("S"));
        Assert.Equal(0f, prefs.GetFloat("S"));
        Assert.Equal("", prefs.GetString("I"));
        // There is no conversion even between numbers: an int 7 read as a float gives 0, not 7.
        Assert.Equal(0f, prefs.GetFloat("I"));
        Assert.Equal(-1, prefs.GetInt("F", -1));
        Assert.Equal("none", prefs.GetString("F", "none"));

        // A key holds one value of one type, so setting it as an int replaces the string.
        prefs.SetInt("S", 3);
        Assert.Equal("", prefs.GetString("S"));
        Assert.Equal(3, prefs.GetInt("S"));
    }

    /// <summary>
    /// The damage ranges from broken syntax, a wrongly typed value and an unknown format number to
    /// an empty file; null stands for deleting the file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"format\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":\"lots\"}}}")]
    [InlineData("{\"format\":9,\"values\":{}}")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unreadable_or_missing_file_falls_back_to_the_backup(string? damagedContents)
    {
        var prefs = Open();
        prefs.SetInt("Coins", 1);
        prefs.Commit();
        // The second Commit moves the value 1 into the backup and puts 2 in the main file, so
        // recovery yields 1, the state one commit back.
        prefs.SetInt("Coins", 2);
        prefs.Commit();
        if (damagedContents == null) File.Delete(PrefsFile);
        else File.WriteAllText(PrefsFile, damagedContents);

        var reloaded = Open();

        Assert.Equal(1, reloaded.GetInt("Coins"));
        Assert.Contains(_sink.Messages, m => m.StartsWith("Stored preferences restored from the backup"));
        var aside = _folder.Names().Where(n => n.StartsWith("prefs.json.broken-")).ToArray();
        // A missing file leaves nothing to set aside, so that case ends here.
        if (damagedContents == null)
        {
            Assert.Empty(aside);
            return;
        }
        Assert.Single(aside);
        // The damaged file is kept under a new name with its contents unchanged, so the player's
        // data can still be inspected.
        Assert.Equal(damagedContents, File.ReadAllText(_folder.File(aside[0])));
        Assert.Contains(_sink.Messages, m => m.StartsWith($"Stored preferences file {PrefsFile} could not be read"));

        // Saving must work again after a recovery, and must not touch the copy that was set aside.
        reloaded.SetInt("Coins", 3);
        reloaded.Commit();
        Assert.Equal(3, Open().GetInt("Coins"));
        Assert.Equal(damagedContents, File.ReadAllText(_folder.File(aside[0])));
    }

    [Fact]
    public void With_file_and_backup_broken_the_game_starts_from_first_run_values()
    {
        File.WriteAllText(PrefsFile, "garbage");
        // This backup is valid JSON but lacks its values, which must count as unreadable too.
        File.WriteAllText(BackupFile, "{\"format\":1}");

        var prefs = Open();

        Assert.Empty(prefs.Snapshot());
        Assert.Contains("Stored preferences could not be read; starting from first-run values.", _sink.Messages);
        Assert.Equal(2, _folder.Names().Count(n => n.Contains(".broken-")));
        // Both files were renamed rather than copied, so the next start finds neither and does not
        // repeat the recovery.
        Assert.False(File.Exists(PrefsFile));
        Assert.False(File.Exists(BackupFile));
    }

    [Fact]
    public void A_stray_temp_file_from_a_cut_off_write_is_ignored_and_removed()
    {
        var first = Open();
        first.SetString("Name", "kept");
        first.Commit();
        // The text stops in the middle of a string, as if the process died while writing. The main
        // file was never replaced, so it remains the one to trust.
        File.WriteAllText(_folder.File("prefs.json.tmp"), "{\"format\":1,\"values\":{\"Name\":{\"type\":\"str");

        var prefs = Open();

        Assert.Equal("kept", prefs.GetString("Name"));
        Assert.Equal(["prefs.json"], _folder.Names());
        // The leftover is cleaned up without a log line, because no committed value was lost.
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void A_first_run_writes_nothing_until_something_changes()
    {
        var prefs = Open();
        // Deleting an absent key, or clearing an empty set, is not a change, so Commit has nothing
        // to write.
        prefs.DeleteKey("Nothing");
        prefs.DeleteAll();
        prefs.Commit();

        Assert.Empty(_folder.Names());
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void The_changes_before_a_commit_land_together_in_one_durable_write()
    {
        var steps = new List<DurableWriteStep>();
        var prefs = new StoredPreferences(_folder.Root, _log, (step, _) => steps.Add(step));
        prefs.SetString("unlockedStars", "00000000000000000000");
        prefs.SetInt("unlockedLevls", 1);
        prefs.SetInt("totalScore", 0);

        Assert.Empty(_folder.Names());
        prefs.Commit();
        // With nothing changed since the first Commit, this one must do no work; otherwise the
        // three steps below would appear twice.
        prefs.Commit();

        Assert.Equal([DurableWriteStep.Starting, DurableWriteStep.TempWritten, DurableWriteStep.Replaced], steps);
        Assert.Equal(3, Open().Count);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_reads()
    {
        // The first three bytes are the UTF-8 byte order mark, which some editors add on saving.
        // Treating it as damage would send a good file aside.
        File.WriteAllBytes(PrefsFile, [0xEF, 0xBB, 0xBF, .. "{\"format\":1,\"values\":{\"totalScore\":{\"type\":\"int\",\"value\":5000}}}"u8]);

        Assert.Equal(5000, Open().GetInt("totalScore"));
        Assert.Empty(_sink.Lines);
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    [Fact]
    public void A_full_disk_keeps_the_last_good_file_and_the_values_until_a_later_commit_writes_them()
    {
        bool diskFull = false;
        var prefs = new StoredPreferences(_folder.Root, _log, (step, _) =>
        {
            // Throwing after the temp file is written but before the replace is the point where
            // the old file must still be intact.
            if (diskFull && step == DurableWriteStep.TempWritten) throw new IOException("No space left on device");
        });
        prefs.SetInt("totalScore", 100);
        prefs.Commit();
        var goodFile = File.ReadAllBytes(PrefsFile);

        diskFull = true;
        prefs.SetInt("totalScore", 250);
        // Commit reports the failure through the log and does not throw, so callers carry on with
        // the values in memory.
        prefs.Commit();
        prefs.SetInt("unlockedLevls", 2);
        prefs.Commit();

        Assert.Equal(goodFile, File.ReadAllBytes(PrefsFile));
        // The temp file is gone after the failure, and there is no backup because just one commit
        // has succeeded so far.
        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.Equal(250, prefs.GetInt("totalScore"));
        Assert.True(prefs.HasUncommittedChanges);
        // Two commits failed but one message is expected, so a disk that stays full does not flood
        // the log.
        Assert.Single(_sink.Messages, m => m.StartsWith("Could not save stored preferences") && m.EndsWith("No space left on device"));

        diskFull = false;
        // No value is set again before this call: the pending changes from both failed commits
        // must still be held and written together.
        prefs.Commit();

        var reloaded = Open();
        Assert.Equal(250, reloaded.GetInt("totalScore"));
        Assert.Equal(2, reloaded.GetInt("unlockedLevls"));
        Assert.False(prefs.HasUncommittedChanges);
    }

    [Fact]
    public void A_copy_aside_keeps_the_values_as_they_were_in_a_file_of_its_own()
    {
        var prefs = Open();
        prefs.SetInt("totalScore", 5000);
        prefs.Commit();

        prefs.KeepCopyAside("first-run");
        prefs.SetInt("totalScore", 0);
        prefs.Commit();

        var aside = Assert.Single(_folder.Names(), n => n.StartsWith("prefs.json.first-run-"));
        Assert.Equal(0, Open().GetInt("totalScore"));
        // Putting the copy in place of the main file proves that it is a complete preferences
        // file, not just a note of the values.
        File.Copy(_folder.File(aside), PrefsFile, overwrite: true);
        Assert.Equal(5000, Open().GetInt("totalScore"));
        Assert.Contains(_sink.Messages, m => m.StartsWith("Stored preferences copied to ") && m.Contains(aside));
    }
}
