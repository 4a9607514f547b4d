namespace KnockoutAlley.Tests.Game.Settings;

/// <summary>
/// A settings file whose keys cannot all be used: each faulty binding falls back to its action's default
/// with a log line, and the rest of the file (the good bindings, the other settings) is kept.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StoredKeysTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The stored keys, the keys in force after the start ("slot=key" for each one off its default), and what the log names.</summary>
    public static TheoryData<string, string, string> Files => new()
    {
        { """{ "punchLeft": "F5", "kickLeft": "Z" }""", "kickLeft=Z", "\"F5\" is not a letter or an arrow" },
        { """{ "punchLeft": "r", "punchRight": "12", "kickLeft": "Z" }""", "kickLeft=Z", "\"12\" is not a letter or an arrow" },
        { """{ "punchLeft": 5, "kickLeft": "Z" }""", "kickLeft=Z", "\"5\" is not a letter or an arrow" },
        { """{ "uppercut": "U", "kickLeft": "Z" }""", "kickLeft=Z", "\"uppercut\" is no action of the fight" },
        { """{ "punchLeft": "R", "punchRight": "R", "duck": "J" }""", "duck=J", "punch right: R is bound twice" },
        // The doubled key goes back to a default that another stored key holds: that one goes back too.
        { """{ "punchLeft": "R", "punchRight": "R", "kickLeft": "A" }""", "", "kick left: A is bound twice" },
        { "\"R\"", "", "\"keys\" is not a map" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_faulty_binding_falls_back_to_its_default_and_costs_nothing_else(string keys, string inForce, string logged)
    {
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), $$"""{ "musicVolume": 0.3, "keys": {{keys}} }""");

        Start();

        var expected = (Key[])FightKeys.Defaults.Clone();
        foreach (var binding in inForce.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (slot, key) = (binding.Split('=')[0], binding.Split('=')[1]);
            expected[Array.FindIndex(FightKeys.Slots, s => s.Id == slot)] = Enum.Parse<Key>(key);
        }
        Assert.Equal(expected, FightKeys.Current);
        Assert.Equal(FightKeys.Map(expected), PlayerSettings.Current.keys);
        Assert.Equal(0.3f, PlayerSettings.Current.musicVolume);
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.broken-*"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith(PlayerSettingsFile.LogPrefix, StringComparison.Ordinal)
                                         && l.Message.Contains(logged, StringComparison.Ordinal));
    }

    private void Start()
    {
        GameStaticState.Reset();
        var log = new Log();
        log.AddSink(_log);
        var game = new KnockoutAlleyGame();
        game.Configure(new World(new WorldOptions { Log = log, Scenes = game.Scenes, DataFolder = _folder.Root }), null);
    }
}
