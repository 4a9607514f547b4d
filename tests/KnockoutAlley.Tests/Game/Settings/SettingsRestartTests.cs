/*
 * Simulates restarts inside one process: Start clears the static state and configures a new game
 * on the same folder, so only what reached the disk can come back. The tests change settings
 * through PlayerSettings.Change or write the files by hand, start again, and read PlayerSettings.
 * They cover plain round trips, values out of range, recovery from the backup, and the loss of
 * both files.
 */
namespace KnockoutAlley.Tests.Game.Settings;

/// <summary>Every setting is in the settings file beside the preferences and comes back after a restart; a broken file costs nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingsRestartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files; the starts within
    /// one case share this folder.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    private void Start()
    {
        // Without the reset, settings left in static fields could pass for ones read back from the
        // file.
        GameStaticState.Reset();
        var log = new Log();
        log.AddSink(_log);
        var game = new KnockoutAlleyGame();
        game.Configure(new World(new WorldOptions { Log = log, Scenes = game.Scenes, DataFolder = _folder.Root }), null);
    }

    /// <summary>
    /// Columns: name, change, read, expected value. The fight key is read through FightKeys, not
    /// the record, which shows that the stored text "Z" became the key in force.
    /// </summary>
    public static TheoryData<string, Action<GameSettingsData>, Func<GameSettingsData, object>, object> Each => new()
    {
        { "music volume", s => s.musicVolume = 0.3f, s => s.musicVolume, 0.3f },
        { "effects volume", s => s.effectsVolume = 0.7f, s => s.effectsVolume, 0.7f },
        { "fullscreen", s => s.fullscreen = true, s => s.fullscreen, true },
        { "window size", s => (s.windowWidth, s.windowHeight) = (1600, 900), s => (s.windowWidth, s.windowHeight), (1600, 900) },
        { "vertical sync", s => s.verticalSync = false, s => s.verticalSync, false },
        { "difficulty", s => s.difficulty = "Expert", s => s.difficulty, "Expert" },
        { "a fight key", s => s.keys["kickLeft"] = "Z", s => FightKeys.Of(2), Key.Z },
        { "reduced motion", s => s.reducedMotion = true, s => s.reducedMotion, true },
        { "captions", s => s.captions = true, s => s.captions, true },
        { "high contrast", s => s.highContrast = true, s => s.highContrast, true },
        { "UI scale", s => s.uiScale = 150, s => s.uiScale, 150 },
        { "hold to repeat", s => s.holdToRepeat = true, s => s.holdToRepeat, true },
    };

    [Theory]
    [MemberData(nameof(Each))]
    public void A_setting_survives_a_restart(string setting, Action<GameSettingsData> change, Func<GameSettingsData, object> read, object expected)
    {
        Start();
        // A setting whose default equals the expected value would pass even if nothing were
        // stored.
        Assert.NotEqual(expected, read(PlayerSettings.Current));
        PlayerSettings.Change(change);

        Start();

        Assert.True(expected.Equals(read(PlayerSettings.Current)), $"{setting} came back as {read(PlayerSettings.Current)}");
        Assert.True(File.Exists(_folder.File(PlayerSettingsFile.FileName)));
        // A leftover temporary file would mean that the write did not finish its replacement.
        Assert.False(File.Exists(_folder.File(PlayerSettingsFile.FileName + ".tmp")));
    }

    [Fact]
    public void The_chosen_difficulty_row_is_the_tables_and_an_unknown_name_plays_Normal()
    {
        Start();
        PlayerSettings.Change(s => s.difficulty = "Expert");
        Assert.Equal(("Expert", 1.6f), (PlayerSettings.Difficulty.Name, PlayerSettings.Difficulty.Damage));

        // Written past PlayerSettings, as a hand edit would be; it takes effect at the next start.
        // Each value is valid JSON but unusable: volume 7 comes back as 1 and scale 400 as the
        // normal scale.
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), """{ "difficulty": "Impossible", "musicVolume": 7, "uiScale": 400 }""");
        Start();

        Assert.Equal(DifficultyRow.Normal, PlayerSettings.Difficulty);
        Assert.Equal(1f, PlayerSettings.Current.musicVolume);
        Assert.Equal(UiScales.Normal, PlayerSettings.Current.uiScale);
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_the_backup_of_the_last_good_one_is_used()
    {
        Start();
        PlayerSettings.Change(s => s.musicVolume = 0.4f);
        // The second change is needed: its write turns the file holding music 0.4 into the backup.
        PlayerSettings.Change(s => s.effectsVolume = 0.2f);
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), "{ not json");

        Start();

        // The backup is the file before the last write: the music change, not yet the effects one.
        Assert.Equal((0.4f, 1f), (PlayerSettings.Current.musicVolume, PlayerSettings.Current.effectsVolume));
        Assert.Single(Directory.GetFiles(_folder.Root, PlayerSettingsFile.FileName + ".broken-*"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("restored from the backup", StringComparison.Ordinal));
    }

    [Fact]
    public void With_neither_file_readable_the_game_starts_from_first_run_settings()
    {
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), "[1, 2");
        // An empty backup counts as broken too, so there is nothing to restore.
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName + ".bak"), "");

        Start();

        // Compared as JSON text, which checks the whole record at once.
        Assert.Equal(JsonRecords.Serialize(new GameSettingsData()), JsonRecords.Serialize(PlayerSettings.Current));
        // Both the settings file and its backup are kept aside, not deleted.
        Assert.Equal(2, Directory.GetFiles(_folder.Root, "*.broken-*").Length);
    }
}
