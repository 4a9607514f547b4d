namespace KnockoutAlley.Bench;

/// <summary>
/// The automatic player in the best equipment fights every level on one difficulty: how many it wins.
/// A fight counts as lost when the continue offer opens (the automatic player never watches the video),
/// when the level fails, or when five minutes of play pass without a win.
/// </summary>
public static class DifficultyWinRateBenchmark
{
    public const double MaxSeconds = 300;

    public static string Run(string difficulty = "Expert", ulong seed = 11)
    {
        var lost = new List<int>();
        int levels = LevelTable.RowCount;
        for (int level = 0; level < levels; level++)
            if (!Wins(level, difficulty, seed)) lost.Add(level);
        int won = levels - lost.Count;
        return $"Autoplay on {difficulty}, fully equipped: {won} of {levels} levels won ({100.0 * won / levels:F0} %)" +
               (lost.Count > 0 ? $"; lost level indexes {string.Join(", ", lost)}" : "");
    }

    private static bool Wins(int level, string difficulty, ulong seed)
    {
        var (world, game) = BenchFight.Start(new KnockoutAlleyGame().SceneOfLevel(level), level, seed, fullyEquipped: true);
        PlayerSettings.Change(s => s.difficulty = difficulty);
        var autoplayer = game.CreateAutoplayer(world);
        long limit = TickTime.FirstTickAtOrAfter(MaxSeconds);
        while (world.Time.TickCount < limit)
        {
            autoplayer.Feed();
            world.Tick();
            var manager = GameManager._instance;
            if (manager is { _state: gameState.levelCompleted }) return true;
            if (manager is { _state: gameState.levelFailed }) return false;
            if (manager?._uiManager?.levelfailvideo is { SceneObject.ActiveInHierarchy: true }) return false;
        }
        return false;
    }
}
