namespace KnockoutAlley.Core;

/// <summary>
/// Owns the one live services record: loads it from "/GameData.dat" when it starts and writes it back
/// after every load, on a pause and on quit. Services that change a field change the live record only.
/// The file always goes file → record → JSON text, and the live record is rebuilt from that text.
/// A world without a data folder keeps the "file" in memory.
/// </summary>
public sealed class GameDataHandler : Component
{
    public static GameDataHandler? Instance;

    /// <summary>The live record; null until the first load.</summary>
    public GameData? GameData;

    // An unreadable file that could not be moved aside: nothing is written over it this run.
    private bool _fileStuck;
    private bool _lastWriteFailed;
    private byte[]? _memoryFile;

    /// <summary>Adds the handler to the persistent services object of start-up.</summary>
    public static GameDataHandler Attach(SceneObject servicesObject) => servicesObject.AddComponent<GameDataHandler>();

    private bool KeepsFiles => World.Platform.PersistentDataPath != null;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        NoInternetLoadGameData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Instance != null) SetLocalData(GameConstants_Korvel.LocalGameDataPath, Instance.GameData);
    }

    protected override void OnApplicationQuit()
    {
        if (Instance != null) SetLocalData(GameConstants_Korvel.LocalGameDataPath, Instance.GameData);
    }

    /// <summary>The record in the file as JSON text; "" when there is no file or none that can be read.</summary>
    public string getLocalGameData(string path)
    {
        GameData? record;
        if (KeepsFiles)
        {
            record = GameDataFile.Read(path, World.Log, out bool stuck);
            _fileStuck |= stuck;
        }
        else
        {
            record = _memoryFile == null ? null : BinaryRecords.Deserialize<GameData>(_memoryFile);
        }
        return record == null ? "" : JsonRecords.Serialize(record);
    }

    public void InitGameData()
    {
        GameData = new GameData();
    }

    /// <summary>Replaces the file with <paramref name="record"/>; nothing before the first load.</summary>
    public void SetLocalData(string path, GameData? record)
    {
        if (GameData == null || record == null) return;
        if (!KeepsFiles)
        {
            _memoryFile = BinaryRecords.Serialize(record);
            return;
        }
        if (_fileStuck)
        {
            World.Log.Error($"Local Data:::: not saved: the unreadable {path} still stands and is kept.");
            return;
        }
        try
        {
            GameDataFile.Write(path, record, World.Platform.DurableWriteHook);
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next pause, quit or load tries again; one line per run of failures.
            if (!_lastWriteFailed) World.Log.Error($"Local Data:::: could not save {path} (the record stays in memory): {e.Message}");
            _lastWriteFailed = true;
        }
    }

    /// <summary>Writes the record just loaded back to the file.</summary>
    public void CheckInItSave()
    {
        if (Instance != null) SetLocalData(GameConstants_Korvel.LocalGameDataPath, Instance.GameData);
    }

    /// <summary>Loads the record from the file, or makes and saves a new one when there is none.</summary>
    public void NoInternetLoadGameData()
    {
        var text = getLocalGameData(GameConstants_Korvel.LocalGameDataPath);
        if (text.Length == 0)
        {
            InitGameData();
            SetLocalData(GameConstants_Korvel.LocalGameDataPath, GameData);
            return;
        }
        LoadFromText(text);
    }

    /// <summary>Rebuilds the live record from its JSON text and saves it at once.</summary>
    public void LoadFromText(string json)
    {
        GameData = JsonRecords.Deserialize<GameData>(json);
        CheckInItSave();
    }
}
