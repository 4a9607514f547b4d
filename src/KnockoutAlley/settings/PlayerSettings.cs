namespace KnockoutAlley.Settings;

/// <summary>
/// The running game's settings: read from the settings file when a world is configured, written back at
/// once on every change, and applied through <see cref="Changed"/> (sound, window) as they change.
/// A world without a data folder keeps them in memory.
/// </summary>
public static class PlayerSettings
{
    private static Loaded _loaded = new();

    /// <summary>
    /// The difficulty fights are played at, a plain value so a fight's recording keeps it and its replay
    /// plays at the recorded difficulty, not at the one the player has chosen since.
    /// </summary>
    public static string fightDifficulty = DifficultyTable.NormalName;

    /// <summary>
    /// The accessibility switches fights are played with, plain values kept like <see cref="fightDifficulty"/>:
    /// a replay repeats held punches, frames its camera and shows its HUD as the fight did, so it ends in the
    /// recorded state whatever the switches say by then.
    /// </summary>
    public static bool fightHoldToRepeat;
    public static bool fightReducedMotion;
    public static bool fightCaptions;
    public static bool fightHighContrast;
    public static int fightUiScale = UiScales.Normal;

    public static GameSettingsData Current => _loaded.Current;

    /// <summary>Raised after every change, already saved.</summary>
    public static event Action? Changed;

    public static void Load(World world)
    {
        var file = world.Platform.PersistentDataPath is { } folder ? new PlayerSettingsFile(folder, world.Log, world.Platform.DurableWriteHook) : null;
        _loaded = new Loaded { File = file, Difficulties = DifficultyTable.Load(world), Current = file?.Load() ?? new GameSettingsData() };
        if (world.Options.Playback) return;
        fightDifficulty = Current.difficulty;
        FightKeys.fightKeys = KeysOf(Current);
        KeepForFights(Current);
    }

    /// <summary>The row of the chosen difficulty; "Normal" when the table could not be read.</summary>
    public static DifficultyRow Difficulty
    {
        get
        {
            // A loop rather than LINQ: every blow on the player reads this, and an enumerator would allocate.
            if (_loaded.Difficulties is { } rows)
                for (int i = 0; i < rows.Count; i++)
                    if (rows[i].Name == fightDifficulty) return rows[i];
            return DifficultyRow.Normal;
        }
    }

    /// <summary>Changes the settings through <paramref name="change"/> on a copy, saves them and tells the listeners.</summary>
    public static void Change(Action<GameSettingsData> change)
    {
        var next = JsonRecords.Deserialize<GameSettingsData>(JsonRecords.Serialize(Current));
        change(next);
        _loaded.Current = next.Checked();
        _loaded.File?.Save(_loaded.Current);
        fightDifficulty = _loaded.Current.difficulty;
        FightKeys.fightKeys = KeysOf(_loaded.Current);
        KeepForFights(_loaded.Current);
        Changed?.Invoke();
    }

    /// <summary>The checked settings' keys in the form the fight reads.</summary>
    private static string KeysOf(GameSettingsData settings) => FightKeys.Join(FightKeys.Resolve(settings.keys, null));

    public static void Reset()
    {
        _loaded = new Loaded();
        fightDifficulty = DifficultyTable.NormalName;
        FightKeys.Reset();
        KeepForFights(new GameSettingsData());
        Changed = null;
    }

    private static void KeepForFights(GameSettingsData settings)
    {
        fightHoldToRepeat = settings.holdToRepeat;
        fightReducedMotion = settings.reducedMotion;
        fightCaptions = settings.captions;
        fightHighContrast = settings.highContrast;
        fightUiScale = settings.uiScale;
    }

    /// <summary>What one configured world read: its file, the difficulty table and the settings in force.</summary>
    private sealed class Loaded
    {
        public PlayerSettingsFile? File;
        public IReadOnlyList<DifficultyRow>? Difficulties;
        public GameSettingsData Current = new();
    }
}
