/*
 * Simulates kills by recording the states that saving passes through, restoring each into a second
 * folder and relaunching the game from there. The recorder is handed to SavedGame, so it sees the
 * writes of the run under test. What the relaunch finds must match a complete set of values, never
 * a mixture of old and new.
 */
namespace KnockoutAlley.Tests.Game.Progress;

/// <summary>A process killed at any step of any durable write restarts to a profile that makes sense.</summary>
[Collection(GameCollection.Name)]
public class KilledSaveTests
{
    /// <summary>
    /// Serves both as the expected result of a first launch and as the base of the profile for the
    /// level-end test.
    /// </summary>
    private static readonly Dictionary<string, object> FirstRunValues = new()
    {
        ["unlockedStars"] = UnlockSetter.AllZeroStars,
        ["unlockedLevls"] = 1,
        ["unlockedJackets"] = "10000",
        ["unlockedGlouses"] = "00000",
        ["unlockedStrength"] = "00000",
        ["unlockedTatoos"] = "00000",
        ["totalScore"] = 0,
        ["currentSelectedGlouse"] = 0,
        ["currentSelectedJacket"] = 0,
        ["currentSelectedTatoo"] = 5,
        ["currentSelectedPower"] = 0,
        ["tutoComplete"] = "false",
        ["IntroTextShown"] = "false",
        ["normalEnemyDeadCount"] = 0,
        ["FatEnemyDeadCount"] = 0,
        // The system language (English here) chose the first column.
        ["LanguageIndex"] = 0,
    };

    [Fact]
    public void A_kill_during_the_first_launch_leaves_all_first_run_values_or_none()
    {
        using var data = new TempFolder();
        var kills = new KillPoints(data.Root);
        _ = new SavedGame(data.Root, kills.Record);
        using var relaunch = new TempFolder();

        // Without a recorded state the loop below would pass without checking anything.
        Assert.NotEmpty(kills.States);
        foreach (var state in kills.States)
        {
            KillPoints.Restore(state, relaunch);
            // A relaunch that finds nothing stored writes these values itself, so "all" and "none"
            // both end in the same full set. Sorting by key takes storage order out of the
            // comparison.
            Assert.Equal(FirstRunValues.OrderBy(p => p.Key), SavedGame.Relaunch(relaunch.Root).OrderBy(p => p.Key));
        }
    }

    [Fact]
    public void A_kill_during_a_level_end_never_leaves_a_level_unlocked_without_its_coins_and_stars()
    {
        using var data = new TempFolder();
        var before = new Dictionary<string, object>(FirstRunValues) { ["tutoComplete"] = "true", ["totalScore"] = 300 };
        // The starting profile is committed before the recorder exists, so its own writes are not
        // among the states.
        var setUp = new StoredPreferences(data.Root, new Log());
        foreach (var (key, value) in before)
        {
            if (value is int i) setUp.SetInt(key, i);
            else setUp.SetString(key, (string)value);
        }
        setUp.Commit();
        var kills = new KillPoints(data.Root);
        var game = new SavedGame(data.Root, kills.Record);

        Assert.True(game.PlayUntilCompleted(60));
        game.World.Tick();
        var after = game.Prefs.Snapshot().ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(2, after["unlockedLevls"]);
        using var relaunch = new TempFolder();

        foreach (var state in kills.States)
        {
            KillPoints.Restore(state, relaunch);
            var found = SavedGame.Relaunch(relaunch.Root);
            // The unlocked level decides which side of the save a state belongs to: with 2 the
            // rest must be the new values, otherwise the old ones.
            var expected = (int)found["unlockedLevls"] == 2 ? after : before;
            // BestScore is not in the starting profile; the lookup then gives null, so an old
            // state must lack it too.
            foreach (var key in new[] { "totalScore", "unlockedStars", "BestScore" })
                Assert.Equal(expected.GetValueOrDefault(key), found.GetValueOrDefault(key));
        }
    }
}
