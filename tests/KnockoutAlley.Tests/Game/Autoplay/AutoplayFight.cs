
namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>
/// The Theme1 scene built as the host builds it, with a level chosen and the automatic player feeding
/// every tick, on a device whose progress is given as stored preferences.
/// </summary>
internal sealed class AutoplayFight
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    private readonly KnockoutAlleyGame _game = new();
    private readonly IInputSource _autoplayer;

    public AutoplayFight(int level, ulong seed = 11, bool tutorialDone = true, bool fullyEquipped = false, bool withLevelTable = false)
    {
        _game.ResetStaticState();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log, Scenes = _game.Scenes, Seed = seed });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 1);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), tutorialDone ? "true" : "false");
        if (fullyEquipped)
        {
            // The best jacket, gloves and strength the shop sells.
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedPower), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedTatoo), 0);
        }
        _game.Configure(World, null);
        // The menu leaves the level table behind for the fight; without it a fight keeps its scene's row.
        if (withLevelTable) StaticVariables._levelsData = LevelTable.Load(World);
        _autoplayer = _game.CreateAutoplayer(World);
        World.Scenes.LoadScene("Theme" + (level / 5 + 1));
        StaticVariables.selectedLevel = level;
    }

    public double Seconds => World.Time.RealTimePrecise;

    public void Tick()
    {
        _autoplayer.Feed();
        World.Tick();
    }

    /// <summary>Plays until every opponent is knocked out and gone, or the time runs out; true when won.</summary>
    public bool PlayUntilWon(double maxSeconds)
    {
        long limit = TickTime.FirstTickAtOrAfter(maxSeconds);
        while (World.Time.TickCount < limit)
        {
            Tick();
            if (World.Time.TickCount > 6 * Clock.TicksPerSecond && Won) return true;
        }
        return false;
    }

    public bool Won => EnemyManager._instance is { _enemies.Count: 0 } && World.FindObjectOfType<EnemyCharacter>() == null;

    /// <summary>Plays until the level flow declares the level won, or the time runs out.</summary>
    public bool PlayUntilCompleted(double maxSeconds)
    {
        long limit = TickTime.FirstTickAtOrAfter(maxSeconds);
        while (World.Time.TickCount < limit)
        {
            Tick();
            if (GameManager._instance is { _state: gameState.levelCompleted }) return true;
        }
        return false;
    }

    public string Snapshot() => StateSnapshot.ToJson(World, _game.StaticStateTypes);
}
